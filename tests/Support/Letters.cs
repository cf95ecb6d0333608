using System.Text;

namespace Ombrix.Tests;

/// <summary>Texts of many letters, such as no one writes but a server may send.</summary>
public static class Letters
{
    /// <summary>Each code point once from <paramref name="from"/> on; by default letters, Chinese characters and signs.</summary>
    public static string Different(int count, int from = 0x100)
    {
        var letters = new StringBuilder();
        for (var (code, runes) = (from, 0); runes < count; code++)
        {
            if (Rune.IsValid(code))
            {
                letters.Append(char.ConvertFromUtf32(code));
                runes++;
            }
        }

        return letters.ToString();
    }
}
