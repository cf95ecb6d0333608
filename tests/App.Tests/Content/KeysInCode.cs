using System.Text.RegularExpressions;

namespace Ombrix.Tests.Content;

/// <summary>The keys that the sources name, including those on paths that no test plays.</summary>
internal static class KeysInCode
{
    private const string Argument = "[^,;)]*";

    /// <summary>Where a key stands: in a call or an assignment that takes one, or anywhere when its spelling tells.</summary>
    private static readonly (KeyKind Kind, string Pattern)[] Places =
    [
        (KeyKind.Text, $@"(?:Language\.main\.Get(?:Replace)?String|GetTextOfKey|UpdateTextByKey)\(({Argument})"),
        (KeyKind.Text, $@"\.ShowByKeys\(((?:{Argument},){{4}})"),
        (KeyKind.Text, @"keyText = ([^;]*)"),
        (KeyKind.Text, @"(""(?:STR_(?!KEY)|CLOUD_RES_|UIMAIN_|UIGAME_)\w+"")"),
        (KeyKind.Picture, $@"(?:UpdateImageByKey|UpdateWorldBg(?:ByKey)?|TextureCache\.main\.LoadByKey)\(({Argument})"),
        (KeyKind.Picture, @"(?:imageKey|keyImage) = ([^;]*)"),
        (KeyKind.Picture, @"(""(?:BtnIcon|BtnBg|SettingCellBg)\w*"")"),
        (KeyKind.Sound, $@"(?:PlayByKey\(|keyAudio = )({Argument})"),
        (KeyKind.Colour, $@"(?:UpdateColorByKey|GetColorOfKey)\(({Argument})"),
        (KeyKind.Template, $@"(?:PrefabCache\.main\.LoadByKey|ShowByKey)<\w+>\(({Argument})"),
    ];

    private static readonly string Source = Regex.Replace(
        string.Concat(Directory.GetFiles($"{Repo.Root}/src", "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText)),
        @"nameof\((\w+)\)", "\"$1\"");

    private static readonly ILookup<string, string> Constants = Regex.Matches(Source, @"const string (\w+) = ""([^""]*)"";")
        .ToLookup(match => match.Groups[1].Value, match => match.Groups[2].Value);

    /// <summary>The keys that are written out, directly or as a constant. Those put together at run time are not.</summary>
    public static IReadOnlyList<(KeyKind Kind, string Key)> All { get; } =
    [
        .. from place in Places
           from expression in Captures(place.Pattern, Source)
           from key in Captures(@"(?<!\$)""(\w+)""", expression)
               .Concat(Captures(@"(?<![\w""])(\w+)", expression).SelectMany(name => Constants[name]))
           select (place.Kind, key),
    ];

    /// <summary>The sounds that are named by their path.</summary>
    public static IEnumerable<string> SoundPaths => Captures(@"""(App(?:Common)?/Audio/[\w/]+)""", Source);

    private static IEnumerable<string> Captures(string pattern, string text) =>
        Regex.Matches(text, pattern).Select(match => match.Groups[1].Value);
}
