using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// Runs the app with no window, a frame at a time and as fast as it is asked to. It draws only when a picture is
/// wanted. Positions are screen pixels, y up. Use it from one thread, and not from an async method.
/// A test runner puts its own context in place between a constructor and a test: step once before awaiting anything.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly ConcurrentQueue<string> _errors = new();

    /// <summary>
    /// Starts the run, with its first scene when the options name one. Log lines go to <see cref="Lines"/> only.
    /// </summary>
    public HeadlessHost(RunOptions options, HeadlessMachine? machine = null)
    {
        Machine = machine ?? new HeadlessMachine();
        Run = new Run(options with { LogSink = Record }, Machine);
        if (options.Scenes.Count > 0)
        {
            Run.Start();
        }
    }

    public Run Run { get; }
    public HeadlessMachine Machine { get; }
    public ConcurrentQueue<(LogLevel Level, string Text)> Lines { get; } = new();

    /// <summary>Runs after every frame, as a window host would draw then.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Whether an error that was logged, such as an exception in a callback, is thrown by the next step.</summary>
    public bool FailsOnError { get; set; } = true;

    public IEnumerable<string> LinesOf(LogLevel level) => Lines.Where(line => line.Level == level).Select(line => line.Text);

    public HeadlessHost Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Machine.Now += TimeSpan.FromSeconds(seconds);
            Run.Step(seconds);
            ThrowIfFailed();
            AfterFrame?.Invoke();
        }

        return this;
    }

    public HeadlessHost Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>
    /// Steps until something holds. After <paramref name="seconds"/> of game time, frames slow down to real time,
    /// so that other threads can answer, for up to <paramref name="realSeconds"/> more.
    /// </summary>
    /// <exception cref="TimeoutException">It never held.</exception>
    public HeadlessHost WaitUntil(Func<bool> condition, float seconds = 1, float realSeconds = 20)
    {
        var watch = new Stopwatch();
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * FrameSeconds >= seconds)
            {
                watch.Start();
                Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
            }

            if (watch.Elapsed.TotalSeconds > realSeconds)
            {
                throw new TimeoutException("What was waited for did not happen.");
            }

            Step();
        }

        return this;
    }

    public HeadlessHost Press(Vector2 point, int finger = 0) => Send(input => input.TouchDown(finger, InWindow(point)));

    public HeadlessHost Move(Vector2 point, int finger = 0) => Send(input => input.TouchMove(finger, InWindow(point)));

    public HeadlessHost Release(Vector2 point, int finger = 0) => Send(input => input.TouchUp(finger, InWindow(point)));

    public HeadlessHost Tap(Vector2 point) => Press(point).Release(point);

    /// <summary>Taps the middle of an object's rectangle. Whatever lies on top there gets the tap.</summary>
    public HeadlessHost Tap(SceneObject obj) => Tap(MiddleOf(obj));

    public HeadlessHost Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / frames));
        }

        return Release(to);
    }

    /// <summary>Two fingers beside <paramref name="middle"/> go from one distance apart to another.</summary>
    public HeadlessHost Pinch(Vector2 middle, float fromDistance, float toDistance, int frames = 10)
    {
        var reach = new Vector2(fromDistance / 2, 0);
        Press(middle - reach, 0).Press(middle + reach, 1);
        for (var i = 0; i <= frames; i++)
        {
            reach.X = float.Lerp(fromDistance, toDistance, (float)i / frames) / 2;
            Run.Input.TouchMove(0, InWindow(middle - reach));
            Move(middle + reach, 1);
        }

        Run.Input.TouchUp(0, InWindow(middle - reach));
        return Release(middle + reach, 1);
    }

    public HeadlessHost Wheel(Vector2 point, float notches) => Send(input => input.Wheel(InWindow(point), notches));

    public HeadlessHost PressKey(Key key) => Send(input => input.KeyDown(key)).Send(input => input.KeyUp(key));

    public HeadlessHost Type(string text) => Send(input => input.Type(text));

    public static Vector2 MiddleOf(SceneObject obj) => obj.ToScreen(obj.Transform.ToWorld(obj.Transform.Rect.Centre.WithZ(0)));

    public Color ColorAt(Vector2 point)
    {
        using var picture = Capture.OfScreen();
        ThrowIfFailed();
        return picture.GetPixel((int)point.X, (int)point.Y);
    }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 WindowSize => Run.Display.WindowSize;

    /// <summary>
    /// Draws what the window shows into <paramref name="pixels"/>, one word a pixel, top row first, as a window host
    /// does: what has stood still comes from the pixels kept of it. <paramref name="afresh"/> draws every picture anew
    /// instead, which must look the same.
    /// </summary>
    public unsafe void DrawWindow(Span<uint> pixels, bool afresh = false)
    {
        var (width, height) = ((int)WindowSize.X, (int)WindowSize.Y);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height);
        fixed (uint* start = pixels)
        {
            using var surface = SKSurface.Create(SkiaPixels.DrawingInfo(width, height), (nint)start, width * sizeof(uint));
            surface.Canvas.Clear();
            if (afresh)
            {
                Run.Renderer.DrawWindow(surface.Canvas, keepsStillPictures: false);
            }
            else
            {
                Run.Draw(surface.Canvas);
            }
        }

        ThrowIfFailed();
    }

    /// <summary>What the window has drawn from the pixels that it kept, by kind, since the run began.</summary>
    public KeptCounts Kept => Run.Renderer.Kept;

    public void SavePicture(string path)
    {
        using var picture = Capture.OfScreen(PixelFormat.Rgb24);
        ThrowIfFailed();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
    }

    public void Dispose()
    {
        Run.Dispose();
        ThrowIfFailed();
    }

    private Vector2 InWindow(Vector2 point) => Run.Display.ScreenToWindow(point);

    private HeadlessHost Send(Action<InputSystem> send)
    {
        send(Run.Input);
        return Step();
    }

    private void Record(LogLevel level, string text)
    {
        Lines.Enqueue((level, text));
        if (level == LogLevel.Error && FailsOnError)
        {
            _errors.Enqueue(text);
        }
    }

    private void ThrowIfFailed()
    {
        if (FailsOnError && _errors.TryDequeue(out var first))
        {
            _errors.Clear();
            throw new InvalidOperationException(first);
        }
    }
}
