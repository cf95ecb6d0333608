namespace Ombrix.Game;

/// <summary>
/// The drop game's board: the player lets the waiting item fall into the crate, where equal items that touch merge.
/// </summary>
public sealed class GameMerge : MergeBoard
{
    public const string NameDeadLine = "DeadLine";
    public const string NameBoardLine = "BoardLine";

    private const int PointsPerRank = 10;
    private const float ItemDepth = -1;
    private const float PortraitScale = 0.8f;
    private const float LandscapeScale = 2 * PortraitScale;

    // From the top of the safe area to the waiting item, in canvas units.
    private const float LandscapeHeadroom = 160;
    private const float PortraitHeadroom = 200;

    /// <summary>How far from the finger a press may put the waiting item, so that taps on one spot build no tower.</summary>
    private const float PressScatter = 0.6f;

    /// <summary>The share of the world's width over which automatic play spreads its items.</summary>
    private const float AutoSpread = 0.9f;

    /// <summary>How far an item may press into a wall, in world units.</summary>
    private const float WallGive = 0.04f;

    /// <summary>Seconds for which the goal item is admired before the win pop-up covers it.</summary>
    private const float WinDelay = 1;

    /// <summary>The item that was handed out last: the waiting item, until it is dropped.</summary>
    public UIMergeItem? uiItem;

    public UIGuideLine uiGuideLine = null!;
    public Crate crate = null!;

    /// <summary>World units a second, each second.</summary>
    public float gravity;

    /// <summary>The height of the waiting item.</summary>
    public float posYInit = 4.5f;

    /// <summary>The board has not handed out an item yet.</summary>
    public bool isFirstRun = true;

    private bool hasEnded;

    /// <summary>The board that was made last, while it exists.</summary>
    public static GameMerge? main => PerRun.Find<GameMerge>();

    /// <summary>The item that is waiting to be dropped, if there is one.</summary>
    public UIMergeItem? Waiting => uiItem.IsAlive() && uiItem.isNew ? uiItem : null;

    public override bool IsHasFalledBall() => listItem.Count > 1;

    public override float GetItemScale(string id) =>
        MergeChain.ScaleOf(id) * (Device.isLandscape ? LandscapeScale : PortraitScale);

    /// <summary>Every board begins with the smallest item.</summary>
    public override string RandomFruitImageKey()
    {
        var (drawn, isFirst) = (base.RandomFruitImageKey(), isFirstRun);
        isFirstRun = false;
        return isFirst ? GetItemId(0) : drawn;
    }

    /// <summary>Makes and lists an item that stands still at the top.</summary>
    public UIMergeItem CreateItem(string key)
    {
        var item = NewItem(key);
        item.Transform.LocalScale *= new Vector2(crate.ItemZoom).WithZ(1);
        item.Transform.LocalPosition = new(0, posYInit, ItemDepth);
        item.Transform.Rotation = new(0, 0, GameData.main.rotation);
        listItem.Add(item);
        return item;
    }

    public override void UpdateEvent(int status)
    {
        if (GameData.main.gameStatus == GameData.Status.Prop)
        {
            return;
        }

        var isPlaying = GameData.main.gameStatus == GameData.Status.Play;
        isMouseDown |= status == DataTouch.TOUCH_DOWN;
        if (isMouseDown && isPlaying)
        {
            Press();
        }

        if (status == DataTouch.TOUCH_MOVE && !isAutoClick && Waiting is { } dragged)
        {
            Hold(dragged, DataTouch.touchPosWorld.X);
            uiGuideLine.ShowUnder(dragged);
        }

        if (status == DataTouch.TOUCH_UP)
        {
            isMouseUp = true;
            uiGuideLine.Object.Active = false;
        }

        if (isMouseUp && isPlaying)
        {
            Drop();
        }
    }

