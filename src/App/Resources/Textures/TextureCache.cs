namespace Ombrix.Resources;

/// <summary>Decodes each picture once in a run. The cache owns its textures: callers must not dispose of them.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture> dicItem = [];
    private readonly Dictionary<string, Texture> dicItemMat = [];

    public static TextureCache main => PerRun.Get<TextureCache>();

    /// <summary>What the kept pictures hold, each counted once, and how many there are.</summary>
    public (TextureMemory Memory, int Count) Held
    {
        get
        {
            var kept = dicItem.Values.Concat(dicItemMat.Values).Distinct().ToList();
            return (kept.Aggregate(default(TextureMemory), (sum, texture) => sum + texture.Memory), kept.Count);
        }
    }

    public bool IsInCache(string filepath) => dicItem.ContainsKey(filepath);

    /// <summary>A key that is cached already keeps its texture.</summary>
    public void AddCache(string key, Texture? tex)
    {
        if (tex is not null)
        {
            dicItem.TryAdd(key, tex);
        }
    }

    /// <summary>The asset at a path, else the packaged picture, else the plain file; null when there is none.</summary>
    /// <param name="isCache">False to load afresh and keep nothing, for a file that changes.</param>
    public Texture? Load(string? filepath, bool isCache = true)
    {
        if (Common.BlankString(filepath))
        {
            return null;
        }

        if (isCache && dicItem.TryGetValue(filepath, out var cached))
        {
            return cached;
        }

        var texture = FileUtil.FileIsExistAsset(filepath)
            ? LoadTexture.LoadFromAsset(filepath)
            : LoadTexture.LoadFromResource(filepath) ?? LoadTexture.LoadFromFile(filepath);
        if (isCache)
        {
            AddCache(filepath, texture);
        }

        return texture;
    }

    /// <summary>The picture drawn through a material. It is kept by its path alone, whichever material is passed later.</summary>
    public Texture? Load(string filepath, Material mat)
    {
        if (!dicItemMat.TryGetValue(filepath, out var drawn) && Load(filepath) is { } plain)
        {
            dicItemMat[filepath] = drawn = TextureUtil.DrawThrough(plain, mat);
        }

        return drawn;
    }

    /// <summary>The picture of a key of the image index.</summary>
    public Texture? LoadByKey(string? key) => Load(ImageRes.main.GetImage(key));

    /// <inheritdoc cref="LoadByKey"/>
    public Texture? LoadImageKey(string? key) => LoadByKey(key);

    public void DeleteItem(string key) => Delete(dicItem, key);

    public void DeleteItemMat(string key) => Delete(dicItemMat, key);

    public void DestoryAllItem() => Array.ForEach([.. dicItem.Keys], DeleteItem);

    public void DestoryAllItemMat() => Array.ForEach([.. dicItemMat.Keys], DeleteItemMat);

    void IDisposable.Dispose()
    {
        DestoryAllItem();
        DestoryAllItemMat();
    }

    /// <summary>Drops the pictures of a folder whose files have been replaced. Those on show stay usable.</summary>
    internal void Forget(string folder)
    {
        dicItem.RemoveUnder(folder);
        dicItemMat.RemoveUnder(folder);
    }

    private static void Delete(Dictionary<string, Texture> map, string key)
    {
        if (map.Remove(key, out var texture))
        {
            texture.Dispose();
        }
    }
}
