namespace Ombrix.UIKit;

/// <summary>Opens pop-up templates in one shared container over a dimmed panel, and hands out the back key.</summary>
public sealed class PopUpManager : Component
{
    public const float FadeTime = 0.2f;
    public const float PanelAlpha = 0.859375f;

    private const float PanelStartAlpha = 0.5f;

    /// <summary>The container, while any pop-up is in it.</summary>
    public SceneObject? objContent;

    /// <summary>
    /// The dimmed panel. It comes with the container, or with a pop-up that follows only closing ones, and goes with the
    /// first pop-up that closes.
    /// </summary>
    public SceneObject? panel;

    /// <summary>The open pop-ups, each with the handler that was given for its closing.</summary>
    private readonly Dictionary<UIViewPop, Action<UIViewPop>?> currentPopups = [];

    private Routine? fade;
    private int openingCount;

    public static PopUpManager main => PerRun.Require<PopUpManager>();

    /// <summary>Whether a pop-up has been asked for and is not there yet. What it will cover must not act any more.</summary>
    internal bool IsOpening => openingCount > 0;

    /// <summary>
    /// Opens the template at a path, or of a key, in the next frame. <paramref name="onOpened"/> runs before the view's
    /// start step, and so is the place to fill it in.
    /// </summary>
    public void Show<T>(string path, Action<T>? onOpened = null, Action<UIViewPop>? onClose = null) where T : UIViewPop =>
        StartRoutine(OpenPopupAsync(path, onOpened, onClose));

    public void ShowByKey<T>(string key, Action<T>? onOpened = null, Action<UIViewPop>? onClose = null) where T : UIViewPop =>
        Show(ConfigPrefab.main.GetPrefab(key), onOpened, onClose);

    /// <summary>
    /// Makes the panel and the container when there is no container. A pop-up opened over another that is open joins it
    /// undimmed; one that only follows pop-ups on their way out is dimmed as if it came alone.
    /// </summary>
    public void InitContent()
    {
        var canvas = DataApp.main.mainCanvas.Object;
        if (!objContent.IsAlive())
        {
            MakePanel(canvas);
            objContent = new SceneObject("PopUpContent", canvas);
            UI.FillSafeArea(objContent, AppSceneBase.main.sizeCanvas);
        }
        else if (currentPopups.Count > 0)
        {
            return;
        }
        else if (!panel.IsAlive())
        {
            // The panel went with the pop-up that closed: a new one goes under the container.
            MakePanel(canvas).SiblingIndex = objContent.SiblingIndex;
        }

        // A panel still fading out with the pop-up that closed turns back.
        FadeIn(panel!.Require<Image>(), FadeTime);
    }

    /// <summary>Takes a pop-up off the books, fades the panel and runs that pop-up's own close handler.</summary>
    public void ClosePopup(UIViewPop popup)
    {
        Log.Verbose("ClosePopup 1");
        if (!currentPopups.Remove(popup, out var onClose))
        {
            return;
        }

        Log.Verbose("ClosePopup 2");
        AppSceneBase.main.listPopup.Remove(popup);
        Log.Verbose("ClosePopup 3");
        if (panel.IsAlive())
        {
            FadeOut(panel.Require<Image>(), FadeTime, panel.DestroyNow);
        }

        Log.Verbose("ClosePopup 4");
        onClose?.Invoke(popup);
        Log.Verbose("ClosePopup end");
    }

    /// <summary>Destroys the container, with everything in it, and the panel.</summary>
    public void OnClose()
    {
        objContent?.DestroyNow();
        objContent = null;
        currentPopups.Clear();
        OnCloseAll();
    }

    /// <summary>Destroys the panel.</summary>
    public void OnCloseAll()
    {
        panel?.DestroyNow();
        panel = null;
    }

    public void ShowPannl(bool show) => panel?.Active = show;

    public void FadeIn(Image image, float time) => StartFade(Fade(image, PanelAlpha, time, null));

    public void FadeOut(Image image, float time, Action? onComplete) => StartFade(Fade(image, 0, time, onComplete));

    protected override void OnCreate() => PerRun.Set(this);

    protected override void OnFrame()
    {
        if (Input.WasReleased(Key.Back) && main == this && !IsOpening)
        {
            BackKey.Dispatch();
        }
    }

    private static IEnumerable<Wait> Fade(Image image, float target, float time, Action? onComplete)
    {
        var start = image.Alpha;
        for (var t = 0f; t < 1; t += Clock.DeltaTime / time)
        {
            if (!image.IsAlive())
            {
                yield break;
            }

            image.Alpha = float.Lerp(start, target, t);
            yield return Wait.NextFrame;
        }

        onComplete?.Invoke();
    }

    /// <summary>Called when a pop-up's object has gone; the last one takes the container with it.</summary>
    private void Forget(UIViewPop popup)
    {
        currentPopups.Remove(popup);
        PerRun.Find<AppSceneBase>()?.listPopup.Remove(popup);
        if (objContent is not null && !objContent.Children.Any(child => child.Get<UIViewPop>() is not null))
        {
            OnClose();
        }
    }

    private SceneObject MakePanel(SceneObject canvas)
    {
        panel = UI.CreateStretched("Panel", canvas);

        // It only dims: the pop-ups' shields keep touches away, and it is still fading out after they have gone.
        panel.Add<Image>(image => (image.Color, image.TakesTouches) = (Color.Black.WithAlpha(PanelStartAlpha), false));
        return panel;
    }

    private void StartFade(IEnumerable<Wait> steps)
    {
        fade?.Stop();
        fade = StartRoutine(steps);
    }

    private IEnumerable<Wait> OpenPopupAsync<T>(string popupName, Action<T>? onOpened, Action<UIViewPop>? onClose)
        where T : UIViewPop
    {
        openingCount++;
        yield return Wait.NextFrame;
        openingCount--;
        if (UI.FindTemplate<T>(popupName) is not { } template)
        {
            yield break;
        }

        InitContent();
        var popup = Template.Copy(template, objContent, copy =>
        {
            copy.shield = Shield.PutUnder(copy);
            copy.Lifetime.Register(() => Forget(copy));
            currentPopups[copy] = onClose;
            AppSceneBase.main.listPopup.Add(copy);
        });
        LayoutQueue.BeforeDraw(popup);
        onOpened?.Invoke(popup);
    }
}
