namespace Ombrix.Game;

/// <summary>Flash cards, one at a time: a picture, its name and its pinyin.</summary>
public sealed class UIGameLearn : UIGameBase
{
    private const float ReadySeconds = 0.5f;
    private const float HalfFlipSeconds = 0.2f;
    private const float EdgeOnDegrees = 90;

    /// <summary>The card and the buttons that act on it.</summary>
    public SceneObject objContent = null!;

    public UIText textTitle = null!, textPinyin = null!;
    public UIImage imageItem = null!;

    /// <summary>The card that is shown.</summary>
    public ItemInfo? infoItem;

    /// <summary>A flip has begun and is not yet turning back.</summary>
    public bool isFlip;

    private static GameLearnData Cards => GameLearnData.main;

    /// <summary>Shows the current card, with a flip. Without any cards the screen is empty.</summary>
    public void UpdateItem()
    {
        infoItem = Cards.GetItemInfo(Cards.indexItem);
        objContent.Active = infoItem is not null;
        if (infoItem is null)
        {
            return;
        }

        var name = Language.main.GetString(infoItem.id);
        (textTitle.text, textPinyin.text) = Device.isLandscape ? ($"{name}({infoItem.artist})", "") : (name, infoItem.artist);
        textPinyin.visible = !Device.isLandscape;
        GameLearnData.ShowPicture(imageItem, infoItem);
        StartAnimate();
    }

    /// <summary>Turns the picture edge-on and back, unless it is on its way there already.</summary>
    public void StartAnimate()
    {
        if (isFlip)
        {
            return;
        }

        isFlip = true;
        imageItem.Object.KillTweens();
        imageItem.Transform.Rotation = Vector3.Zero;
        imageItem.Transform.RotateTo(new(0, EdgeOnDegrees, 0), HalfFlipSeconds).OnComplete(() =>
        {
            isFlip = false;
            imageItem.Transform.RotateTo(Vector3.Zero, HalfFlipSeconds);
        });
    }

    public void OnClickBtnPlay()
    {
        if (infoItem is not null)
        {
            TTS.main.Speak(Language.main.GetString(infoItem.id));
        }
    }

    public void OnClickBtnNext() => Turn(+1);

    public void OnClickBtnPre() => Turn(-1);

    public void OnClickBtnHideText() => textTitle.visible = !textTitle.visible;

    public void OnClickBtnList() => PopUpManager.main.ShowByKey<UIGameItemList>(
        nameof(UIGameItemList), _ => Log.Verbose("UIGameItemList Open "), onClose: _ => OnListClosed());

    protected override void OnCreate()
    {
        Init();
        Cards.indexItem = 0;
        UpdateItem();
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish(ReadySeconds);
    }

    private void Turn(int step)
    {
        Cards.indexItem = (Cards.indexItem + step + Cards.GetTotal()) % Math.Max(1, Cards.GetTotal());
        UpdateItem();
    }

    private void OnListClosed()
    {
        // The back button may have been tapped together with the list's.
        if (this.IsAlive())
        {
            UpdateItem();
        }
    }
}
