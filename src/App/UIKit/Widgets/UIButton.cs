namespace Ombrix.UIKit;

/// <summary>
/// A button's looks: a background, an icon and a label. Taps are for the <see cref="AnimateButton"/> beside it.
/// </summary>
public class UIButton : UIView
{
    private const float VideoIconShare = 0.33f;

    public UIImage imageBg = null!, imageIcon = null!;
    public UIText textTitle = null!;

    /// <summary>A video button's holders of the icon and the label, each with a <see cref="LayOutSize"/>.</summary>
    public SceneObject? nodeIcon, nodeText;

    public bool isSwicthSelect;

    /// <summary>An <see cref="Type.IMAGE"/> button takes its picture's size.</summary>
    public bool isFitImageSize = true;

    private Type _type;

    public enum Type
    {
        IMAGE,
        IMAGE_TEXT,
        IMAGE_ICON,
        IMAGE_SWITCH,
        IMAGE_ICON_SWITCH,
        TEXT,

        /// <summary>Shows all three parts.</summary>
        Video_Text,
    }

    public Type type
    {
        get => _type;
        set
        {
            _type = value;
            imageBg.Object.Active = value != Type.TEXT;
            if (Enum.IsDefined(value))
            {
                imageIcon.Object.Active = value is Type.IMAGE_ICON or Type.IMAGE_ICON_SWITCH or Type.Video_Text;
                textTitle.Object.Active = value is Type.IMAGE_TEXT or Type.TEXT or Type.Video_Text;
            }
        }
    }

    public string? keyText
    {
        get => textTitle.keyText;
        set
        {
            textTitle.keyText = value;
            LayOut();
        }
    }

    public string text
    {
        get => textTitle.text;
        set
        {
            textTitle.text = value;
            LayOut();
        }
    }

    /// <summary>Scales the three parts, but not the button's rectangle.</summary>
    public float scale
    {
        set =>
            imageBg.Transform.LocalScale = imageIcon.Transform.LocalScale = textTitle.Transform.LocalScale = new(value, value, 1);
    }

    /// <summary>Shows the <c>keyImage</c> pictures of background and icon when on, their <c>keyImage2</c> when off.</summary>
    public void UpdateSwitch(bool isSel)
    {
        isSwicthSelect = isSel;
        imageBg.UpdateImageByKey(isSel ? imageBg.keyImage : imageBg.keyImage2);
        imageIcon.UpdateImageByKey(isSel ? imageIcon.keyImage : imageIcon.keyImage2);
    }

    /// <summary>Shows or hides a video button's mark. The next layout gives the label what is left.</summary>
    public void ShowIconVideo(bool isShow)
    {
        if (type == Type.Video_Text && nodeIcon is not null && nodeText is not null)
        {
            nodeIcon.Active = isShow;
            nodeIcon.Require<LayOutSize>().ratioW = VideoIconShare;
            nodeText.Require<LayOutSize>().ratioW = isShow ? 1 - VideoIconShare : 1;
        }
    }

    public void SetClick(Action action) => Object.Get<AnimateButton>()?.AddListener(action);

    public override void LayOut()
    {
        if (type is Type.IMAGE_TEXT or Type.TEXT && textTitle.isFitFontWidth)
        {
            textTitle.LayOut();
            UI.FitToContent(Transform, Transform.Size with { X = textTitle.width });
            AppSceneUtil.isNeedLayout = true;
        }
        else if (type == Type.IMAGE && isFitImageSize && imageBg.pictureSize is { } picture)
        {
            UI.FitToContent(Transform, picture);
        }

        base.LayOut();
    }

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        LayOut();
    }

    protected override void OnCreate()
    {
        type = _type;
        LayOut();
    }

    protected override void OnStart()
    {
        ShowIconVideo(AppVersion.appCheckHasFinished);
        base.OnStart();
    }
}
