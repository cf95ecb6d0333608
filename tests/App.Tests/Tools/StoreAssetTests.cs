/*
 * Checks the jobs that make store pictures from a JSON file. The constructor lays source pictures
 * in a temporary folder, Execute writes the job there and runs it as the command line would, and
 * Render adds that the run must succeed and decodes the picture it made. Tests of good jobs then
 * probe single texels or the middle of a coloured area; tests of bad jobs expect one complaint and
 * no file named "made" anywhere in the folder. The last test starts the same work from inside a
 * running app instead.
 */
using System.Text.Json.Nodes;
using Ombrix.Tools;
using static Ombrix.Tests.Tools.Workshop;

namespace Ombrix.Tests.Tools;

public sealed class StoreAssetTests : IDisposable
{
    private static readonly Texel Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255), White = new(255, 255, 255);

    private readonly Workshop _shop = new();

    public StoreAssetTests()
    {
        _shop.Folder.Write("red.png", Plain(40, 40, Red).EncodePng());
        _shop.Folder.Write("blue.png", Plain(300, 100, Blue).EncodePng());
        // Three times as wide as high, so that fitting it to another shape, or an icon to its
        // height, shows in the texels.
        _shop.Folder.Write("text.png", "not a picture");
        // A file in the place of a folder makes the output path "plain.txt/made.png" impossible to
        // create.
        _shop.Folder.Write("out/plain.txt", "a file where a folder is asked for");
    }

    public void Dispose() => _shop.Dispose();

    [Theory]
    [InlineData("iconround", 1024, 1024)]
    [InlineData("mergeimage", 2048, 1536)]
    [InlineData("adhome", 1024, 500)]
    [InlineData("icon", 512, 512)]
    [InlineData("copyrighthuawei", 750, 1334)]
    public void The_example_jobs_write_their_file_under_the_output_folder_and_end(string type, int width, int height)
    {
        var job = JsonNode.Parse(File.ReadAllText($"{Repo.Root}/docs/jobs/{type}.json"))!;
        // An iconround job names its output in "dst", the other types in "output".
        var output = (string)job[type == "iconround" ? "dst" : "output"]!;

        Assert.Equal(new Vector2(width, height), Render(job.ToJsonString(), output).Size);
    }

    [Theory]
    [InlineData("made.png", 0)]
    [InlineData("made.jpg", 255)]
    public void Rounded_corners_are_clear_or_in_a_jpeg_white(string file, byte corner)
    {
        _shop.Folder.Write("big.png", Plain(200, 200, Red).EncodePng());
        var icon = Render($"{{ 'type': 'iconround', 'src': 'DIR/big.png', 'radius': '80', 'dst': '{file}' }}", file);

        // One value fills all four channels: 0 is fully clear, 255 is opaque white, as a JPEG has
        // no alpha.
        AssertNear(new(corner, corner, corner, corner), icon, 2, 2);
        AssertNear(Red, icon, 100, 0);
        // The corner's circle has its centre at (80, 80) and radius 80. Texel (32, 32) is about 68
        // from the centre and so inside, while (2, 2) is about 110 away and outside.
        AssertNear(Red, icon, 32, 32);
    }

    [Fact]
    public void A_merged_icon_fills_the_middle_of_its_background()
    {
        var merged = Render(
            "{ 'type': 'mergeimage', 'picBg': 'DIR/blue.png', 'picIcon': 'DIR/red.png', 'output': 'made.png' }");

        // The 40 by 40 icon grows to the background's height of 100 and is centred in its 300, so
        // it covers x from 100 to 200. The probes keep 3 texels off the edges, where smoothing
        // mixes the colours, and row 1 shows that the icon reaches the edge.
        AssertNear(Blue, merged, 97, 50);
        AssertNear(Red, merged, 103, 1);
        AssertNear(Blue, merged, 203, 50);
    }

    [Fact]
    public void A_banner_has_the_exact_size_and_its_title_where_the_job_says()
    {
        var banner = Render("""
            { 'type': 'adhome', 'width': '2732', 'height': '1366', 'picBg': 'DIR/blue.png', 'picIcon': 'DIR/red.png',
              'apptitle': 'HHH', 'color': '0,255,0', 'fontSize': '200', 'x': '512', 'y': '256', 'output': 'made.png' }
            """);

        Assert.Equal(new Vector2(2732, 1366), banner.Size);
        AssertNear(Blue, banner, 0, 1365);
        AssertNear(Red, banner, 600, 683);
        // The offsets count from the middle and scale with the banner by about 1.334: 1366 + 512 ×
        // 1.334 is about 2049, and 683 + 256 × 1.334 about 1024. The letter H is symmetrical, so
        // the middle of its texels is the middle of the title.
        Assert.InRange(Vector2.Distance(MiddleOf(banner, texel => texel == Green), new(2049, 1024)), 0, 30);
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void An_icon_page_is_its_picture_with_nothing_on_it_but_the_badge(string isHd)
    {
        var icon = Render($$"""
            { 'type': 'icon', 'width': '200', 'height': '200', 'picBg': 'DIR/blue.png',
              'isHd': {{isHd}}, 'output': 'made.png' }
            """);

        // Skips the first 50 rows of 200 texels, the strip that the badge must keep to.
        Assert.All(icon.Texels[(50 * 200)..].ToArray().Distinct(), texel => Assert.Equal(Blue, texel));
        Assert.Equal(isHd == "true", icon.Texels.ToArray().Any(texel => texel != Blue));
    }

    [Theory]
    [InlineData("apptitle", 555, 1079)]
    [InlineData("appid", 322, 1042)]
    public void A_certificate_prints_only_what_the_job_gives_on_its_line(string key, int x, int y)
    {
        // A white sheet replaces the printed background, so that dark texels can come from the
        // text alone.
        _shop.Folder.Write("overlay/Resources/UI/ScreenShot/CopyRight/bg_huawei_ombrix.png", Plain(750, 1334, White).EncodePng());
        var sheet = Render($"{{ 'type': 'copyrighthuawei', '{key}': 'HHHH', 'output': 'made.png' }}");

        // Text on any other line would stretch the dark area and move its middle more than 5 away.
        Assert.InRange(Vector2.Distance(MiddleOf(sheet, texel => texel.G < 128), new(x, y)), 0, 5);
    }

    /// <summary>
    /// Status 2 is for a job that is missing or asks for something that cannot be read or used,
    /// status 1 for a sound job whose file cannot be written. With null no job file is written at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(null, 2, "job.json")]
    [InlineData("{ 'type': ", 2, "JSON")]
    [InlineData("{ 'type': 'poster', 'output': 'made.png' }", 2, "poster")]
    [InlineData("{ 'type': 'iconround', 'src': 'DIR/gone.png', 'dst': 'made.png' }", 2, "gone.png")]
    [InlineData("{ 'type': 'iconround', 'src': 'DIR/red.png', 'output': 'made.png' }", 2, "dst")]
    [InlineData("{ 'type': 'mergeimage', 'picBg': 'DIR/blue.png', 'output': 'made.png' }", 2, "picIcon")]
    [InlineData("{ 'type': 'icon', 'width': '9', 'height': '9', 'picBg': 'DIR/text.png', 'output': 'made.png' }", 2, "text")]
    [InlineData("{ 'type': 'icon', 'width': 'wide', 'height': '9', 'output': 'made.png' }", 2, "width")]
    [InlineData("{ 'type': 'adhome', 'width': '9', 'height': '900000', 'output': 'made.png' }", 2, "height")]
    [InlineData("{ 'type': 'copyrighthuawei', 'output': ' ' }", 2, "output")]
    [InlineData("{ 'type': 'copyrighthuawei', 'output': 'plain.txt/made.png' }", 1, "plain.txt/made.png")]
    public void A_job_that_cannot_be_done_says_why_in_one_line_and_writes_nothing(string? job, int status, string named)
    {
        Assert.Equal(status, Execute(job));

        Assert.Contains(named, Assert.Single(_shop.Complaints));
        Assert.DoesNotContain(_shop.FilesIn(""), file => file.Contains("made"));
    }

    /// <summary>
    /// Keys are matched by case, as "fontSize" is read but "fontsize" is not. Values are checked
    /// even for keys this type has no use for, such as "color" in an iconround job.
    /// </summary>
    [Theory]
    [InlineData("'raduis': '80'", "\"raduis\" is not a key")]
    [InlineData("'fontsize': '80'", "\"fontsize\" is not a key")]
    [InlineData("'radius': 'abc'", "\"radius\" is \"abc\", which is not a whole number")]
    [InlineData("'radius': '2.5'", "\"radius\" is \"2.5\"")]
    [InlineData("'x': {}", "\"x\" is {}")]
    [InlineData("'isHd': 'yes'", "\"isHd\" is \"yes\", which is not true or false")]
    [InlineData("'color': '300,0,0'", "\"color\" is \"300,0,0\", which is not a colour")]
    [InlineData("'color': 'a,b,c'", "\"color\"")]
    [InlineData("'color': '1,2'", "\"color\"")]
    [InlineData("'color': '-1,0,0'", "\"color\"")]
    [InlineData("'color': '1,2,3,4,5'", "\"color\"")]
    [InlineData("'src': ['DIR/red.png']", "\"src\" is [")]
    [InlineData("'apptitle': null", "\"apptitle\" is null, which is not text")]
    [InlineData("'dst': 'other.png'", "\"dst\" is given more than once")]
    public void A_key_that_no_job_reads_or_a_value_that_does_not_read_is_named(string member, string named)
    {
        // A case that brings its own "src" must not get a second one, or the complaint would be
        // about the repeated key.
        var picture = member.StartsWith("'src'", StringComparison.Ordinal) ? "" : "'src': 'DIR/red.png', ";
        Assert.Equal(2, Execute($"{{ 'type': 'iconround', {picture}'dst': 'made.png', {member} }}"));

        Assert.Contains(named, Assert.Single(_shop.Complaints));
        Assert.DoesNotContain(_shop.FilesIn(""), file => file.Contains("made"));
    }

    /// <summary>
    /// The doubled backslashes survive C# as JSON escapes, so the job reads store\..\..\made.png:
    /// one folder down, then two up.
    /// </summary>
    [Theory]
    [InlineData("../made.png")]
    [InlineData("store/../../made.png")]
    [InlineData("store\\\\..\\\\..\\\\made.png")]
    [InlineData("DIR/made.png")]
    public void A_job_never_writes_outside_the_output_folder(string output)
    {
        Assert.Equal(2, Execute($"{{ 'type': 'copyrighthuawei', 'output': '{output}' }}"));

        Assert.Contains("leads outside the output folder", Assert.Single(_shop.Complaints));
        // Searches the whole temporary folder, the parent of "out", which is where these paths
        // would land.
        Assert.DoesNotContain(_shop.FilesIn(""), file => file.Contains("made"));
    }

    [Fact]
    public void The_developers_check_rounds_an_icon_and_goes_on_running()
    {
        using var app = TestApp.Blank();
        var job = new JsonObject { ["type"] = "iconround", ["src"] = _shop.Folder["red.png"], ["radius"] = "20" };
        job["dst"] = "made.png";
        AtomicFile.Write($"{ResManager.dirProduct}/test.json", job.ToJsonString());

        CmdToolData.main.Test();

        // With radius 20 on a 40 by 40 icon the shape is a circle, and (1, 1), about 27 from its
        // centre, must be clear.
        AssertNear(default, Texture.Decode(File.ReadAllBytes($"{Run.Current.Options.OutFolder}/made.png"))!, 1, 1);
        // A command-line run ends with a status; here none may be set, or the app would stop.
        Assert.Null(Run.Current.ExitCode);
    }

    private static Vector2 MiddleOf(Texture picture, Func<Texel, bool> isWanted)
    {
        var points = picture.Texels.ToArray().Index().Where(each => isWanted(each.Item))
            .Select(each => new Vector2(each.Index % picture.Width, each.Index / picture.Width)).ToList();
        // The middle of the bounding box, not the average of the points. Aggregate throws on an
        // empty list, so a picture without a wanted texel fails the test.
        return (points.Aggregate(Vector2.Min) + points.Aggregate(Vector2.Max)) / 2;
    }

    private int Execute(string? job)
    {
        if (job is not null)
        {
            // Lets jobs be written with single quotes and DIR for the temporary folder. Forward
            // slashes keep a Windows path from being read as JSON escapes.
            _shop.Folder.Write("job.json", job.Replace('\'', '"').Replace("DIR", _shop.Folder.Path.Replace('\\', '/')));
        }

        return _shop.Execute(new(JobFile: _shop.Folder["job.json"]));
    }

    private Texture Render(string job, string file = "made.png")
    {
        var status = Execute(job);
        // Checked before the status, so that a failure shows the message and not just a number.
        Assert.Empty(_shop.Complaints);
        Assert.Equal(0, status);
        return _shop.Load($"out/{file}");
    }
}
