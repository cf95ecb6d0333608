using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ombrix.Tools;

// From a line picture to its mask.
public sealed partial class CreateMaskScene
{
    /// <summary>The texels that a crop leaves round the lines.</summary>
    private const int CropMargin = 10;

    private readonly ColorImage colorImage = new();
    private List<Texel> listColor32Random = [];

    /// <summary>The picture in hand.</summary>
    private Texture? texPic;

    /// <summary>The regions of the picture in hand.</summary>
    public List<ColorItemInfo> listColorFill { get; } = [];

    /// <summary>Makes a picture black lines on a clear ground, with nothing in between.</summary>
    public static void FormatTexture(Texture picture)
    {
        // Most of a drawing is clear already.
        var texels = picture.Texels;
        var words = MemoryMarshal.Cast<Texel, uint>(texels);
        for (var i = 0; words[i..].IndexOfAnyExcept(0u) is >= 0 and var clear; i++)
        {
            i += clear;
            var isGround = texels[i].A < LinePicture.LineAlpha || texels[i] == LinePicture.Paper;
            texels[i] = isGround ? LinePicture.Clear : LinePicture.Line;
        }

        picture.Apply();
    }

    public string GetPathMask(ColorItemInfo info) => info.picmask;

    /// <summary>Makes and writes a picture's mask, unless there is one.</summary>
    public void FillColorImage(ColorItemInfo info)
    {
        if (FileUtil.FileIsExist(info.picmask))
        {
            Log.Verbose("FillColorImage::FileIsExist");
        }
        else if (TakeInHand(info) is { } picture)
        {
            FillRegions(picture, mostInRow: int.MaxValue);
            Log.Verbose($"mask dir = {FileUtil.GetFileDir(info.picmask)} filepath={info.picmask}");
            Write(info.picmask, picture.EncodePng());
        }
    }

    /// <summary>Shows the current picture with only the first open region of each row filled. Nothing is written.</summary>
    public void TestFillColor()
    {
        var watch = Stopwatch.StartNew();
        ParseGuanka();
        if (GetItemInfo(indexFillColor) is { } info && TakeInHand(info) is { } picture)
        {
            Log.Verbose($"TestFillColor:idx={indexFillColor} path:{info.pic}");
            FillRegions(picture, mostInRow: 1);
            LogStep(nameof(TestFillColor), watch);
        }
    }

    /// <summary>Replaces a picture's file by the part that its lines cover, with a margin.</summary>
    public void ConverImageSize(ColorItemInfo info)
    {
        if (TakeInHand(info) is { } picture && TextureUtil.GetRectNotAlpha(picture) is { Width: > 0, Height: > 0 } lines)
        {
            var corner = Vector2.Max(lines.Min - new Vector2(CropMargin), Vector2.Zero);
            var size = Vector2.Min(lines.Size + new Vector2(2 * CropMargin), picture.Size - corner);
            using var cropped = picture.Crop(new Rect(corner, size));
            Write(info.pic, cropped.EncodePng());
        }
    }

    public void FillWhiteBg() => texPic?.FillWhiteBg();

    /// <summary>Loads, formats and shows a line picture.</summary>
    private Texture? TakeInHand(ColorItemInfo info)
    {
        listColorFill.Clear();
        texPic?.Dispose();
        texPic = Read(info.pic);
        if (texPic is { Format: PixelFormat.Rgb24 } jpeg)
        {
            // Compression leaves the paper beside a line not quite white, so here the brighter half counts as paper.
            texPic = jpeg.Copy();
            texPic.Recolour(texel => (texel.R + texel.G + texel.B) / 3 > byte.MaxValue / 2 ? LinePicture.Clear : texel);
            jpeg.Dispose();
        }

        if (texPic is not null)
        {
            FormatTexture(texPic);
            objSpritePic.Sprite = TextureUtil.CreateSpriteFromTex(texPic);
        }

        return texPic;
    }

    /// <summary>Gives each region the next colour, in the order in which a scan from the lower left meets them.</summary>
    private void FillRegions(Texture picture, int mostInRow)
    {
        colorImage.Init(picture);
        for (var y = 0; y < picture.Height; y++)
        {
            // A texel's four bytes are 0 until a fill has reached it.
            var row = MemoryMarshal.Cast<byte, uint>(colorImage.pixselImage.AsSpan()).Slice(y * picture.Width, picture.Width);
            for (var fills = 0; fills < mostInRow && row.IndexOf(0u) is >= 0 and var x;)
            {
                fills = FillRegionAt(new(x, y), picture) ? fills + 1 : mostInRow;
            }
        }

        colorImage.UpdateTexture();
    }

    /// <summary>Answers false when the colours have run out.</summary>
    private bool FillRegionAt(Vector2 start, Texture picture)
    {
        if (listColorFill.Count == listColor32Random.Count)
        {
            var (w, h) = (picture.Width, picture.Height);
            Log.Verbose($"listColor32Random is too samll count={RegionColors.Count} texPic.width={w} texPic.height={h}");
            return false;
        }

        var color = listColor32Random[listColorFill.Count];
        colorImage.RunFillColor(start, color.ToColor(), Color.Black);
        listColorFill.Add(new ColorItemInfo { rectFill = colorImage.fillRect, colorFill = color.ToColor(), color32Fill = color });
        return true;
    }
}
