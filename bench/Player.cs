using Ombrix.Desktop;
using SkiaSharp;

namespace Ombrix.Bench;

/// <summary>
/// The real app at its home screen, in a window or on a surface like that of a window that draws in software.
/// </summary>
internal sealed class Player : IDisposable
{
    public static readonly SKSizeI Tablet = new(1024, 768);

    /// <summary>The phone's window on a common laptop, where no picture has a handy scale.</summary>
    public static readonly SKSizeI Phone = new(522, 928);

    /// <summary>The tablet's window, dragged larger.</summary>
    public static readonly SKSizeI Enlarged = new(1280, 960);

    private const float SettleSeconds = 1;

    private readonly TempFolder _folder = new();
    private readonly Renderer? _window;
    private readonly Action? _present;
    private readonly SKSizeI _size;

    /// <param name="window">Where the pictures go, if not to <see cref="Surface"/>; the player owns it from now on.</param>
    /// <param name="dataFolder">The user's folder, which outlives the player, if not a folder of its own.</param>
    public Player(SKSizeI size, string app = AppBoot.DefaultApp, Renderer? window = null, string? dataFolder = null)
    {
        (_window, _present, _size) = (window, window is null ? null : window.Present, size);
        DataFolder = dataFolder ?? _folder["data"];
        Surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        Host = new HeadlessHost(AppBoot.Configure(Options(size, DataFolder), app), new HeadlessMachine { Locale = "en-GB" });
        Host.WaitUntil(() => HomeViewController.main.isActive);
        Settle();
    }

    public HeadlessHost Host { get; }
    public SKSurface Surface { get; }

    /// <summary>How long the last frame took to copy its picture into the window; 0 when it drew nothing.</summary>
    public double PresentMilliseconds { get; private set; }
    public string DataFolder { get; }

    /// <summary>The app seeded, at that size, with the privacy consent given before its first scene.</summary>
    /// <param name="meanwhile">Runs inside the run, after the consent, before the first scene.</param>
    public static RunOptions Options(SKSizeI size, string dataFolder, Action? meanwhile = null) => new()
    {
        ContentFolder = Repo.Content,
        DataFolder = dataFolder,
        Width = size.Width,
        Height = size.Height,
        Seed = 1,
        BeforeFirstScene = () =>
        {
            Common.SetBool(DataPrivacy.KEY_DISABLE_UIPRIVACY, true);
            meanwhile?.Invoke();
        },
    };

    /// <summary>The frontmost component of a type that is on show.</summary>
    public static T? Find<T>() where T : Component => Scene.FindAll<T>().FindLast(each => each.Object.IsActiveInScene);

    /// <summary>What the frontmost button of that name does when it is clicked.</summary>
    public static Action Button(string name) =>
        Scene.FindAll<AnimateButton>().Last(each => each.Object.IsActiveInScene && each.Object.Name == name).onClick.Raise;

    /// <summary>What the first item of the list on show does when it is clicked.</summary>
    public static Action FirstCell() =>
        Scene.FindAll<UICellItemBase>().Last(cell => cell is { index: 0, Object.IsActiveInScene: true }).OnItemClick;

    /// <summary>One frame as the window runs it: a step, and a picture if anything has changed.</summary>
    public void Frame()
    {
        Host.Step();
        PresentMilliseconds = 0;
        if (!Host.Run.NeedsDraw)
        {
            return;
        }

        if (_window is null)
        {
            Host.Run.Draw(Surface.Canvas);
        }
        else
        {
            Host.Run.Draw(_window.Picture(_size).Canvas);
            PresentMilliseconds = Figure.Milliseconds(_present!);
        }
    }

    public Player Do(Action action)
    {
        action();
        return Settle();
    }

    public Player Click(string button) => Do(Button(button));

    public void Dispose()
    {
        Host.Dispose();
        _window?.Dispose();
        Surface.Dispose();
        _folder.Dispose();
    }

    private Player Settle()
    {
        Host.Wait(SettleSeconds);
        Frame();
        return this;
    }
}
