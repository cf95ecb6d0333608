namespace Ombrix.Game;

/// <summary>
/// What the boards of both merge games share: the items, the turn's rhythm, the touch area, scoring and the props.
/// </summary>
public abstract class MergeBoard : GameBase
{
    protected const string ClickSound = "Merge_Click";

    /// <summary>The key of the sound of a merge.</summary>
    protected const string MergeSound = "MergeTwoItem";

    /// <summary>From the end of one turn to the next item.</summary>
    private const float SpawnDelay = 0.2f;

    private const float PropFlightSeconds = 0.5f;

    /// <summary>The items that Hammer and Bomb can remove.</summary>
    public new readonly List<UIMergeItem> listItem = [];

    /// <summary>The picture of the prop that is being applied.</summary>
    public UISprite uiProp = null!;

    /// <summary>Seconds since the last turn ended. It begins past the delay, so that the first item comes at once.</summary>
    public float time = 1;

    /// <summary>This turn has had its item.</summary>
    public bool hasItBeenGenerated;

    /// <summary>A press or a release that is still to be handled.</summary>
    public bool isMouseDown, isMouseUp;

    /// <summary>The board plays by itself, for store screenshots.</summary>
    public bool isAutoClick;

    private Tween? propFlight;

    /// <summary>Hands the touches on the whole board to <see cref="UpdateEvent"/>.</summary>
    protected UITouchEventWithMove Touch { get; private set; } = null!;

    /// <param name="status">One of the statuses of <see cref="DataTouch"/>.</param>
    public abstract void UpdateEvent(int status);

    /// <summary>Whether play has begun, so that props are on offer.</summary>
    public abstract bool IsHasFalledBall();

    public abstract float GetItemScale(string id);

    /// <summary>
    /// The Magic prop: turns the item that is to be played next into another, and ends with <see cref="OnRestPlay"/>.
    /// </summary>
    public abstract void ChangeItem(string id);

    /// <summary>The id of the next item to hand to the player.</summary>
    public virtual string RandomFruitImageKey() => MergeChain.DrawStarter();

    public int GetTotalItems() => MergeChain.Count;

    public string GetItemId(int index) => MergeChain.IdAt(index);

    public int GetIndexOfItem(string id) => MergeChain.RankOf(id);

    public string GetNextItem(string id) => MergeChain.After(id);

    public string GetLastItem() => MergeChain.Goal;

    /// <summary>Ends the turn; the next item comes after a moment.</summary>
    public void ReadyGeneratedItem() => (hasItBeenGenerated, time) = (false, 0);

    public void ShowDeleteParticle(Vector3 position, string id) => ParticleMerge.Show(Object, position, id);

    public void UpdateProp(string keyImage) => uiProp.UpdateImageByKey(keyImage);

    /// <summary>Shows the prop's picture in the middle of the world, or hides it.</summary>
    public void ShowProp(bool show)
    {
        uiProp.Object.Active = show;
        if (show)
        {
            uiProp.Transform.Position = uiProp.Transform.Position with { X = 0, Y = 0 };
        }
    }

    /// <summary>
    /// Flies the Hammer or the Bomb to a point of an item, where it acts. A prop in flight ignores further taps.
    /// </summary>
    public void AimProp(UIMergeItem item, Vector2 point)
    {
        Action? strike = MergeScreen.Current?.typeProp switch
        {
            UIPopProp.Type.Hammer => () => DeleteItem(item),
            UIPopProp.Type.Bomb => () => DeleteAllItemsOfId(item.id),
            _ => null,
        };
        if (strike is not null && uiProp.visible && propFlight is not { IsActive: true })
        {
            propFlight = uiProp.Transform.MoveTo(point.WithZ(uiProp.Transform.Position.Z), PropFlightSeconds).OnComplete(strike);
        }
    }

    /// <summary>Takes an item off the board at once, in a burst of sparks.</summary>
    public void DeleteMergeItem(UIMergeItem item)
    {
        if (!item.IsAlive())
        {
            Log.Verbose("DeleteMergeItem it has deleted");
            return;
        }

        ShowDeleteParticle(item.Transform.Position, item.id);
        listItem.Remove(item);
        item.Destroy();
    }

    /// <summary>The Hammer prop.</summary>
    public void DeleteItem(UIMergeItem item) => Strike(each => each == item);

    /// <summary>The Bomb prop.</summary>
    public void DeleteAllItemsOfId(string id) => Strike(each => each.id == id);

    /// <summary>Puts the prop away and lets play go on.</summary>
    public void OnRestPlay()
    {
        GameData.main.gameStatus = GameData.Status.Play;
        propFlight?.Kill();
        ShowProp(false);
    }

    public override void LayOut()
    {
        Object.Require<BoxCollider>().Size = Common.GetWorldSize(mainCam) / Transform.LocalScale.XY();
        base.LayOut();
    }

    /// <summary>Adds the points of a merge to the score, and sends them flying from a world position.</summary>
    protected static void AddScore(int points, Vector3 from)
    {
        var data = GameData.main;
        (data.score, data.addScore, data.fromPosScoreWorld) = (data.score + points, points, from);
        MergeScreen.Current?.UpdateScore();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Touch = Object.Add<UITouchEventWithMove>();
        Touch.callBackTouch = (_, _, status) => UpdateEvent(status);
        ShowProp(false);
    }

    /// <summary>Counts this frame towards the pause between two turns; true once that is over.</summary>
    protected bool WaitForTurn()
    {
        var isDue = time >= SpawnDelay;
        time += isDue ? 0 : Clock.DeltaTime;
        return isDue;
    }

    /// <summary>Makes an item on this board that stands still and has its rank's size. It is not listed yet.</summary>
    protected UIMergeItem NewItem(string id, bool isZuma = false)
    {
        var item = UIMergeItem.Create(id, Object, isZuma);
        item.Transform.LocalScale = new Vector2(GetItemScale(id)).WithZ(1);
        return item;
    }

    /// <summary>Destroys every listed item at once.</summary>
    protected void DestroyItems()
    {
        listItem.ForEach(item => item.Destroy());
        listItem.Clear();
    }

    /// <summary>Runs when Hammer or Bomb has struck, before play goes on.</summary>
    protected virtual void OnItemsStruck()
    {
    }

    private void Strike(Predicate<UIMergeItem> isHit)
    {
        listItem.FindAll(isHit).ForEach(DeleteMergeItem);
        OnItemsStruck();
        OnRestPlay();
    }
}
