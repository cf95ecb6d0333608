namespace Ombrix.Game;

/// <summary>Explains one prop and grants it to the running merge game, after a video where the app has videos.</summary>
public sealed class UIPopProp : UIViewPop
{
    // The share of the canvas that the pop-up takes.
    private const float LandscapeShare = 0.7f;
    private const float PortraitShare = 0.8f;

    /// <summary>The selection frame's width, in widths of the picture that it marks.</summary>
    private const float FrameSize = 1.15f;

    public UIText textTitle = null!, textGuide0 = null!, textGuide1 = null!, textGuideSelect = null!;
    public UIImage imageIcon = null!, imageSelect = null!, imageVideo = null!;

    /// <summary>The row of items that Magic can make.</summary>
    public SceneObject objItemList = null!;

    public UIImage imageItem0 = null!, imageItem1 = null!, imageItem2 = null!, imageItem3 = null!, imageItem4 = null!;
    public List<UIImage> listItem = [];
    public Type type;

    /// <summary>The id of the item picked for Magic.</summary>
    public string idChangeTo = "";

    private UIImage? selected;

    public enum Type
    {
        Hammer,
        Magic,
        Bomb,
    }

    /// <summary>Never in a build without ads, where the video would not come.</summary>
    private static bool NeedsVideo => AdKitCommon.HasAdsAfterReview && !Common.isEditor;

    public void UpdateType(Type shown)
    {
        type = shown;
        var isMagic = type == Type.Magic;
        objItemList.Active = textGuideSelect.Object.Active = imageSelect.Object.Active = isMagic;
        textGuide1.Object.Active = !isMagic;

        // The key of the prop's picture, and the stem of the keys of its texts.
        var key = type == Type.Bomb ? "BigBomb" : type.ToString();
        textTitle.text = $"{GetTextOfKey("Prop")}:{GetTextOfKey($"Prop_{key}")}";
        textGuide0.keyText = $"Prop_{key}_Guide0";
        (isMagic ? textGuideSelect : textGuide1).keyText = $"Prop_{key}_Guide1";
        imageIcon.UpdateImageByKey(key);
        MergeScreen.Current?.Board?.UpdateProp(key);
        LayOut();
        SetSelectImage(imageItem0);
    }

    public void SetSelectImage(UIImage image)
    {
        (selected, idChangeTo) = (image, image.id);
        PlaceFrame();
    }

    public void OnUITouchEvent(UITouchEvent ev, PointerEvent eventData, int status)
    {
        if (status == DataTouch.Click)
        {
            AudioPlay.main.PlayBtnSound();
            SetSelectImage(ev.Object.Require<UIImage>());
        }
    }

    public void OnClickBtnYes()
    {
        if (NeedsVideo)
        {
            AdKitCommon.main.ShowAdVideo(OnAdKitAdVideoFinish);
        }
        else
        {
            DoProp();
        }
    }

    public void OnClickBtnNo() => OnClickBtnClose();

    public void OnClickBtnClose()
    {
        GameData.main.gameStatus = GameData.Status.Play;
        OnClose();
    }

    public override void OnBackKey() => OnClickBtnClose();

    public void OnClose() => Close();

    /// <summary>Grants the prop, unless the pop-up has been closed meanwhile.</summary>
    public void DoProp()
    {
        if (this.IsAlive() && !isClosing)
        {
            OnClose();
            MergeScreen.Current?.OnGameProp(this, type);
        }
    }

    public void OnAdKitAdVideoFinish(AdKitCommon.AdType kind, AdKitCommon.AdStatus status, string? str)
    {
        if (kind == AdKitCommon.AdType.VIDEO && status == AdKitCommon.AdStatus.SUCCESFULL)
        {
            DoProp();
        }
    }

    public override void LayOut()
    {
        var room = AppSceneBase.main.sizeCanvas - new Vector2(0, 2 * AdKitCommon.main.heightAdCanvas);
        Transform.Size = room * (Device.isLandscape ? LandscapeShare : PortraitShare);
        base.LayOut();
        PlaceFrame();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        imageVideo.Object.Active = NeedsVideo;
        listItem = [imageItem0, imageItem1, imageItem2, imageItem3, imageItem4];
        foreach (var (rank, image) in listItem.Index())
        {
            (image.index, image.id) = (rank, MergeChain.IdAt(rank));
            image.Object.Active = rank < MergeChain.Count;
            if (image.visible)
            {
                image.Object.Add<UITouchEvent>().callBackTouch = OnUITouchEvent;
                ItemPictures.ShowOn(image, image.id);
            }
        }
    }

    private void PlaceFrame()
    {
        if (selected is not null)
        {
            imageSelect.Transform.LocalPosition = selected.Transform.LocalPosition;
            imageSelect.Transform.LocalScale = new Vector2(selected.boundSize.X * FrameSize / imageSelect.contentSize.X).WithZ(1);
        }
    }
}
