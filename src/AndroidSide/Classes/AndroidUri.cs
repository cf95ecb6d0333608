namespace Ombrix.AndroidSide;

/// <summary>The system's address parser.</summary>
[AndroidClass("android.net.Uri")]
internal sealed class AndroidUri
{
    public Uri parse(string address) => new(address);
}
