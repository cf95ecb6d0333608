/*
 * Converts points between the window, whose y runs down, and the screen, whose y runs up. The
 * screen takes the window's size until Fix gives it its own; from then on it is scaled evenly and
 * centred. Zoom and Margin are worked out at each read, so they follow either size.
 */
namespace Ombrix.Engine;

/// <summary>The sizes of the window and of the screen that it shows.</summary>
internal sealed class Display(int windowWidth, int windowHeight)
{
    private bool _isFixed;

    public event Action? Changed;

    public int Width { get; private set; } = windowWidth;
    public int Height { get; private set; } = windowHeight;
    public Vector2 Size => new(Width, Height);
    public Vector2 WindowSize { get; private set; } = new(windowWidth, windowHeight);
    public bool IsUpsideDown { get; set; }
    public IReadOnlyList<ScreenOrientation> AllowedOrientations { get; set; } = [];

    /// <summary>Window pixels for one screen pixel.</summary>
    public float Zoom => Math.Min(WindowSize.X / Width, WindowSize.Y / Height);

    /// <summary>The bars beside a screen that has another shape than the window.</summary>
    public Vector2 Margin => (WindowSize - Size * Zoom) / 2;

    public void ResizeWindow(int width, int height)
    {
        // At least 1 each way, so that a window reported as 0 wide cannot make Zoom 0, by which
        // WindowToScreen divides.
        WindowSize = new(Math.Max(1, width), Math.Max(1, height));
        if (!_isFixed)
        {
            (Width, Height) = ((int)WindowSize.X, (int)WindowSize.Y);
        }

        Changed?.Invoke();
    }

    public void Fix(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (_isFixed, Width, Height) = (true, width, height);
        Changed?.Invoke();
    }

    /// <summary>
    /// With a 1000x600 window and a 400x300 screen, Zoom is 2 and Margin (100, 0), so window point
    /// (300, 100) becomes (200, 500) / 2 = (100, 250). Points on the bars fall outside the screen's
    /// range.
    /// </summary>
    public Vector2 WindowToScreen(Vector2 point) => (new Vector2(point.X, WindowSize.Y - point.Y) - Margin) / Zoom;

    public Vector2 ScreenToWindow(Vector2 point)
    {
        var scaled = point * Zoom + Margin;
        return new(scaled.X, WindowSize.Y - scaled.Y);
    }
}
