namespace Ombrix.Frame;

/// <summary>A component that knows the canvas: it can fit the canvas scaler to the orientation and measure the result.</summary>
public class ScriptBase : Component
{
    /// <summary>Set by the subclass that needs it.</summary>
    public Camera mainCamera = null!;

    /// <summary>The scaler's reference resolution as last read.</summary>
    public Vector2 sizeRef;

    /// <summary>Screen pixels for one canvas unit, as of the last <see cref="InitUiScaler"/>.</summary>
    public float scaleUI;

    /// <summary>The canvas's size in canvas units, as of the last <see cref="InitUiScaler"/>.</summary>
    public Vector2 sizeCanvas;

    /// <summary>Asks the component's next frame to run its start-up.</summary>
    public bool isHasStarted;

    public SceneObject? GetUICanvas() => Scene.Find("Canvas") ?? Scene.Find("UI");

    /// <summary>Fits this object's canvas scaler, else the interface canvas's.</summary>
    public void InitScalerMatch()
    {
        if (FindScaler() is { } scaler)
        {
            SetCanvasScalerMatch(scaler.Object);
        }
        else
        {
            Log.Verbose("InitScalerMatch canvasScaler is null");
        }
    }

    /// <summary>Turns the reference resolution the way the screen is held, so that one design serves both orientations.</summary>
    public void SetCanvasScalerMatch(SceneObject obj)
    {
        if (obj.Get<CanvasScaler>() is not { } scaler)
        {
            return;
        }

        sizeRef = scaler.ReferenceResolution;
        var (shortSide, longSide) = (Math.Min(sizeRef.X, sizeRef.Y), Math.Max(sizeRef.X, sizeRef.Y));
        var isUpright = Screen.Height > Screen.Width;
        scaler.ReferenceResolution = isUpright ? new(shortSide, longSide) : new(longSide, shortSide);
        scaler.Match = isUpright ? 1 : 0;
    }

    /// <summary>Measures the canvas into <see cref="sizeCanvas"/> and <see cref="scaleUI"/>.</summary>
    public void InitUiScaler()
    {
        if (FindScaler() is not { } scaler)
        {
            if (GetUICanvas() is null)
            {
                Log.Verbose("InitUiScaler not Find UI");
            }

            Log.Verbose("InitUiScaler canvasScaler is null");
            return;
        }

        sizeCanvas = scaler.Transform.Size;
        sizeRef = scaler.ReferenceResolution;
        scaleUI = float.Lerp(Screen.Width / sizeRef.X, Screen.Height / sizeRef.Y, scaler.Match);
    }

    public void ShowFPS() => Object.Add<ShowFPS>();

    private CanvasScaler? FindScaler() => Object.Get<CanvasScaler>() ?? GetUICanvas()?.Get<CanvasScaler>();
}
