using SDL;

namespace Ombrix.Desktop.Tests;

/// <summary>
/// A red screen that a click turns green. It prints whatever reaches it; the arrow keys make it use the machine.
/// </summary>
public sealed class Probe : Component, IClickHandler, IWheelHandler
{
    public const string Scene = """
        { "children": [{
            "name": "Probe",
            "components": { "Canvas": {}, "Image": { "color": "#FF0000" }, "Probe": {} },
            "children": [{ "name": "Field", "anchor": [0, 0], "size": [100, 100], "components": { "InputField": {} } }]
        }] }
        """;

    /// <summary>A password and signatures, planted in addresses that the system may refuse or fail to open.</summary>
    public const string Secret = "pw-planted";

    private static readonly string[] SecretAddresses =
    [
        $"javascript:alert('{Secret}')", $"https://kim:{Secret}@example.com/?v=1&sign={Secret}",
        $"mailto:kim@example.org?body={Secret}",
    ];

    private Vector2 _size;

    private InputField Field => Object.Child("Field")!.Require<InputField>();

    public void OnPointerClick(PointerEvent eventData)
    {
        Object.Require<Image>().Color = Color.Green;
        Console.WriteLine($"click {eventData.Position}");
    }

    public void OnWheel(Vector2 position, float notches) => Console.WriteLine($"wheel {notches} at {position}");

    protected override void OnStart()
    {
        Field.OnValueChanged.Add(text => Console.WriteLine($"text {text}"));
        Console.WriteLine($"locale {Run.Current.Machine.Locale}");
    }

    protected override void OnFrame()
    {
        if (_size != Screen.Size)
        {
            Console.WriteLine($"screen {_size = Screen.Size}");
        }

        if (Input.Touches is [var first, var second])
        {
            Console.WriteLine($"fingers {first.Position} {second.Position}");
        }

        if (Field.HasFocus)
        {
            Console.WriteLine("focus");
        }

        if (Input.WasPressed(Key.Back))
        {
            Console.WriteLine("back");
        }

        if (Input.WasPressed(Key.Up))
        {
            Speak().Forget();
        }

        if (Input.WasPressed(Key.Left))
        {
            AskTheSystem().Forget();
        }

        if (Input.WasPressed(Key.Right))
        {
            Array.ForEach(SecretAddresses, Run.Current.Machine.OpenUrl);
            Console.WriteLine("asked");
        }

        if (Input.WasPressed(Key.Down))
        {
            PutFinger(1, 0.25f, 0.25f);
            PutFinger(2, 0.75f, 0.5f);
        }
    }

    protected override void OnPause(bool isPaused) =>
        Console.WriteLine($"paused {isPaused} {(Clock.Frame == 0 ? "at first" : "later")}");

    protected override void OnDestroy() => Settings.SetString("LAST_WORDS", "goodbye");

    private static async Task Speak() =>
        Console.WriteLine($"spoke {await Run.Current.Machine.SpeakAsync("--help 苹果", "zh-CN", CancellationToken.None)}");

    private static async Task AskTheSystem()
    {
        var machine = Run.Current.Machine;
        string[] addresses =
            ["file:///etc/passwd", "/bin/sh", "https://example.com/?a=1&b=2", "mailto:?subject=Look%21&body=a%20b"];
        Array.ForEach(addresses, machine.OpenUrl);
        Console.WriteLine($"picked {await machine.PickImageAsync()}");
    }

    /// <summary>A virtual display has no touch screen, so this goes in at the window library's queue.</summary>
    private static unsafe void PutFinger(int id, float x, float y)
    {
        var e = new SDL_Event { tfinger = new() { fingerID = (SDL_FingerID)id, x = x, y = y } };
        e.tfinger.type = SDL_EventType.SDL_EVENT_FINGER_DOWN;
        SDL3.SDL_PushEvent(&e);
    }
}
