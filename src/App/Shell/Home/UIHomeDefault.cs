namespace Ombrix.Shell;

/// <summary>The home of an app with one game: its name flies in from above, and a bobbing play button from below.</summary>
public sealed class UIHomeDefault : UIHomeBase
{
    private const float timeAction = 0.3f;
    private const float BobSeconds = 4 * timeAction;
    private const float BobShare = 0.1f;

    /// <summary>The board behind the name.</summary>
    public UIImage imageBgName = null!;

    public UIButton btnPlay = null!;

    /// <summary>Play is refused until its button has flown in.</summary>
    public bool isActionFinish;

    // The animations move these and not the objects, so that a layout in mid-flight neither cuts one short nor is undone by it.
    private float nameFlight, playFlight, bob;

    /// <summary>
    /// The board's centre and size: around the name, in two lines when a portrait screen is too narrow for one.
    /// </summary>
    public (Vector2 Position, Vector2 Size) GetPosOfImageName()
    {
        var font = TextName.fontSize;
        var padding = font / 2 * 2;
        float width = Common.GetStringLength(TextName.text, AppString.STR_FONT_NAME, font) + padding;
        Vector2 size = Device.isLandscape ? new(width, 1.5f * font)
            : padding + width > frame.Width ? new(width / 2 + padding, 4 * font)
            : new(width, 2 * font);
        return (new(0, (frame.Height / 2 - topBarHeight) / 2), size);
    }

    /// <summary>Halfway between the board and the lower edge.</summary>
    public Vector2 GetPosOfBtnPlay()
    {
        var (position, size) = GetPosOfImageName();
        return new(0, (position.Y - size.Y / 2 - frame.Height / 2) / 2);
    }

    public override void LayOut()
    {
        (var position, imageBgName.Transform.Size) = GetPosOfImageName();
        var above = new Vector2(0, frame.Height / 2 + imageBgName.frame.Height);
        imageBgName.Transform.AnchoredPosition = Vector2.Lerp(above, position, nameFlight);
        btnPlay.Transform.AnchoredPosition = Vector2.Lerp(
            new(0, -frame.Height / 2 - btnPlay.frame.Height), GetPosOfBtnPlay() + new Vector2(0, bob), playFlight);
        base.LayOut();
    }

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        UpdateName();
        LayOut();
    }

    public void OnClickBtnPlay()
    {
        if (isActionFinish)
        {
            controller?.naviController?.Push(
                LevelManager.main.placeTotal > 1 ? PlaceViewController.main : GuankaViewController.main);
        }
    }

    public void OnClickBtnProgress() => controller?.naviController?.Push(LearnProgressViewController.main);

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateName();
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish();
        RunActionImageName();
        RunActionBtnPlay();
    }

    private void UpdateName()
    {
        ShowName(Common.GetAppNameDisplay());
        imageBgName.image.Enabled = !objWordmark.Active;
    }

    private void RunActionImageName() => FlyIn(progress => nameFlight = progress);

    private void RunActionBtnPlay() => FlyIn(progress => playFlight = progress).OnComplete(RunActionUpDown);

    private Tween FlyIn(Action<float> setProgress) => Tween.Value(Object, 0, 1, timeAction, progress =>
    {
        setProgress(progress);
        LayOut();
    });

    private void RunActionUpDown()
    {
        isActionFinish = true;
        Tween.Value(Object, 0, MathF.Tau, 4 * BobSeconds, angle =>
        {
            var before = bob;
            bob = MathF.Sin(angle) * btnPlay.frame.Height * BobShare;
            btnPlay.Transform.AnchoredPosition += new Vector2(0, bob - before);
        }).SetEase(Ease.Linear).SetLoops(Tween.Forever);
    }
}
