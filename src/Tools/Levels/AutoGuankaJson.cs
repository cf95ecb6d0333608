using System.Text.Json;

namespace Ombrix.Tools;

/// <summary>One item of a level file.</summary>
public sealed record GuankaJsonItemInfo(string id);

/// <summary>
/// The developer scene that turns each place's folder of pictures into level content: pictures of the standard size,
/// thumbnails, the item list and a language table to fill in, which keeps what was filled in.
/// </summary>
public sealed class AutoGuankaJson : ScriptBase
{
    public const string ScenePath = "Scene/AutoGuankaScene";

    private const int PictureSide = 1024, ThumbSide = 256;

    /// <summary>Says what became of each place.</summary>
    public Label textReport = null!;

    private List<ItemInfo> listImage = [];

    private static string dirRootImage => $"{GameResFolder}/image";
    private static string dirRootImageThumb => $"{GameResFolder}/image_thumb";
    private static string dirRootGuanka => $"{GameResFolder}/guanka_new";

    private static string GameResFolder =>
        ResManager.FullPath(Path.Combine(ContentTree.Current.AssetsFolder, CloudRes.main.rootPathGameRes));

    /// <summary>Makes all files of a place, unless it has no picture folder, and answers a line that says so.</summary>
    public static string CreateGuankaJsonFile(ItemInfo place)
    {
        var folder = SafePath.Join(dirRootImage, place.id);
        if (!Directory.Exists(folder))
        {
            return $"{place.id}: left out, it has no folder in {dirRootImage}";
        }

        // Read first, so that a table that cannot be kept stops the run before any picture is rewritten.
        var tablePath = $"{dirRootGuanka}/{place.id}.csv";
        var table = LevelTable.Read(tablePath);
        List<GuankaJsonItemInfo> listGuankaJson = [];
        foreach (var file in ToolFiles.PicturesIn(folder))
        {
            ConvertImage(file, file, PictureSide);
            ConvertImage(file, $"{dirRootImageThumb}/{place.id}/{Path.GetFileName(file)}", ThumbSide);
            listGuankaJson.Add(new(Path.GetFileNameWithoutExtension(file)));
        }

        var itemList = $"{dirRootGuanka}/item_{place.id}.json";
        var ids = listGuankaJson.ConvertAll(item => item.id);
        SaveString(itemList, JsonSerializer.Serialize(new { type = place.id, items = listGuankaJson }));
        ToolFiles.Guard(tablePath, () => AtomicFile.Write(tablePath, table.With(ids)));
        if (table.Keys.Except(ids).ToList() is [_, ..] gone)
        {
            Log.Warning($"{tablePath}: kept the rows of {string.Join(", ", gone)}, which name no picture in {folder}");
        }

        Log.Verbose("CreateGuankaJsonFile Finished");
        return $"{place.id}: {listGuankaJson.Count} pictures in {itemList}";
    }

    /// <summary>Writes a picture fitted into a square. One that fits already is not rewritten: a JPEG would lose by it.</summary>
    public static void ConvertImage(string from, string to, int side)
    {
        using var picture = ToolFiles.Load(from);
        using var fitted = picture.FittedInto(side, side);
        Log.Verbose($"autoguankajson scale={(float)fitted.Width / picture.Width} tex.width={picture.Width}");
        if (to != from || fitted.Size != picture.Size)
        {
            ToolFiles.Save(fitted, to);
        }
    }

    public static void SaveString(string path, string text) => ToolFiles.Guard(path, () => AtomicFile.Write(path, text));

    public void OnClickBtnGuanka()
    {
        textReport.Text = "";
        foreach (var line in listImage.Select(CreateGuankaJsonFile))
        {
            Log.Progress(line);
            textReport.Text += $"{line}\n";
        }
    }

    protected override void OnStart()
    {
        listImage = GameLevelParse.main.listPlace.ConvertAll(place => new ItemInfo { id = place.id });
        textReport.Text = $"The pictures of {dirRootImage}/PLACE\nwill be rewritten to fit {PictureSide} x {PictureSide}.";
    }
}
