using System.Collections;
using System.Diagnostics;

namespace Ombrix.Game;

/// <summary>
/// The board on which one picture is coloured. The picture's mask, in which every region has a colour of its own and
/// the outlines are black, says which texels a tap repaints.
/// </summary>
public sealed partial class GameFillColor : GameBase
{
    public const string KEY_STR_COLOR_FILL = "KEY_STR_COLOR_FILL";

    private const string FirstColor = "255,0,0";

    /// <summary>Seconds. The picture shows first, and its mask is made ready before a finger can get to it.</summary>
    private const float MaskDelay = 0.05f;

    public MeshTexture meshTex = null!;
    public PaperSheet sheet = null!;

    /// <summary>The fills, oldest first.</summary>
    private readonly List<ColorItemInfo> listColorFill = [];

    /// <summary>
    /// The outlines of the mask as it was drawn, a bit for each texel: elsewhere the mask keeps its colours when it is
    /// widened under the lines, so this and the widened mask answer a tap as the drawn mask would, at a thirty-second
    /// of a copy's size.
    /// </summary>
    private BitArray? outlineAsDrawn;

    private Material matFillColor = null!;

    /// <summary>The picture as this visit found it: the bare lines, or a saved copy.</summary>
    private Texture? texPic;

    private Texture? texPicOrign;
    private Texture? texPicMask;
    private bool isMaskRaw;

    /// <summary>What lies under the oldest step: <see cref="texPic"/>, or the bare lines once all has been cleared.</summary>
    private Texture? texUnderSteps;

    /// <summary>The painting; null while there is no picture.</summary>
    public Texture? rtMainPaint { get; private set; }

    /// <summary>Whether anything was filled or taken back since the picture was loaded or cleared.</summary>
    public bool isHasPaint { get; private set; }

    /// <summary>Whether the painting has been saved as it is now.</summary>
    public bool isHasSave { get; set; }

    /// <summary>The colour that the next tap fills. It is a stored setting.</summary>
    public Color colorFill
    {
        get => Common.RGBString2Color(Settings.GetString(KEY_STR_COLOR_FILL, FirstColor));
        set => Settings.SetString(KEY_STR_COLOR_FILL, Common.Color2RGBString(value));
    }

    public static bool IsSameColor(Color color1, Color color2, float step) =>
        Math.Abs(color1.R - color2.R) <= step && Math.Abs(color1.G - color2.G) <= step && Math.Abs(color1.B - color2.B) <= step;

    public static Texture CreateTexTureBg(int w, int h) => new(w, h);

    /// <summary>Shows a picture bare, or as it was saved. The board stays empty when its files are not usable.</summary>
    public void LoadGamePic(ColorItemInfo? info, bool isNew)
    {
        ReleasePicture();
        if (info is not null && InitSpriteTexture(info, isNew))
        {
            Init(info);
        }

        meshTex.Object.Active = rtMainPaint is not null;
        LayOut();
    }

    public bool IsHaveStartDraw() => listColorFill.Count > 0;

    /// <summary>Fills the region of a texel without recording a step.</summary>
    public void DoFillColor(Vector2 pt, Color fill)
    {
        if (RegionAt(pt) is { } region)
        {
            DoFillColorGPU(region, fill, texPicOrign);
        }
    }

    /// <summary>Gives the region of the newest step back the look that it had just before.</summary>
    public void OnDelLast()
    {
        if (listColorFill is not [.., var last])
        {
            return;
        }

        listColorFill.RemoveAt(listColorFill.Count - 1);
        var earlier = listColorFill.FindLast(step => step.colorMask == last.colorMask);
        DoFillColorGPU(last.colorMask, earlier?.colorFill ?? Color.Clear, earlier is null ? texUnderSteps : texPicOrign);
    }

    public void DoDeleteAll()
    {
        (isHasPaint, isHasSave, texUnderSteps) = (false, false, texPicOrign);
        listColorFill.Clear();
        if (rtMainPaint is not null)
        {
            texPicOrign?.BlitTo(rtMainPaint);
        }
    }

    /// <summary>
    /// Writes the painting, as a JPEG for the extension "jpg" and else as a PNG. Answers whether it could. A file there that
    /// no longer decodes is kept aside under another name.
    /// </summary>
    public bool DoSave(string filepath)
    {
        if (rtMainPaint is null || filepath.Length == 0)
        {
            return false;
        }

        try
        {
            KeepAsideIfUnreadable(filepath);
            TextureUtil.SaveTextureToFile(rtMainPaint, filepath);
            return isHasSave = true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            UserFolder.ReportRefusal(filepath, error);
            return false;
        }
    }

    public void FillWhiteBg() => texPic?.FillWhiteBg();

    public void FillAlphaBg() => texPic?.Recolour(texel => texel == LinePicture.Paper ? LinePicture.Clear : texel);

    public void FormatGamePicAlpha() =>
        texPic?.Recolour(texel => texel with { A = texel.A < LinePicture.LineAlpha ? byte.MinValue : byte.MaxValue });

    protected override void OnCreate()
    {
        base.OnCreate();
        Shader.Register(FillColorShader.Name, new FillColorShader());
        matFillColor = new Material(Shader.Find(FillColorShader.Name));
        meshTex.Object.Add<FillColorTouchEvent>().callBackTouch = OnFillColorTouchEvent;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReleasePicture();
    }

