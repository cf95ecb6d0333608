namespace Ombrix.Resources;

/// <summary>The image index: from a picture's key to its path and its nine-slice border, over up to five files.</summary>
public sealed class ImageRes : ConfigBase
{
    public readonly ImageResInternal imageResApp;
    public readonly ImageResInternal imageResAppCommon;
    public readonly ImageResInternal imageResCommon;
    public readonly ImageResInternal imageResDefault;

    /// <summary>Null unless the resource pack had an index when this one was made.</summary>
    public readonly ImageResInternal? imageResCloudRes;

    public ImageRes()
    {
        imageResApp = AddLayer<ImageResInternal>($"{Common.RES_CONFIG_DATA}/Image/ImageResApp.json");
        imageResAppCommon = AddLayer<ImageResInternal>($"{Common.RES_CONFIG_DATA}/Image/ImageResAppCommon.json");
        imageResCommon = AddLayer<ImageResInternal>($"{Common.RES_CONFIG_DATA_COMMON}/Image/ImageRes.json");
        imageResDefault = AddLayer<ImageResInternal>("UI/ImageResDefault.json");
        imageResCloudRes = AddLayerIfPresent<ImageResInternal>($"{CloudRes.main.rootPath}/ImageResCloudRes.json");
        Load();
    }

    public static ImageRes main => PerRun.Get<ImageRes>();

    private IEnumerable<ImageResInternal> Layers => listItem.Cast<ImageResInternal>();

    /// <summary>
    /// The first path that is not blank, or the empty text. The pack's index cannot name a file outside the pack.
    /// </summary>
    public string GetImage(string? key)
    {
        if (Common.BlankString(key))
        {
            return "";
        }

        // A loop over the list itself, as every picture shown asks for its key here.
        foreach (var item in listItem)
        {
            var layer = (ImageResInternal)item;
            var path = layer.GetImage(key);
            if (layer == imageResCloudRes && !Common.BlankString(path))
            {
                path = SafePath.Join(ResManager.dirCloudRes, path);
            }

            if (!Common.BlankString(path))
            {
                return path;
            }
        }

        MissingKeys.Report(KeyKind.Picture, key);
        return "";
    }

    /// <summary>
    /// The first border (left, bottom, right, top) that is not zero. A key of the app's own hides the app-common one even
    /// without a border, but not those of the layers below.
    /// </summary>
    public Vector4 GetImageBoard(string? key)
    {
        if (Common.BlankString(key))
        {
            return Vector4.Zero;
        }

        var hidden = imageResApp.IsHasKey(key) ? imageResAppCommon : null;
        foreach (var item in listItem)
        {
            if (item != hidden && ((ImageResInternal)item).GetImageBoard(key) is var border && border != Vector4.Zero)
            {
                return border;
            }
        }

        return Vector4.Zero;
    }

    public bool IsHasBoard(string? key) => !Common.BlankString(key) && Layers.Any(layer => layer.IsHasBoard(key));

    /// <summary>The first border text that is not blank, or the empty text.</summary>
    public string GetImageBoardString(string? key) => Common.BlankString(key)
        ? ""
        : Layers.Select(layer => layer.GetImageBoardString(key)).FirstOrDefault(text => !Common.BlankString(text), "");

    public bool IsContainsKey(string? key) => !Common.BlankString(key) && Layers.Any(layer => layer.IsHasKey(key));
}
