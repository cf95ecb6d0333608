using System.Globalization;
using System.Text.Json;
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

    /// <summary>A colour is "R,G,B" or "R,G,B,A".</summary>
    private const int LeastChannels = 3, MostChannels = 4;

    /// <summary>
    /// Every key that a job reads, and how its value is written. Any other key is a misspelling, which would otherwise
    /// leave its part of the picture out without a word.
    /// </summary>
    private static readonly Dictionary<string, Kind> Keys = new (Kind Kind, string Names)[]
    {
        (Kind.Text, "type appid apptitle picBg picIcon output src dst"),
        (Kind.Number, "width height x y radius fontSize widthText heightText"),
        (Kind.Flag, "isHd"),
        (Kind.Colour, "color"),
    }.SelectMany(group => group.Names.Split(' ').Select(name => (name, group.Kind))).ToDictionary();

    private enum Kind { Text, Number, Flag, Colour }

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

    /// <summary>
    /// The file that the job writes: its "dst" or "output", which is relative to the tools' output folder and never leads
    /// outside it.
    /// </summary>
    public string OutputFile => $"{ResManager.FullPath(Run.Current.Options.OutFolder)}/{Text(OutputKey)}";

    private string OutputKey => type == TypeIconRound ? "dst" : "output";

    /// <summary>Writes the job's picture and ends the process, so that success always means a file.</summary>
    public static void Finish(Texture result)
    {
        ToolFiles.Save(result, main.OutputFile);
        Run.Current.Quit();
    }

    public void SetScreen(int w, int h) => Screen.SetResolution(w, h);

    /// <summary>Finishes a page job with what is on the screen.</summary>
    public void SaveScreen()
    {
        using var screen = TextureUtil.GetTextureOfScreen();
        Finish(screen);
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
        ToolFiles.Save(rounded, OutputFile);
    }

    /// <summary>Reads the job and checks all of it, before anything is drawn or written.</summary>
    private void Read(string file)
    {
        jobFile = file;
        var bytes = FileUtil.ReadDataAuto(file) ?? throw Fault("missing, empty or unreadable");
        RequireEachKeyOnce(bytes);
        job = JsonUtil.Parse(bytes) as JsonObject ?? throw Fault("not a valid JSON object");
        foreach (var (key, value) in job)
        {
            RequireReadable(key, value);
        }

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

        var output = Text(OutputKey);
        if (string.IsNullOrWhiteSpace(output))
        {
            throw Fault($"\"{OutputKey}\" must name the file to write");
        }

        if (!SafePath.StaysInside(output))
        {
            throw Fault($"\"{OutputKey}\" is \"{output}\", which leads outside the output folder "
                + $"{ResManager.FullPath(Run.Current.Options.OutFolder)}; name a file relative to it");
        }
    }

    /// <summary>A key written twice would leave the job to whichever the reader takes.</summary>
    private void RequireEachKeyOnce(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, new()
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.EnumerateObject().CountBy(member => member.Name).FirstOrDefault(name => name.Value > 1)
                    is { Key: { } twice })
            {
                throw Fault($"\"{twice}\" is given more than once");
            }
        }
        catch (JsonException)
        {
            // Said below, as for any text that is no JSON object.
        }
    }

    private void RequireReadable(string key, JsonNode? value)
    {
        if (!Keys.TryGetValue(key, out var kind))
        {
            throw Fault($"\"{key}\" is not a key of a job");
        }

        var text = (value as JsonValue)?.ToString();
        var (reads, wanted) = kind switch
        {
            Kind.Text => (text is not null, "text"),
            Kind.Number => (WholeNumber(text) is not null, "a whole number"),
            Kind.Flag => (bool.TryParse(text, out _), "true or false"),
            _ => (text is not null && IsColour(text), "a colour \"R,G,B\" or \"R,G,B,A\", each from 0 to 255"),
        };
        if (!reads)
        {
            throw Fault($"\"{key}\" is {value?.ToJsonString() ?? "null"}, which is not {wanted}");
        }
    }

    private static int? WholeNumber(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The empty text is black, as when the key is left out.</summary>
    private static bool IsColour(string text) => text.Length == 0
        || text.Split(',') is { Length: >= LeastChannels and <= MostChannels } channels
        && channels.All(channel => WholeNumber(channel) is >= 0 and <= byte.MaxValue);

    private FatalException Fault(string reason) => new($"{jobFile}: {reason}".ReplaceLineEndings(" "));

    private string Text(string key) => JsonUtil.GetString(job, key);

    private int Number(string key, int ifMissing = 0) => job.ContainsKey(key) ? WholeNumber(Text(key)) ?? 0 : ifMissing;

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
