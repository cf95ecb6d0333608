/*
 * Checks the jobs that prepare drawings for colouring, namely masks, thumbnails and numbered
 * copies, and the two scenes that are worked by buttons. A test writes drawings and a level list
 * into an overlay on the repository's content, runs a job through Do and reads the results back
 * with Load. Log lines are gathered in two lists, progress apart from the rest, so that a test can
 * demand exactly one complaint. The folder belongs to one test and goes with it.
 */
using System.Text.Json.Nodes;
using Ombrix.Tools;

namespace Ombrix.Tests.Tools;

public sealed class MaskTests : IDisposable
{
    private const string Pack = "overlay/Assets/GameRes/CloudRes", Pictures = $"{Pack}/Image/FillColor";

    private readonly TempFolder _folder = new();
    private readonly List<string> _complaints = [];
    private readonly List<string> _progress = [];

    /// <summary>
    /// The options are built anew at each use, but share the same folder and log lists, so a second
    /// job in a test sees the files of the first.
    /// </summary>
    private RunOptions Options => AppBoot.Configure(
        new()
        {
            ContentFolder = Repo.Content,
            Overlays = [_folder["overlay"]],
            DataFolder = _folder["data"],
            Build = BuildFlags.ToolPlayer,
            Seed = 1,
            LogSink = (level, line) => (level == LogLevel.Progress ? _progress : _complaints).Add(line),
        },
        tools: new DeveloperTools());

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_mask_has_one_colour_for_each_region_whatever_the_shapes()
    {
        var random = new Random(1);
        // The last two kinds count as line and the first three do not, which puts the limit
        // between an alpha of 127 and 128.
        Texel[] kinds = [LinePicture.Clear, LinePicture.Paper, new(0, 0, 0, 127), new(0, 0, 0, 128), new(200, 0, 0)];
        var noise = Draw(90, 61, (_, _) => kinds[random.Next(kinds.Length)]);
        List("noise");
        _folder.Write($"{Pictures}/draw/noise.png", noise.EncodePng());

        Assert.Equal(0, Do("masks"));

        var mask = Load("mask/noise.png");
        var isLine = noise.Texels.ToArray().Select(texel => kinds[3..].Contains(texel)).ToArray();
        Assert.Equal(isLine, mask.Texels.ToArray().Select(texel => texel == LinePicture.Line));
        // Each region must have a single colour. The next check finds only the colour itself
        // within a tolerance of 10, so two regions with similar colours fail too.
        var colours = Regions(isLine, mask.Width)
            .Select(region => Assert.Single(region.Select(i => mask.Texels[i]).Distinct())).ToList();
        Assert.All(colours, colour => Assert.Single(colours, other => RegionColors.IsSameColor32(colour, other, 10)));
    }

    [Fact]
    public void A_jpeg_gets_its_regions_and_a_missing_picture_is_named_once_and_fails_the_job()
    {
        List("missing", "ring", "kept");
        // The band lies within 4 pixels of a circle of radius 150. Line, inside and outside make
        // the three colours expected below.
        var ring = Draw(600, 400, (x, y) =>
            Math.Abs(Vector2.Distance(new(x, y), new(300, 200)) - 150) < 4 ? LinePicture.Line : LinePicture.Paper);
        _folder.Write($"{Pictures}/draw/ring.jpg", ring.EncodeJpeg());
        _folder.Write($"{Pictures}/draw/kept.png", ring.EncodePng());
        // This mask has a shape of its own, so that its thumbnail shows whether the job left it
        // alone.
        _folder.Write($"{Pictures}/mask/kept.png", new Texture(2, 4).EncodePng());

        Assert.Equal(1, Do("masks"));
        Assert.Contains("draw/missing.jpeg", Assert.Single(_complaints));
        Assert.Equal(3, Load("mask/ring.png").Texels.ToArray().Distinct().Count());
        Assert.Contains(_progress, line => line.EndsWith("mask/ring.png", StringComparison.Ordinal));

        Assert.Equal(1, Do("thumbs"));
        // The longer side becomes 256 and the other is cut to a whole number: 600 by 400 gives
        // 170, and the untouched 2 by 4 mask gives 128.
        Assert.Equal([new(256, 170), new(128, 256)], new[] { Load("thumb/ring.png").Size, Load("thumb/kept.png").Size });
    }

