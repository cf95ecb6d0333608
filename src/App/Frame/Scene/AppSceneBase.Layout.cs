namespace Ombrix.Frame;

// Keeping the canvases, the backgrounds, the screens and the world fitted to the screen.
public partial class AppSceneBase
{
    /// <summary>After a resize, the time that views get to settle before the last layout pass.</summary>
    private const float SettleSeconds = 0.2f;

    private long? _lastResizeFrame;

    /// <summary>The banner height last given to <see cref="UpdateMainWorldRect"/>, in canvas units.</summary>
    public float adBannerHeightCanvas { get; private set; }

    /// <summary>Measures the canvas and the world, and lays everything out now and once more when it has settled.</summary>
    public void OnResize()
    {
        InitUiScaler();
        FitWorldRoot();
        rootViewController?.UpdateCanvasSize(sizeCanvas);
        if (canvasWorld is not null)
        {
            canvasWorld.Transform.SizeDelta = sizeCanvas;
            canvasWorld.Transform.LocalScale = new Vector3(Common.GetWorldSize(mainCamera).Y / sizeCanvas.Y);
        }

        LayOut();

        // Several resizes in one frame share their late pass.
        if (_lastResizeFrame != Clock.Frame)
        {
            _lastResizeFrame = Clock.Frame;
            Delay(SettleSeconds, LayOut);
        }
    }

    /// <summary>Sizes the world root to what the camera sees, and lays out.</summary>
    public void UpdateMainWorldRect(float adBannerHeight)
    {
        adBannerHeightCanvas = adBannerHeight;
        FitWorldRoot();
        LayOut();
    }

    /// <summary>Lays out the backgrounds, the root screen, the pop-ups and the world, unless layout is switched off.</summary>
    public void LayOut()
    {
        if (DataCommon.main.disableLayout)
        {
            return;
        }

        FitCanvasBackground();
        FitWorldBackground();
        rootViewController?.LayOutAllViews();
        ForEachPopup(popup => popup.LayOut());
        LayOutWorld();
    }

    protected override void OnFrame()
    {
        if (isHasStarted)
        {
            isHasStarted = false;
            RunStartStep();
        }

        if (Device.isScreenDidChange)
        {
            FitCanvasScalers();
            OnResize();
        }

        if (AppSceneUtil.isNeedLayout)
        {
            LayOut();
            AppSceneUtil.isNeedLayout = false;
        }

        if (AppSceneUtil.isNeedUpdateLanguage)
        {
            UpdateLanguage();
            AppSceneUtil.isNeedUpdateLanguage = false;
        }
    }

    /// <summary>Scales something of this size evenly until it covers the area.</summary>
    private static void Cover(Transform target, Vector2 size, Vector2 area)
    {
        if (size.X > 0 && size.Y > 0)
        {
            var scale = Common.GetMaxFitScale(size.X, size.Y, area.X, area.Y);
            target.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    private static void CentreInWorld(Transform target) => target.Position = target.Position with { X = 0, Y = 0 };

    private void FitCanvasScalers()
    {
        InitScalerMatch();
        if (canvasCamera is not null)
        {
            SetCanvasScalerMatch(canvasCamera.Object);
        }
    }

    private void FitWorldRoot()
    {
        objMainWorld.Transform.SizeDelta = Common.GetWorldSize(mainCamera);
        CentreInWorld(objMainWorld.Transform);
    }

    private void FitCanvasBackground()
    {
        if (imageBg?.Transform is { } background)
        {
            Log.Verbose($"{background.Rect}");
            Cover(background, background.Size, sizeCanvas);
            background.Position = new Vector3(Screen.Width / 2, Screen.Height / 2, 0);
        }
    }

    private void FitWorldBackground()
    {
        if (objSpriteBg?.Get<SpriteDrawer>()?.Sprite is { } sprite)
        {
            Cover(objSpriteBg.Transform, sprite.Size, Common.GetWorldSize(mainCamera));
            CentreInWorld(objSpriteBg.Transform);
        }
    }

    private void LayOutWorld()
    {
        foreach (var layout in objMainWorld.GetAllInChildren<LayOutBase>())
        {
            if (layout.IsAlive())
            {
                layout.LayOut();
            }
        }

        foreach (var child in objMainWorld.Children.ToArray())
        {
            Log.Verbose("objMainWorld LayOut child");
            if (child.IsAlive())
            {
                child.Get<UIView>()?.LayOut();
            }
        }
    }
}