    /// <summary>Replaces two equal items by the next of the chain, where the second was. Goal items stay as they are.</summary>
    public void Merge(UIMergeItem first, UIMergeItem second)
    {
        var next = GetNextItem(first.id);
        if (next == "")
        {
            return;
        }

        var merged = CreateItem(next);
        PlaceInCrate(merged, second.Transform.Position.XY());
        merged.EnableGravity(true);
        merged.RunMergeCloudAnimate(0);
        AudioPlay.main.PlayByKey(MergeSound);
        AddScore(PointsPerRank * GetIndexOfItem(next), merged.Transform.Position);
        foreach (var item in (ReadOnlySpan<UIMergeItem>)[first, second])
        {
            ShowDeleteParticle(item.Transform.Position, item.id);
            RemoveItemFromList(item.Object);

            // At once, for a slow frame has more physics steps to come, in which the pair would shove the new item.
            item.Destroy();
        }

        if (next == GetLastItem())
        {
            End(isFail: false);
        }
    }

    /// <summary>Reports the end of the game to the screen. Only a board's first end counts.</summary>
    public void End(bool isFail)
    {
        if (!hasEnded)
        {
            hasEnded = true;
            Delay(isFail ? 0 : WinDelay, () => UIGameMerge.main?.OnGameFinish(isFail));
        }
    }

    /// <summary>The waiting item keeps its size.</summary>
    public override void ChangeItem(string id)
    {
        Waiting?.Become(id);
        OnRestPlay();
    }

    public void RemoveItemFromList(SceneObject obj) => listItem.RemoveAll(item => item.Object == obj);

    /// <summary>Gives the items on the board the stored bounciness.</summary>
    public void UpdateGameOption() => listItem.ForEach(item => item.UpdateBounce());

    public void Clear()
    {
        DestroyItems();
        uiGuideLine.Object.Active = false;
    }

    public override void LayOut()
    {
        var headroom = Device.isLandscape ? LandscapeHeadroom : PortraitHeadroom;

        // The score lies below the phone's status bar, and the waiting item must pass under it.
        var top = Common.GetWorldSize(mainCam).Y / 2 - Device.offsetTopWorld;
        posYInit = top - Common.CanvasToWorldHeight(mainCam, AppSceneBase.main.sizeCanvas, headroom);
        crate.Fit();
        base.LayOut();
    }

    protected override void OnCreate()
    {
        PerRun.Set(this);
        base.OnCreate();
        Physics.Gravity = new(0, -gravity);
        GameData.main.gameId = GameData.GAMAE_ID_FREE;
        Clear();
        LayOut();
    }

    protected override void OnFrame()
    {
        KeepItemsInside();
        if (!WaitForTurn() || GetTotalItems() == 0)
        {
            return;
        }

        if (!hasItBeenGenerated)
        {
            uiItem = CreateItem(RandomFruitImageKey());
            uiItem.isNew = hasItBeenGenerated = true;
        }

        if (isAutoClick)
        {
            UpdateEvent(DataTouch.TOUCH_DOWN);
        }
    }

    /// <summary>A hard knock can press an item into a wall for a few physics steps, which must not be seen.</summary>
    private void KeepItemsInside()
    {
        foreach (var item in listItem)
        {
            var centre = item.Transform.Position.XY();
            if (crate.Clamp(centre, item.Radius - WallGive) != centre)
            {
                PlaceInCrate(item, centre);
            }
        }
    }

    private void Press()
    {
        uiGuideLine.Object.Active = isMouseDown = false;
        if (Waiting is { } item)
        {
            DataCommon.main.disableLayout = true;
            var reach = isAutoClick ? AutoSpread * Common.GetWorldSize(mainCam).X / 2 : PressScatter;
            Hold(item, (isAutoClick ? 0 : DataTouch.touchPosWorld.X) + Dice.Range(-reach, reach));
        }
    }

    private void Drop()
    {
        AudioPlay.main.PlayByKey(ClickSound);
        isMouseUp = false;
        if (Waiting is { } item)
        {
            item.EnableGravity(true);
            item.isNew = false;
        }

        ReadyGeneratedItem();
    }

    private void Hold(UIMergeItem item, float x) => PlaceInCrate(item, new(x, posYInit));

    /// <summary>Puts an item as near to a point as the walls let it be.</summary>
    private void PlaceInCrate(UIMergeItem item, Vector2 point) =>
        item.Transform.Position = crate.Clamp(point, item.Radius).WithZ(ItemDepth);
}
