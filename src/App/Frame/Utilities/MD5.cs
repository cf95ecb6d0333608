using System.Text;

namespace Ombrix.Frame;

/// <summary>Names for cache files. Not for anything that has to be secure.</summary>
public static class MD5
{
    /// <summary>The digest of the text's UTF-8 bytes as 32 lowercase hexadecimal digits.</summary>
    public static string GetMD5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
