namespace Ombrix.Frame;

// The 2D world in which the games' boards live, and its background.
public partial class AppSceneBase
{
    /// <summary>The world root, whose size is the visible world in world units.</summary>
    public Transform GetRectMainWorld() => objMainWorld.Transform;

    public void AddObjToMainWorld(SceneObject obj) => Adopt(objMainWorld, obj);

    /// <summary>Destroys all of the world but its background at once, so a new board can be built in this frame.</summary>
    public void ClearMainWorld()
    {
        var destroyed = 0;
        foreach (var obj in objMainWorld.SelfAndDescendants())
        {
            if (!obj.IsAlive())
            {
                Log.Verbose($"ClearMainWorld child is null idx={destroyed}");
            }
            else if (obj != objMainWorld && obj != objSpriteBg)
            {
                obj.DestroyNow();
                destroyed++;
            }
        }
    }

    public void UpdateWorldBgByKey(string key) => UpdateWorldBg(key, isByKey: true);

    /// <summary>Shows a picture behind the world. One that cannot be loaded leaves the background as it is.</summary>
    public void UpdateWorldBg(string pic, bool isByKey = false)
    {
        var path = isByKey ? ImageRes.main.GetImage(pic) : pic;
        if (TextureCache.main.IsInCache(path))
        {
            ShowWorldBg(path, TextureCache.main.Load(path, true));
        }
        else if (Common.isWeb)
        {
            new HttpRequest(OnWorldBgDownloaded).Get(HttpRequest.GetWebUrlOfAsset(path));
        }
        else
        {
            var texture = LoadTexture.LoadFileAuto(path);
            Log.Verbose($"UpdateWorldBg::picnew={path} w={texture?.Width} h={texture?.Height}");
            ShowWorldBg(path, texture);
        }
    }

    /// <summary>Takes a game's background away when the game is left.</summary>
    public void ClearWorldBg() => objSpriteBg?.Get<SpriteDrawer>()?.Sprite = null;

    private void OnWorldBgDownloaded(HttpRequest request, bool isSuccess, byte[]? data) =>
        ShowWorldBg(request.strUrl, isSuccess ? LoadTexture.LoadFromData(data) : null);

    private void ShowWorldBg(string path, Texture? texture)
    {
        if (texture is null)
        {
            return;
        }

        if (!TextureCache.main.IsInCache(path))
        {
            TextureCache.main.AddCache(path, texture);
        }

        objSpriteBg?.Get<SpriteDrawer>()?.Sprite = TextureUtil.CreateSpriteFromTex(texture);
        LayOut();
    }
}