    [Fact]
    public void Numbering_fits_the_drawings_clears_their_paper_and_lists_them()
    {
        List();
        var scan = Draw(1000, 500, (x, _) => x < 9 ? LinePicture.Line : new(245, 245, 245));
        _folder.Write($"{Pictures}/draw/a.PNG", scan.EncodePng());
        _folder.Write($"{Pictures}/draw/b.jpeg", new Texture(9, 9).EncodeJpeg());
        _folder.Write($"{Pictures}/draw/c.jpg", new Texture(300, 300).EncodeJpeg());

        Assert.Equal(0, Do("number"));

        var (first, second) = (Load("draw_new/FillColor_0.png"), Load("draw_new/FillColor_1.png"));
        // Drawings are fitted into 1024 by 768, so 1000 by 500 becomes 1024 by 512 and a square
        // 768 by 768. Only two of the three files get a number, a.PNG among them in spite of its
        // capital extension.
        Assert.Equal((new(1024, 512), new(768, 768)), (first.Size, second.Size));
        // The light grey of the scan is not pure white, yet it has to become clear.
        Assert.Equal((Color.Black, Color.Clear), (first.GetPixel(0, 0), first.GetPixel(500, 0)));
        Assert.Equal(
            """{"place":"FillColor","list":[{"id":"FillColor_0"},{"id":"FillColor_1"}]}""",
            File.ReadAllText(_folder[$"{Pictures}/draw_new/guanka.json"]));
    }

    [Fact]
    public void The_two_scenes_answer_their_buttons()
    {
        List("dot");
        _folder.Write($"{Pictures}/draw/dot.png", new Texture(8, 8).EncodePng());
        // The first host is closed before the second starts, because Scene and Screen are static
        // and speak for the running one.
        using (var masks = new HeadlessHost(Options with { Scenes = [CreateMaskScene.ScenePath] }))
        {
            var button = Scene.Find("BtnMask")!;
            // The button becoming active again marks the end of the work.
            masks.Step().Tap(button).WaitUntil(() => button.Active, seconds: 10);
            // A blank drawing is a single region, so one pixel of the mask stands for the whole
            // picture.
            Assert.Equal(Load("mask/dot.png").GetPixel(0, 0), masks.ColorAt(Screen.Size / 2));
        }

        using var texture = new HeadlessHost(Options with { Scenes = [TestTextureScene.ScenePath] });
        var before = texture.Step().ColorAt(Screen.Size / 2);
        var after = texture.Tap(Scene.Find("BtnPaint")!).ColorAt(Screen.Size / 2);
        Assert.True(before != after && after == Color.FromBytes(255, 127, 127), $"{before} became {after}");
    }

    private static Texture Draw(int width, int height, Func<int, int, Texel> texelAt)
    {
        var picture = new Texture(width, height);
        for (var i = 0; i < width * height; i++)
        {
            picture.Texels[i] = texelAt(i % width, i / width);
        }

        return picture;
    }

    /// <summary>
    /// Finds the connected areas between the lines by a flood fill, independently of the tool under
    /// test. The region's list doubles as the queue: the loop runs on while neighbours are being
    /// added to it.
    /// </summary>
    private static IEnumerable<List<int>> Regions(bool[] isLine, int width)
    {
        HashSet<int> seen = [];
        foreach (var start in Enumerable.Range(0, isLine.Length).Where(IsNew))
        {
            List<int> region = [start];
            for (var next = 0; next < region.Count; next++)
            {
                var (i, x) = (region[next], region[next] % width);
                // At the left and right edges the pixel itself replaces the missing neighbour, and
                // is refused as already seen. Without that, at width 90, pixel 90 would join pixel
                // 89 at the end of the row above.
                region.AddRange(new[] { i - width, i + width, x > 0 ? i - 1 : i, x < width - 1 ? i + 1 : i }.Where(IsNew));
            }

            yield return region;
        }

        // Asking also marks the pixel, so it is accepted only once. The range check must come
        // first, as it guards the array access.
        bool IsNew(int i) => i >= 0 && i < isLine.Length && !isLine[i] && seen.Add(i);
    }

    private void List(params string[] ids) => _folder.Write(
        $"{Pack}/Level/FillColor.json",
        new JsonObject { ["items"] = new JsonArray([.. ids.Select(id => new JsonObject { ["id"] = id })]) }.ToJsonString());

    /// <summary>
    /// The window factory throws, so a job that tries to open a window fails the test.
    /// </summary>
    private int Do(string job) => ToolBox.Execute(new(Job: job), Options, _ => throw new InvalidOperationException("No window."));

    private Texture Load(string file) => Texture.Decode(File.ReadAllBytes(_folder[$"{Pictures}/{file}"]))!;
}
