using System.Diagnostics;

namespace Ombrix.Tools;

/// <summary>
/// The developer scene that prepares colouring pictures. Its mask and thumbnail runs go through the picture list a
/// picture at a time and leave alone what exists already; its third job numbers a folder of new drawings.
/// </summary>
public sealed partial class CreateMaskScene : Component
{
    public const string ScenePath = "Scene/CreateMaskScene";
    public const string STR_PLACE = LevelParseFillColor.strPlace;

    /// <summary>Long enough to look at each picture.</summary>
    private const float StepSeconds = 0.5f;

    public Image objSpritePic = null!;
    public SceneObject btnMask = null!, btnThumb = null!, btnGuanJson = null!;

    /// <summary>The files that could not be read or written. Each is named once, though every place meets it again.</summary>
    private readonly HashSet<string> failures = [];

    private List<ColorItemInfo> listGuanka = [];
    private int indexFillColor;
    private long tickTotal;

    /// <summary>Null in a window, where a person presses the buttons.</summary>
    private static Job? UnattendedJob => PerRun.Find<Job>();

    /// <summary>Options for a run of this scene that presses one button, makes no pauses and ends with the work.</summary>
    public static RunOptions Pressing(RunOptions options, Action<CreateMaskScene> button) => options with
    {
        Scenes = [ScenePath],
        BeforeFirstScene = options.BeforeFirstScene + (() => PerRun.Set(new Job(button))),
    };

    public void OnClickMask()
    {
        btnMask.Active = false;
        Next(DoFillColor);
    }

    public void OnClickThumb()
    {
        btnThumb.Active = false;
        Next(DoThumb);
    }

    public void OnClickGuankaJson()
    {
        btnGuanJson.Active = false;
        CreateGuankaJsonFile();
        EndJob();
    }

    public void DoFillColor()
    {
        if (PictureInTurn() is not { } info)
        {
            return;
        }

        var watch = Stopwatch.StartNew();
        Log.Verbose($"DoFillColor:idx={indexFillColor} path:{info.pic}");
        if (!FileUtil.FileIsExistAsset(info.picmask))
        {
            FillColorImage(info);
        }

        LogStep(nameof(DoFillColor), watch);
        indexFillColor++;
        Next(DoFillColor);
    }

    public void DoThumb()
    {
        if (PictureInTurn() is not { } info)
        {
            return;
        }

        Log.Verbose($"DoThumb:idx={indexFillColor} path:{info.pic}");
        if (!FileUtil.FileIsExistAsset(info.icon))
        {
            ConvertThumb(info);
        }

        indexFillColor++;
        Next(DoThumb);
    }

    /// <summary>Answers false after the last place, when the run is over.</summary>
    public bool GotoNextPlace()
    {
        if (++LevelManager.main.placeLevel >= LevelManager.main.ParsePlaceList().Count)
        {
            btnMask.Active = true;
            Log.Verbose("All Place Image has finished!");
            EndJob();
            return false;
        }

        CleanGuankaList();
        ParseGuanka();
        tickTotal = Common.GetCurrentTimeMs();
        return true;
    }

    public int ParseGuanka()
    {
        if (listGuanka.Count == 0 && !failures.Contains(LevelParseFillColor.ListPath))
        {
            if (LevelParseFillColor.ReadIds() is { } ids)
            {
                listGuanka = ids.ConvertAll(RecordOf);
            }
            else
            {
                failures.Add(LevelParseFillColor.ListPath);
            }
        }

        return listGuanka.Count;
    }

    public void CleanGuankaList() => (listGuanka, indexFillColor) = ([], 0);

    public ColorItemInfo? GetItemInfo(int idx) => listGuanka.ElementAtOrDefault(idx);

    protected override void OnCreate()
    {
        LevelManager.main.placeLevel = 0;
        var watch = Stopwatch.StartNew();
        listColor32Random = RegionColors.CreateRandomColorList();
        Log.Verbose($"CreateRandomColorList:{watch.ElapsedMilliseconds}ms");
    }

    protected override void OnStart()
    {
        tickTotal = Common.GetCurrentTimeMs();
        UnattendedJob?.Press(this);
    }

    private static ColorItemInfo RecordOf(string id)
    {
        var drawings = Array.ConvertAll(["png", "jpg", "jpeg"], extension => LevelParseFillColor.PathOf("draw", id, extension));
        return new ColorItemInfo
        {
            id = id,
            pic = Array.Find(drawings, FileUtil.FileIsExistAsset) ?? drawings[^1],
            picmask = LevelParseFillColor.PathOf("mask", id),
            icon = LevelParseFillColor.PathOf("thumb", id),
        };
    }

    /// <summary>The next picture, moving on through the places; null when the run is over.</summary>
    private ColorItemInfo? PictureInTurn()
    {
        while (indexFillColor >= ParseGuanka())
        {
            Log.Verbose($"guanka finish: {(Common.GetCurrentTimeMs() - tickTotal) / 1000}seconds");
            if (!GotoNextPlace())
            {
                return null;
            }
        }

        return GetItemInfo(indexFillColor);
    }

    private void Next(Action step) => Delay(UnattendedJob is null ? StepSeconds : 0, step);

    private void EndJob()
    {
        if (UnattendedJob is not null)
        {
            Run.Current.Quit(failures.Count == 0 ? 0 : FatalException.WorkFailed);
        }
    }

    private void LogStep(string step, Stopwatch watch) => Log.Verbose(
        $"{step}:idx={indexFillColor} count={listGuanka.Count} tick={watch.ElapsedMilliseconds}ms "
        + $"color_count={listColorFill.Count}");

    private sealed record Job(Action<CreateMaskScene> Press);
}
