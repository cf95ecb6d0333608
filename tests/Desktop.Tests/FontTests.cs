using SkiaSharp;

namespace Ombrix.Desktop.Tests;

/// <summary>What the program says when the machine's fonts cannot draw its text, under a font set-up of the test's.</summary>
public sealed class FontTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A face that draws Latin but no Chinese stands in for the rounded one; no face at all draws nothing.</summary>
    [LinuxTheory]
    [InlineData(false, "en_GB.UTF-8", "Quicksand (on Debian and Ubuntu the package fonts-quicksand)")]
    [InlineData(true, "en_GB.UTF-8", null)]
    [InlineData(true, "zh_CN.UTF-8", "WenQuanYi Micro Hei (on Debian and Ubuntu the package fonts-wqy-microhei)")]
    public void A_missing_font_is_named_in_one_line_only_where_no_font_draws_the_text(
        bool withFallback, string locale, string? named)
    {
        var folders = withFallback ? $"<dir>{FallbackFolder()}</dir>" : "";
        var configuration = _folder.Write("fonts.conf",
            $"<?xml version=\"1.0\"?><fontconfig>{folders}<cachedir>{_folder["cache"]}</cachedir></fontconfig>");
        using var display = new VirtualDisplay(1000, 700);
        using var program = ChildProcess.Dotnet("playbox.dll", display, ["--data", _folder["data"]],
            ("FONTCONFIG_FILE", configuration), ("LANG", locale), ("LC_ALL", null), ("LC_MESSAGES", null), ("LANGUAGE", null));

        var window = display.WaitForWindow(program);
        program.WaitUntil("a picture", () => display.Capture(window).Any(pixel => pixel != SKColors.Black));
        if (named is not null)
        {
            program.WaitUntil("the line", () => !program.Errors.IsEmpty);
        }

        Assert.Equal(0, program.Terminate());
        Assert.Empty(program.Output);
        if (named is null)
        {
            Assert.Empty(program.Errors);
        }
        else
        {
            Assert.EndsWith(named, Assert.Single(program.Errors));
        }
    }

    /// <summary>The folder of the plain face that comes with the font library.</summary>
    private static string FallbackFolder() => Path.GetDirectoryName(
        Directory.EnumerateFiles("/usr/share/fonts", "DejaVuSans-Bold.ttf", SearchOption.AllDirectories).First())!;
}
