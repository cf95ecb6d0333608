/*
 * Times two jobs on the first colouring picture, each against a floor: filling its largest region
 * against a plain copy of the painting's bytes, and making its mask against decoding and
 * re-encoding the drawing. The picture comes from the played app, so the game is opened before
 * either measurement. Fills run on that open board, while the mask is made in a second headless
 * run that has the mask scene as its only scene.
 */
using Ombrix.Tools;
using SkiaSharp;

namespace Ombrix.Bench;

/// <summary>Filling a region of the first colouring picture, and making that picture's mask.</summary>
internal static class ColouringFigures
{
    private const int Fills = 200, Masks = 60;
    private const string MemoryFolder = "/dev/shm";

    public static void Measure()
    {
        using var player = new Player(Player.Tablet).Click("BtnFillColor").Do(Player.FirstCell());
        var picture = LevelParseFillColor.main.GetItemInfo()!;
        MeasureFill(player, picture);
        MeasureMask(picture);
    }

    private static void MeasureFill(Player player, ColorItemInfo picture)
    {
        var (board, spot) = (Player.Find<GameFillColor>()!, InLargestRegion(picture));
        var bytes = board.rtMainPaint!.GetRawBytes();
        var copy = new byte[bytes.Length];
        Figure.Compare("fill", Fills, () =>
        {
            // The copy finds its bytes in the processor's cache, so each fill follows another one, too.
            Fill();
            player.Frame();
            Fill();
            return Figure.Milliseconds(Fill);
        }, () =>
        {
            Copy();
            return Figure.Milliseconds(Copy);
        });
        // The fill runs first, so the frame timed after it has a changed painting to show.
        var withFrame = Figure.Sample(Fills, () => Figure.Milliseconds(Fill) + Figure.Milliseconds(player.Frame));
        Figure.Print("fill.frame.ms", withFrame.Median());

        // The red varies so that successive fills rarely repeat a colour.
        void Fill() => board.DoFillColor(spot, Color.FromBytes((byte)Dice.Range(0, 256), 128, 64, 255));

        void Copy() => bytes.CopyTo(copy, 0);
    }

    /// <summary>
    /// Counts texels by value, so separate areas of one mask colour count as one region. The answer
    /// is that colour's first texel in row order: in a mask 1000 wide, index 4300 gives row 4,
    /// column 300.
    /// </summary>
    private static Vector2 InLargestRegion(ColorItemInfo picture)
    {
        using var mask = LoadTexture.LoadFromAsset(picture.picmask)!;
        var largest = mask.Texels.ToArray().CountBy(texel => texel).MaxBy(region => region.Value).Key;
        var (y, x) = Math.DivRem(mask.Texels.IndexOf(largest), mask.Width);
        return new(x, y);
    }

    private static void MeasureMask(ColorItemInfo picture)
    {
        using var folder = new TempFolder();
        var options = new RunOptions { ContentFolder = Repo.Content, DataFolder = folder["data"] };
        options = options with { Scenes = [CreateMaskScene.ScenePath] };
        using var host = new HeadlessHost(AppBoot.Configure(options, tools: new DeveloperTools())).Step();
        var maker = Player.Find<CreateMaskScene>()!;

        // The floor does not wait for a disk, so the mask is written to memory where the system offers that.
        var file = Directory.Exists(MemoryFolder) ? $"{MemoryFolder}/{Path.GetRandomFileName()}" : folder["mask.png"];
        var job = new ColorItemInfo { pic = picture.pic, picmask = file };
        // Read once beforehand, so that the floor decodes from memory.
        var drawing = FileUtil.ReadDataAsset(picture.pic)!;
        Figure.Compare("mask", Masks, () =>
        {
            // Deleting stays outside the timing, and lets the check at the end prove that the last
            // round wrote its mask.
            File.Delete(job.picmask);
            return Figure.Milliseconds(() => maker.FillColorImage(job));
        }, () => Figure.Milliseconds(() => DecodeAndEncode(drawing)));
        Figure.Require(File.Exists(job.picmask), "the mask is written");
        // A mask in the memory folder lies outside the temporary folder, whose disposal would not
        // remove it.
        File.Delete(file);
    }

    /// <summary>With the engine's quick settings: the library's own would make this floor several times higher.</summary>
    private static void DecodeAndEncode(byte[] png)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        var plain = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, plain);
        using var pixels = bitmap.PeekPixels();
        pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!.Dispose();
    }
}
