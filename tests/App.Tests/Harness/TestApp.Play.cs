namespace Ombrix.Tests;

// What a user can do and see. Everything goes through the real input path and the real renderer.
public sealed partial class TestApp
{
    /// <summary>Long enough for a button's animation and for the screen or pop-up that it opens.</summary>
    private const float SettleSeconds = 1;

    /// <summary>How long a tap waits for its target to come into reach.</summary>
    private const int PatienceFrames = 180;

    /// <summary>The objects on show whose path ends like this ("BtnBack", "TopBar/BtnBack"), in the order of the scene.</summary>
    public List<SceneObject> FindAll(string name) =>
    [
        .. Scene.Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(obj => obj.IsActiveInScene && $"/{obj.Path}".EndsWith($"/{name}", StringComparison.Ordinal)),
    ];

    /// <summary>The last object on show of that name, which is the one in front.</summary>
    public SceneObject Find(string name) => FindAll(name).LastOrDefault() ?? throw NotOnShow(name);

    /// <summary>The components of a type that are on show, in the order of the scene.</summary>
    public List<T> FindAll<T>() where T : Component => Scene.FindAll<T>().FindAll(each => each.Object.IsActiveInScene);

    public T Find<T>() where T : Component => FindAll<T>().LastOrDefault() ?? throw NotOnShow(typeof(T).Name);

    public bool Shows(string name) => FindAll(name).Count > 0;

    public bool Shows<T>() where T : Component => FindAll<T>().Count > 0;

    /// <summary>Every text on show.</summary>
    public List<string> Texts() => [.. FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    /// <summary>Taps the object of that name and lets the app answer. Fails when a finger could not reach it.</summary>
    public TestApp Tap(string name) => TapWhenInReach(name, () => FindAll(name));

    /// <inheritdoc cref="Tap(string)"/>
    public TestApp Tap(SceneObject obj) => TapWhenInReach(obj.Path, () => [obj]);

    /// <summary>Taps a point in screen pixels, y up, and lets the app answer.</summary>
    public TestApp Tap(Vector2 point) => Do(Host.Tap(point)).Settle();

    /// <summary>Taps the list item on show that has this index.</summary>
    public TestApp TapCell(int index) => TapWhenInReach(
        $"cell {index}", () => [.. FindAll<UICellItemBase>().Where(cell => cell.index == index).Select(cell => cell.Object)]);

    public TestApp Drag(Vector2 from, Vector2 to) => Do(Host.Drag(from, to)).Settle();

    public TestApp PressBack() => Do(Host.PressKey(Key.Back)).Settle();

    /// <summary>Sends the app to the background and brings it back.</summary>
    public TestApp LeaveAndReturn()
    {
        Host.Run.SetPaused(true);
        Host.Run.SetPaused(false);
        return Settle();
    }

    public TestApp Resize(int width, int height)
    {
        Host.Run.Resize(width, height);
        return Settle();
    }

    public TestApp Step(int frames = 1) => Do(Host.Step(frames));

    public TestApp Wait(float seconds) => Do(Host.Wait(seconds));

    public TestApp Settle() => Wait(SettleSeconds);

    /// <inheritdoc cref="HeadlessHost.WaitUntil"/>
    public TestApp WaitUntil(Func<bool> condition, float seconds = 1) => Do(Host.WaitUntil(condition, seconds));

    public Color ScreenColourAt(Vector2 point) => Host.ColorAt(point);

    /// <summary>Leaves a picture of the screen as out/screens/NAME-DEVICE-LANGUAGE.png, and fails on its flaws.</summary>
    /// <param name="outsideTexts">Labels that show what a server chose, which may be cut.</param>
    public TestApp Snapshot(string name, params Label[] outsideTexts)
    {
        var look = $"{(Device.isLandscape ? "tablet" : "phone")}-{(Language.main.IsChinese() ? "cn" : "en")}";
        Host.SavePicture(Repo.ScreenPicture($"{name}-{look}"));
        var flaws = ScreenFlaws.Of(this, outsideTexts).ToList();
        Assert.True(flaws.Count == 0, $"{name}-{look}:\n{string.Join('\n', flaws)}");
        return this;
    }

    private static InvalidOperationException NotOnShow(string name) => new($"No {name} is on show.");

    private static SceneObject? UnderFinger(SceneObject obj) => Input.Pick(HeadlessHost.MiddleOf(obj))?.Object;

    public static bool IsInReach(SceneObject obj) =>
        obj.IsActiveInScene && new Rect(Vector2.Zero, Screen.Size).Contains(HeadlessHost.MiddleOf(obj))
        && UnderFinger(obj) is { } hit && (hit == obj || hit.IsBelow(obj) || obj.IsBelow(hit));

    private TestApp TapWhenInReach(string name, Func<List<SceneObject>> candidates)
    {
        for (var frame = 0; frame < PatienceFrames; frame++, Step())
        {
            if (candidates().FindLast(IsInReach) is { } target)
            {
                return Tap(HeadlessHost.MiddleOf(target));
            }
        }

        var hidden = candidates().LastOrDefault() ?? throw NotOnShow(name);
        throw new InvalidOperationException(
            $"A tap on {hidden.Path} at {HeadlessHost.MiddleOf(hidden)} would hit {UnderFinger(hidden)?.Path ?? "nothing"}.");
    }

    /// <summary>Keeps a chain going after a call on the host.</summary>
    private TestApp Do(HeadlessHost _) => this;
}