    /// <summary>
    /// A painting that no longer decodes is not written over, for it may yet be mended; of those kept aside, one that still
    /// begins as a picture is kept for good. Throws what the file system throws.
    /// </summary>
    private static void KeepAsideIfUnreadable(string file)
    {
        if (!File.Exists(file))
        {
            return;
        }

        using var painting = LoadTexture.LoadFromFile(file);
        if (painting is null)
        {
            var aside = AtomicFile.SetAside(file, copy => Texture.BeginsAPicture(File.ReadAllBytes(copy)));
            Log.Warning($"{file}: does not decode; it is kept as {aside}");
        }
    }

    private bool InitSpriteTexture(ColorItemInfo info, bool isNew)
    {
        Log.Verbose($"texPicFromFile LoadFromAsset= {info.pic}");
        texPicOrign = LoadAsset(info.pic);
        if (texPicOrign is null)
        {
            return false;
        }

        var saved = isNew || info.infoDB is null ? null : LoadSaved(info.infoDB.filesave);

        // Store screenshots show the mask, which looks like a finished painting.
        var showsMask = saved is null && GameManager.main.isLoadGameScreenShot;
        texPic = (showsMask ? LoadAsset(info.picmask) : saved) ?? texPicOrign;
        return true;
    }

    private Texture? LoadAsset(string path) =>
        Usable(LoadTexture.LoadFromAsset(path, isReadable: true), path, isNamedByLoader: FileUtil.FileIsExistAsset(path));

    private Texture? LoadSaved(string file)
    {
        var exists = FileUtil.FileIsExist(file);
        Log.Verbose($"fileSave={file}");
        Log.Verbose(exists ? "fileSave is exist" : "fileSave is not exist");
        return exists ? Usable(LoadTexture.LoadFromFile(file, isReadable: true), file) : null;
    }

    /// <summary>The texture, unless it is missing or does not match the line picture.</summary>
    /// <param name="isNamedByLoader">A picture of the content that does not decode has been named by its loader.</param>
    private Texture? Usable(Texture? loaded, string path, bool isNamedByLoader = false)
    {
        if (loaded is not null && loaded.Size == (texPicOrign ?? loaded).Size)
        {
            return loaded;
        }

        if (loaded is null && isNamedByLoader)
        {
            return null;
        }

        Log.Warning($"{path}: {(loaded is null ? "missing or not a picture" : "not the size of its line picture")}");
        loaded?.Dispose();
        return null;
    }

    private void Init(ColorItemInfo info)
    {
        texPicMask = LoadAsset(info.picmask);
        if (texPicMask is null)
        {
            return;
        }

        isMaskRaw = true;
        Delay(MaskDelay, PrepareMask);
        matFillColor.Set(FillColorShader.TexMask, texPicMask);

        (texUnderSteps, rtMainPaint) = (texPic, texPic!.Copy());
        meshTex.UpdateTexture(rtMainPaint);
        meshTex.EnableTouch(true);
    }

    /// <summary>Taps go by the mask as it was drawn, paint by the widened one.</summary>
    private void PrepareMask()
    {
        if (isMaskRaw && texPicMask is not null)
        {
            isMaskRaw = false;
            outlineAsDrawn = LinePicture.SpreadRegionsUnderLines(texPicMask);
        }
    }

    private void ReleasePicture()
    {
        Array.ForEach([texPic, texPicOrign, texPicMask, rtMainPaint], picture => picture?.Dispose());
        texPic = texPicOrign = texPicMask = texUnderSteps = rtMainPaint = null;
        outlineAsDrawn = null;
        isHasPaint = isHasSave = false;
        listColorFill.Clear();
    }

    /// <summary>Fills the region of a texel with the current colour, as a step that can be taken back.</summary>
    private bool onFillColor(Vector2 pt)
    {
        if (RegionAt(pt) is not { } region)
        {
            return false;
        }

        listColorFill.Add(new ColorItemInfo { pt = pt, colorFill = colorFill, colorMask = region });
        DoFillColorGPU(region, colorFill, texPicOrign);
        return true;
    }

    /// <summary>The mask colour of a texel; null on an outline.</summary>
    private Color? RegionAt(Vector2 pt)
    {
        PrepareMask();
        if (rtMainPaint is not null && texPicMask is not null && outlineAsDrawn is not null)
        {
            var texel = (int)pt.X + texPicMask.Width * (int)pt.Y;
            if (!outlineAsDrawn[texel])
            {
                return ColorImage.AsRead(texPicMask.Texels[texel].ToColor());
            }
        }

        Log.Verbose("Click The Board Color!");
        return null;
    }

    /// <summary>One pass through the fill material: makes a region show a picture over a colour.</summary>
    private void DoFillColorGPU(Color region, Color fill, Texture? picture)
    {
        var start = Stopwatch.GetTimestamp();
        (isHasPaint, isHasSave) = (true, false);
        matFillColor.Set(FillColorShader.TexPic, picture);
        matFillColor.Set(FillColorShader.ColorMask, region);
        matFillColor.Set(FillColorShader.ColorFill, fill);
        rtMainPaint?.BlitTo(rtMainPaint, matFillColor);
        Log.Verbose($"draw time = {(long)Stopwatch.GetElapsedTime(start).TotalMilliseconds}");
    }
}
