namespace Ombrix.Game;

/// <summary>
/// The board of the sticker game, on which stickers are dragged onto their silhouettes. "Left" is the stickers' strip and
/// "right" the silhouettes' area, in either orientation. This file deals.
/// </summary>
public sealed partial class GameSticker : GameBase
{
    /// <summary>The place's items come in groups, a few stickers at a time.</summary>
    public const int GAME_MODE_NORMAL = 0;

    /// <summary>Each level is one sticker in a ring of silhouettes.</summary>
    public const int GAME_MODE_RANDOM = 1;

    /// <summary>The side of a picture that no grid has sized, in pixels of the design's screen.</summary>
    public const float GAME_ITEM_SCREEN_WIDTH = 256;

    public const int DisplayItemNumRight = GridSide * GridSide;
    public const int DisplayItemNumLeft = 3;

    private const int GridSide = 3;
    private const int RingCount = 6;
    private const float CellShare = 0.8f;
    private const float SilhouetteDepth = -10;
    private const float StickerDepth = -11;

    public readonly LayOut layoutLeft = new() { isAutoFitSize = true, itemScaleRatio = CellShare };
    public readonly LayOut layoutRight =
        new() { isAutoFitSize = true, itemScaleRatio = CellShare, row = GridSide, col = GridSide };

    /// <summary>The items that get a sticker, and those that have a silhouette, in this deal.</summary>
    public readonly List<StickerGameItem> listItemLeft = [], listItemRight = [];

    /// <summary>Every sticker and silhouette of this deal.</summary>
    public readonly List<SceneObject> listDisplayGameItem = [];

    /// <summary>The strip's frame.</summary>
    public SpriteDrawer objSpriteLeft = null!;

    public BoxCollider boxCollider = null!;
    public Material matSilhouette = null!;

    /// <summary>The pictures of a random deal grow to this share of the free area's shorter side, if they are smaller.</summary>
    public float ringItemShare;

    /// <summary>The items of the place.</summary>
    public List<StickerGameItem> listGuanka = [];

    public int gameGroupIndx;

    public static bool isPauseGame => Clock.TimeScale == 0;

    public int gameGroupTotal => (listGuanka.Count + DisplayItemNumRight - 1) / DisplayItemNumRight;

    private static bool IsRandom => GameManager.main.gameMode == GAME_MODE_RANDOM;

    public static void PauseGame(bool isPause) => Clock.TimeScale = isPause ? 0 : 1;

    public void OnClickGameEndBtnPlay() => PauseGame(false);

    public void LoadGame()
    {
        Log.Verbose($"game Start:{LevelManager.main.gameLevel}{Clock.Time}");
        GameLevelParse.main.ParseGuanka();
        listGuanka = [.. GameLevelParse.main.listGuanka.OfType<StickerGameItem>()];
        if (IsRandom)
        {
            GotoGameModeRandom();
        }
        else
        {
            GotoGameGroup(0);
        }

        OnUIDidFinish();
    }

    /// <summary>After the last group comes the first.</summary>
    public void GotoGameGroup(int idx)
    {
        gameGroupIndx = idx < gameGroupTotal ? idx : 0;
        List<StickerGameItem> group = [.. listGuanka.Skip(gameGroupIndx * DisplayItemNumRight).Take(DisplayItemNumRight)];
        Deal(stickers: group, silhouettes: group);
    }

    /// <summary>Deals the current level's sticker, and its silhouette somewhere among others.</summary>
    public void GotoGameModeRandom()
    {
        var level = LevelManager.main.gameLevel;
        var drawn = Common.RandomIndex(listGuanka.Count, Math.Min(RingCount, listGuanka.Count));
        if (drawn.Length > 0 && !drawn.Contains(level))
        {
            drawn[Common.RandomRange(0, drawn.Length)] = level;
        }

        Deal(stickers: listGuanka.Skip(level).Take(1), silhouettes: drawn.Select(index => listGuanka[index]));
    }

    public void GotoNextGamePlace() => LevelManager.main.GotoNextPlace();

    public StickerGameItem? GetItemInfoLeftById(string id) => listItemLeft.Find(item => item.id == id);

    public StickerGameItem? GetItemInfoLeftOfFirstNotDisplayInLeft() => listItemLeft.Find(item => !item.isDisplayInLeft);

    public void UpdateTitle(StickerGameItem info) => iDelegate?.OnGameUpdateTitle(this, info, isshow: true);

    public void ShowTitle(bool isShow) => iDelegate?.OnGameUpdateTitle(this, null, isShow);

    /// <summary>Puts an item's sticker, or with <paramref name="isRight"/> its silhouette, in the world's middle.</summary>
    public SceneObject CreateSpriteFormRes(StickerGameItem info, bool isRight)
    {
        var obj = new SceneObject(info.id, AppSceneBase.main.objMainWorld);
        obj.Transform.Depth = isRight ? SilhouetteDepth : StickerDepth;

        // The cache keeps the silhouette too, so each picture is shaded once in a run.
        var picture = isRight ? TextureCache.main.Load(info.icon, matSilhouette) : TextureCache.main.Load(info.icon);
        var drawer = obj.Add<SpriteDrawer>();
        if (picture is not null)
        {
            drawer.Sprite = TextureUtil.CreateSpriteFromTex(picture);
            obj.Transform.Size = drawer.Sprite.Size;
            ShowAtSize(obj, PlainSize);
        }

        listDisplayGameItem.Add(obj);
        return isRight ? info.obj = obj : info.objSticker = obj;
    }

    protected override void OnCreate() => Object.Add<UITouchEventWithMove>().callBackTouch = OnUITouchEvent;

    private void Deal(IEnumerable<StickerGameItem> stickers, IEnumerable<StickerGameItem> silhouettes)
    {
        ClearDeal();
        objSpriteLeft.Object.Active = !IsRandom;
        listItemLeft.AddRange(stickers);
        listItemRight.AddRange(silhouettes);
        foreach (var item in listItemRight)
        {
            item.isSticked = false;
            layoutRight.AddItem(CreateSpriteFormRes(item, isRight: true));
        }

        foreach (var item in listItemLeft.Take(DisplayItemNumLeft))
        {
            layoutLeft.AddItem(CreateSpriteFormRes(item, isRight: false));
        }

        LayOut();
    }

    private void ClearDeal()
    {
        ShowTitle(false);
        grip = null;
        listDisplayGameItem.ForEach(obj => obj.DestroyNow());
        listDisplayGameItem.Clear();
        listItemLeft.Clear();
        listItemRight.Clear();
        layoutLeft.Clear();
        layoutRight.Clear();
    }
}
