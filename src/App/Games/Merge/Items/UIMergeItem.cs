namespace Ombrix.Game;

public interface IUIMergeItemDelegate
{
    void OnUIMergeItemMergeCloudAnimateDidFinish(UIMergeItem ui);
}

/// <summary>One item of either merge game: its picture, its body, and the cloud and ring that show a merge.</summary>
public sealed class UIMergeItem : UIView
{
    public const float DURATION_MERGE_CLOUD = 1;

    // Widths, in widths of the item.
    private const float CloudSize = 2;
    private const float RingStartSize = 1.5f;
    private const float RingEndSize = 3;

    public UISprite spriteItem = null!, uiCloud = null!, uiRing = null!;
    public CircleCollider collider = null!;
    public PhysicsBody body = null!;

    /// <summary>Hears when the merge animation ends.</summary>
    public IUIMergeItemDelegate? iDelegate;

    /// <summary>The item has not been dropped or shot yet.</summary>
    public bool isNew;

    /// <summary>The key of the sound of the merge animation, if it has one.</summary>
    public string keyAudio = "";

    // For the ring game: whether the item is one of its own and is moving, where it lies, and where a shot will join the ring.
    public bool isZuma, isAnimating;
    public float angle;
    public int indexInsertTo;

    /// <summary>In world units.</summary>
    public float Radius => collider.WorldRadius;

    /// <summary>Makes an item that stands still, named after its id.</summary>
    public static UIMergeItem Create(string id, SceneObject parent, bool isZuma = false)
    {
        var template = PrefabCache.main.LoadByKey<UIMergeItem>(nameof(UIMergeItem))
            ?? throw new FatalException($"The template {nameof(UIMergeItem)} is missing.");
        var item = Template.Copy(template, parent, copy => copy.isZuma = isZuma);
        item.Become(id);
        item.EnableGravity(false);
        return item;
    }

    /// <summary>Gives the item another id, with the name and the picture that go with it.</summary>
    public void Become(string itemId)
    {
        id = keyId = Object.Name = itemId;
        UpdateItem(new ItemInfo { id = itemId });
    }

    public void Init()
    {
        Object.GetOrAdd<UITouchEventWithMove>().callBackTouch ??= isZuma ? OnUITouchEventZuma : OnUITouchEvent;
        LayOut();
    }

    public void UpdateItem(ItemInfo info)
    {
        Init();
        UpdateImage2(GameLevelParse.main.GetImagePath(info.id));
    }

    /// <summary>Shows a picture file and fits the collider to it.</summary>
    public void UpdateImage2(string pic)
    {
        spriteItem.UpdateImage(ItemPictures.Readable(pic, id));
        if (spriteItem.texture is not { } picture)
        {
            return;
        }

        collider.Radius = UI.WorldSizeOf(picture).X / 2;

        // A photo's disc is smaller than its picture, and is enlarged so that neighbours are seen to touch it.
        var isPhoto = GameLevelParse.main.IsRenderCustomImage(id);
        DrawerOf(spriteItem).Material = isPhoto ? ItemPictures.DiscOf(id) : null;
        spriteItem.Transform.LocalScale = new Vector2(isPhoto ? 0.5f / GameData.main.radiusCustom : 1).WithZ(1);
    }

    /// <summary>
    /// Lets the item fall, or holds it still. Nothing bumps into an item that is held, so moving it shoves nothing.
    /// </summary>
    public void EnableGravity(bool enable)
    {
        (body.IsDynamic, collider.IsTrigger) = (enable, !enable);
        if (enable)
        {
            body.AddForce(new(0, GameData.main.speed));
        }

        UpdateBounce();
    }

    public void EnablePhysic(bool enable) => collider.Enabled = enable;

    public void UpdateBounce() => body.Bounciness = GameData.main.bounce;

    public void RunMergeCloudAnimate(float delay)
    {
        if (delay > 0)
        {
            Delay(delay, RunMergeCloudAnimateInternal);
        }
        else
        {
            RunMergeCloudAnimateInternal();
        }
    }

    public void RunMergeCloudAnimateInternal()
    {
        var rank = MergeChain.RankOf(keyId);
        ShowFading(uiCloud, $"MergeCloud_{rank}", CloudSize);
        ShowFading(uiRing, $"Ring_{rank}", RingStartSize);
        uiRing.Transform.ScaleTo(ScaleFor(uiRing, RingEndSize) ?? 1, DURATION_MERGE_CLOUD).OnComplete(OnMergeAnimateDidFinish);
        if (keyAudio != "")
        {
            AudioPlay.main.PlayByKey(keyAudio);
        }
    }

    public void OnMergeAnimateDidFinish()
    {
        uiCloud.Object.Active = uiRing.Object.Active = false;
        iDelegate?.OnUIMergeItemMergeCloudAnimateDidFinish(this);
    }

    /// <summary>A click aims the chosen prop at this item; every touch then goes on to the board.</summary>
    public void OnUITouchEvent(UITouchEvent ev, PointerEvent eventData, int status)
    {
        if (Object.GetInParents<MergeBoard>() is not { } board)
        {
            return;
        }

        if (status == DataTouch.Click && GameData.main.gameStatus == GameData.Status.Prop)
        {
            board.AimProp(this, eventData.WorldPosition.XY());
        }

        board.UpdateEvent(status);
    }

    /// <inheritdoc cref="OnUITouchEvent"/>
    public void OnUITouchEventZuma(UITouchEvent ev, PointerEvent eventData, int status) => OnUITouchEvent(ev, eventData, status);

    private static SpriteDrawer DrawerOf(UISprite sprite) => sprite.objSp.Require<SpriteDrawer>();

    private void ShowFading(UISprite effect, string key, float size)
    {
        // An earlier run of the animation must not hide this one.
        effect.Object.KillTweens();
        effect.objSp.KillTweens();
        effect.Object.Active = true;
        effect.UpdateImageByKey(key);
        if (ScaleFor(effect, size) is { } scale)
        {
            effect.Transform.LocalScale = new(scale, scale, 1);
        }

        DrawerOf(effect).Alpha = 1;
        DrawerOf(effect).FadeTo(0, DURATION_MERGE_CLOUD);
    }

    private float? ScaleFor(UISprite effect, float size) =>
        effect.contentSize.X is not 0 and var width ? spriteItem.contentSize.X / width * size : null;
}
