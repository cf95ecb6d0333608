namespace Ombrix.Game;

/// <summary>The pictures of merge items. Each is decoded once, and each of the player's photos is cut to a disc once.</summary>
public sealed class ItemPictures
{
    private readonly Dictionary<string, Material> discs = [];
    private readonly HashSet<string> unreadable = [];

    private static ItemPictures Current => PerRun.Get<ItemPictures>();

    /// <summary>
    /// The path itself when it holds a picture. Else that is said, once, and the item's stock picture stands in.
    /// </summary>
    public static string Readable(string path, string id)
    {
        if (!Current.unreadable.Contains(path) && TextureCache.main.Load(path) is not null)
        {
            return path;
        }

        if (Current.unreadable.Add(path))
        {
            Log.Warning($"[UIMergeItem.UpdateImage]: {path} is not a picture");
        }

        return GameLevelParse.main.GetImagePathDefault(id);
    }

    /// <summary>The path of an item's picture in the current place.</summary>
    public static string PathOf(string id) => Readable(GameLevelParse.main.GetImagePath(id), id);

    /// <summary>Shows an item of the current place on the canvas, as it looks on the board.</summary>
    public static void ShowOn(UIImage view, string id)
    {
        view.UpdateImage(PathOf(id));
        view.image.Material = GameLevelParse.main.IsRenderCustomImage(id) ? DiscOf(id) : null;
    }

    /// <summary>
    /// The material that shows an item's photo as a disc. It keeps its result, so all who show that photo share it.
    /// </summary>
    public static Material DiscOf(string id) =>
        Current.discs.GetValueOrDefault(id) ?? (Current.discs[id] = NewDisc(GameData.main.radiusCustom));

    /// <param name="radius">As a fraction of the picture's side.</param>
    public static Material NewDisc(float radius)
    {
        var material = new Material(Shader.Find(GameData.ShaderCircle));
        material.Set("_enable", 1);
        material.Set("_Radius", radius);
        return material;
    }

    /// <summary>Stores the middle square of a picture file, at the items' size, as an item's photo.</summary>
    /// <returns>False when the file is no picture or cannot be stored; the former photo then stays.</returns>
    public static bool SavePhoto(string id, string file)
    {
        using var picked = LoadTexture.LoadFromFile(file);
        if (picked is null)
        {
            Log.Warning($"{file} is not a picture that can be used");
            return false;
        }

        using var photo = picked.UprightSquare(GameData.IMAGE_ITEM_WIDHT);
        var path = GameLevelParse.main.GetSaveCustomImagePath(id);
        try
        {
            TextureUtil.SaveTextureToFile(photo, path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            UserFolder.ReportRefusal(path, error);
            return false;
        }

        // Painting over the cached picture also changes the items that are showing it.
        Current.unreadable.Remove(path);
        if (TextureCache.main.IsInCache(path))
        {
            photo.BlitTo(TextureCache.main.Load(path)!);
        }

        return true;
    }
}
