namespace Ombrix.Game;

/// <summary>
/// The ring game's board: the player shoots the centre item into a ring of items, where equal neighbours merge, until the
/// ring is full. The board is scaled as a whole to fit the screen, so the ring holds the same on every screen.
/// </summary>
public sealed partial class GameMergeZuma : MergeBoard
{
    private const float ItemScale = 0.6f;
    private const float StraightDown = 270;

    /// <summary>The least time between two releases on the board, in seconds.</summary>
    private const float ReleaseInterval = 1;

    /// <summary>The share of the ring that is filled before automatic play begins.</summary>
    private const float AutoHeadStart = 0.6f;

    /// <summary>Above this share automatic play only aims, so that no screenshot shows a lost game.</summary>
    private const float AutoLimit = 0.85f;

    /// <summary>The share of the chain, from its smallest item on, that the head start is drawn from.</summary>
    private const float AutoVariety = 0.75f;

    public ItemRing ring = null!;
    public UIItemTrail uiItemTrail = null!;

    /// <summary>The item that waits to be shot; null from the shot until the next one comes.</summary>
    public UIMergeItem? uiItemCenter;

    /// <summary>A shot, a roll or a merge is under way.</summary>
    public bool isAnimating;

    /// <summary>What Magic asked for while there was no centre item to change.</summary>
    private string? promisedId;

    /// <summary>The board that was made last, while it exists.</summary>
    public static GameMergeZuma? main => PerRun.Find<GameMergeZuma>();

    public override bool IsHasFalledBall() => Device.main.isScreenShot || GameData.main.gameStatus != GameData.Status.None;

    public override float GetItemScale(string id) => MergeChain.ScaleOf(id) * ItemScale;

    /// <summary>Makes an item in the centre. Unless it is to stay there, it is listed as the ring's last.</summary>
    public UIMergeItem CreateItem(string key, bool isCenter)
    {
        var item = NewItem(key, isZuma: true);
        (item.iDelegate, item.isNew) = (this, isCenter);
        item.Transform.LocalPosition = ring.posCenter.WithZ(ring.itemPosZ);
        if (isCenter)
        {
            item.Object.Name = $"{key}(center)";
        }
        else
        {
            listItem.Add(item);
        }

        return item;
    }

    /// <summary>Starts a new game, with the smallest item alone at the foot of the ring.</summary>
    public void Clear()
    {
        CancelDelay();
        var data = GameData.main;
        (data.score, data.addScore, data.isFail) = (0, 0, false);
        UIGameMergeZuma.main?.UpdateScore();

        DestroyItems();
        uiItemCenter?.Destroy();
        flying?.Destroy();
        (uiItemCenter, flying, promisedId) = (null, null, null);
        isAnimating = isStartCheckCollision = isMouseDown = isMouseUp = false;
        (ring.angleStart, countMerge) = (StraightDown, 0);
        UpdateItem();
        ReadyGeneratedItem();
    }

    /// <summary>Puts the chain's first item on the ring.</summary>
    public void UpdateItem()
    {
        if (GetTotalItems() > 0)
        {
            CreateItem(GetItemId(0), isCenter: false);
        }

        LayOut();
    }

    /// <summary>Lets simulated taps play. They are too few to fill a ring for a screenshot, so they get a head start.</summary>
    public void StartAutoPlay()
    {
        isAutoClick = true;
        var kinds = (int)(GetTotalItems() * AutoVariety);
        while (kinds > 1 && listItem is [.., var last] && Fullness < AutoHeadStart)
        {
            CreateItem(GetItemId((GetIndexOfItem(last.id) + Dice.Range(1, kinds)) % kinds), isCenter: false);
        }

        LayOut();
    }

    public override void ChangeItem(string id)
    {
        if (uiItemCenter is null)
        {
            promisedId = id;
        }
        else
        {
            uiItemCenter.Become(id);
            uiItemCenter.Transform.LocalScale = new Vector2(GetItemScale(id)).WithZ(1);
            LayOutItmes();
        }

        OnRestPlay();
    }

    public override void LayOut()
    {
        // The aiming bar reaches furthest, further than the largest item.
        var world = Common.GetWorldSize(mainCam);
        Transform.LocalScale = new Vector2(Math.Min(world.X, world.Y) / 2 / GuideLength).WithZ(1);
        base.LayOut();
        LayOutItmes();
    }

    public void LayOutItmes()
    {
        if (uiItemCenter is not null)
        {
            ring.FitCentreBg(ItemRing.WidthOf(uiItemCenter));
        }

        ring.Arrange(listItem);
    }

    protected override void OnCreate()
    {
        PerRun.Set(this);
        base.OnCreate();
        Touch.timeTouchMin = ReleaseInterval;
        (GameData.main.gameId, GameData.main.gameStatus) = (GameData.GAMAE_ID_ZUMA, GameData.Status.None);
        MergeChain.UseFirstPlace();
        Clear();
    }

    protected override void OnFrame()
    {
        // A release that was ignored must not leave the bar behind.
        if (!isAutoClick && Input.Touches.Count == 0)
        {
            ShowGuideLine(false);
        }

        if (isAnimating || GameData.main.isFail || GetTotalItems() == 0)
        {
            return;
        }

        if (WaitForTurn())
        {
            PlayTurn();
        }

        if (isStartCheckCollision)
        {
            CheckCollisionInternal();
        }
    }

    private void PlayTurn()
    {
        if (!hasItBeenGenerated)
        {
            uiItemCenter = CreateItem(promisedId ?? RandomFruitImageKey(), isCenter: true);
            (hasItBeenGenerated, promisedId) = (true, null);
            LayOutItmes();
        }

        if (isAutoClick)
        {
            isMouseUp &= Fullness < AutoLimit;
            UpdateEvent(DataTouch.TOUCH_DOWN);
        }
    }
}
