namespace Ombrix.Services;

// The banner's room on the screen, and its parts within that.
public sealed partial class UIAdBanner
{
    private const float Margin = 16;

    /// <summary>Between the banner's middle line and each of the two texts.</summary>
    private const float TextGap = 2;

    /// <summary>The texts' width where a narrow picture leaves them none: a width of 0 would set them no limit at all.</summary>
    private const float NoRoom = 1;

    private const float IconShareOfHeight = 0.8f;
    private const float MarkShareOfHeight = 1f / 3;

    /// <summary>How far the banner stays above the bottom of the screen.</summary>
    public float offsetY;

    public void SetBottomOffsetY(float y)
    {
        offsetY = y;
        LayOut();
    }

    /// <summary>Also reports the banner's size as a network's banner does, so that the screens keep clear of it.</summary>
    public override void LayOut()
    {
        base.LayOut();
        if (isClosed || PerRun.Find<AppSceneBase>() is not { sizeCanvas: { X: > 0 } canvas })
        {
            return;
        }

        var w = (int)Common.CanvasToScreenWidth(canvas, frame.Width);
        var h = (int)Common.CanvasToScreenWidth(canvas, frame.Height);
        Log.Verbose($"UIAdBanner AdBannerDidReceiveAd::w={w} h={h}");
        AdKitCommon.main.AdBannerDidReceiveAd($"{w}:{h}");
        ArrangeParts();
    }

    /// <summary>Scales a picture to fit a square, and answers the width that it then has.</summary>
    private static float FitInto(RawImage image, float side)
    {
        if (image.Texture is not { } picture)
        {
            return 0;
        }

        var scale = Common.GetBestFitScale(picture.Width, picture.Height, side, side);
        (image.Transform.Size, image.Transform.LocalScale) = (picture.Size, new(scale, scale, 1));
        return scale * picture.Width;
    }

    private void ArrangeParts()
    {
        if (imageBg.Texture is not { } picture)
        {
            return;
        }

        var (width, height) = (frame.Width, frame.Height);
        var scaleY = height / picture.Height;
        var scaleX = MathF.Min(scaleY, width / picture.Width);
        imageBg.Transform.LocalScale = new(scaleX, scaleY, 1);
        Object.Get<LayOutRelation>()?.offset = new(0, offsetY);

        var (middle, reach) = (imageBg.Transform.AnchoredPosition.X, scaleX * picture.Width / 2);
        var markWidth = FitInto(imageAd, height * MarkShareOfHeight);
        imageAd.Transform.AnchoredPosition = new(middle + reach - width / 2, 0);

        var (iconLeft, iconWidth) = (middle - reach + Margin, FitInto(imageIcon, height * IconShareOfHeight));
        imageIcon.Transform.AnchoredPosition = new(iconLeft + iconWidth / 2, 0);

        var textLeft = iconLeft + iconWidth + Margin;
        foreach (var (text, side) in new[] { (textTitle.Transform, 1), (textDetail.Transform, -1) })
        {
            text.AnchoredPosition = new(textLeft, side * (height / 2 + TextGap));
            text.Size = text.Size with { X = MathF.Max(middle + reach - markWidth - textLeft, NoRoom) };
        }
    }
}
