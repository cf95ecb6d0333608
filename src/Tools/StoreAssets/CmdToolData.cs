using System.Text.Json.Nodes;

namespace Ombrix.Tools;

/// <summary>The job that the first command-line argument names: one store asset to render.</summary>
public sealed class CmdToolData
{
    public const string TypeIconRound = "iconround";
    public const string TypeMergeImage = "mergeimage";
    public const string TypeAdHome = "adhome";
    public const string TypeIcon = "icon";
    public const string TypeHuaweiCopyRight = "copyrighthuawei";

    /// <summary>Far beyond what any store asks for; a page of this size already takes a quarter of a gigabyte.</summary>
    public const int MaxSide = 8192;

    private const int DefaultFontSize = 64;

    private JsonObject job = [];
    private string jobFile = "";

    /// <exception cref="FatalException">There is a job, and it cannot be done.</exception>
    public static CmdToolData main => PerRun.Get<CmdToolData>(data => data.ParseData());

    public bool IsCmdMode => Run.Current.Options.Arguments.Count > 1;

    public string type => Text("type");
    public string appid => Text("appid");
    public string apptitle => Text("apptitle");
    public string picBg => Text("picBg");
    public string picIcon => Text("picIcon");
    public string picOutPut => Text("output");
    public int width => Number("width");
    public int height => Number("height");
    public bool isHd => JsonUtil.GetBool(job, "isHd");

    // The job "iconround". The radius is in pixels.
    public string src => Text("src");
    public string dst => Text("dst");
    public int radius => Number("radius");

    // The banner's title, in canvas units from the middle of the page.
    public int x => Number("x");
    public int y => Number("y");
    public int widthText => Number("widthText");
    public int heightText => Number("heightText");
    public int fontSize => Number("fontSize", DefaultFontSize);
    public Color color => Common.RGBString2ColorA(Text("color"));

    /// <summary>The page that renders the job; null for the jobs that only work on pictures.</summary>
    public UIViewController? controller => type switch
    {
        TypeAdHome => AdHomeViewControllerCmd.main,
        TypeIcon => IconViewControllerCmd.main,
        TypeHuaweiCopyRight => CopyRightViewControllerCmd.main,
        _ => null,
    };

    /// <summary>Writes a job's picture and ends the process, so that success always means a file.</summary>
    public static void Finish(Texture result, string path)
    {
        ToolFiles.Save(result, path);
        Run.Current.Quit();
    }

    public void SetScreen(int w, int h) => Screen.SetResolution(w, h);

    /// <summary>Finishes a page job with what is on the screen.</summary>
    public void SaveScreen()
    {
        using var screen = TextureUtil.GetTextureOfScreen();
        Finish(screen, picOutPut);
    }

    public void ParseData()
    {
        if (IsCmdMode)
        {
            Read(Run.Current.Options.Arguments[1]);
        }
    }

    /// <summary>The picture of the job "iconround".</summary>
    public Texture RoundIcon()
    {
        var icon = TextureCache.main.Load(src) ?? throw Fault("names no \"src\"");
        return TextureUtil.RoundRectTexture(icon, (float)radius / icon.Width);
    }

    /// <summary>A developer's check: does the "iconround" job in the product folder's "test.json", and goes on running.</summary>
    public void Test()
    {
        Read($"{ResManager.dirProduct}/test.json");
        using var rounded = RoundIcon();
        ToolFiles.Save(rounded, dst);
    }

    /// <summary>Reads the job and checks all of it, before anything is drawn or written.</summary>
    private void Read(string file)
    {
        jobFile = file;
        var bytes = FileUtil.ReadDataAuto(file) ?? throw Fault("missing, empty or unreadable");
        job = JsonUtil.Parse(bytes) as JsonObject ?? throw Fault("not a valid JSON object");
        switch (type)
        {
            case TypeIconRound:
                RequirePictures("src");
                RequireWithin(0, "radius");
                break;
            case TypeMergeImage:
                RequirePictures("picBg", "picIcon");
                break;
            case TypeAdHome or TypeIcon:
                // A page keeps its template's picture where the job names none.
                string[] pictures = type == TypeIcon ? ["picBg"] : ["picBg", "picIcon"];
                RequirePictures([.. pictures.Where(key => !Common.BlankString(Text(key)))]);
                RequireWithin(1, "width", "height");
                RequireWithin(0, "widthText", "heightText");
                RequireWithin(1, job.ContainsKey("fontSize") ? ["fontSize"] : []);
                break;
            case not TypeHuaweiCopyRight:
                throw Fault($"the type \"{type}\" is none of "
                    + $"{TypeIconRound}, {TypeMergeImage}, {TypeAdHome}, {TypeIcon} and {TypeHuaweiCopyRight}");
        }

        var output = type == TypeIconRound ? "dst" : "output";
        if (string.IsNullOrWhiteSpace(Text(output)) || Text(output).Contains('\0'))
        {
            throw Fault($"\"{output}\" must name the file to write");
        }
    }

    private FatalException Fault(string reason) => new($"{jobFile}: {reason}".ReplaceLineEndings(" "));

    private string Text(string key) => JsonUtil.GetString(job, key);

    private int Number(string key, int ifMissing = 0) => job.ContainsKey(key) ? Common.String2Int(Text(key)) : ifMissing;

    private void RequirePictures(params string[] keys)
    {
        if (Array.Find(keys, key => TextureCache.main.Load(Text(key)) is null) is { } bad)
        {
            throw Fault($"\"{bad}\" is \"{Text(bad)}\", which is missing or not a picture");
        }
    }

    private void RequireWithin(int least, params string[] keys)
    {
        if (Array.Find(keys, key => Number(key) < least || Number(key) > MaxSide) is { } bad)
        {
            throw Fault($"\"{bad}\" must be a whole number from {least} to {MaxSide}");
        }
    }
}
