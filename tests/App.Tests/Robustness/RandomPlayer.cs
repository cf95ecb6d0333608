/*
 * Plays an app by chance, one weighted move after another, and checks it as it goes. After each
 * move Play lets some frames pass, records the screens on show and looks for stray pop-ups; now
 * and then, and after the last action, it goes home and compares the scene with the first visit.
 * An app that has ended with status 0 is started again. Every choice comes from the one seeded
 * Random, so adding, dropping or reordering a draw changes all that follows for a given seed.
 * Moves note what they do before they do it, so that a failure can tell what led up to it.
 */
namespace Ombrix.Tests.Robustness;

/// <summary>A restless child with a seed: it prefers what it has touched least, and so gets deep into the app.</summary>
internal sealed class RandomPlayer
{
    private const int ActionsRemembered = 25;
    private const int MeanActionsPerOuting = 150;

    private static readonly string[] Typing = ["7", "255", "999999999999", "-1", "x", "中", " ", "😀"];
    private static readonly (int Long, int Short)[] Windows = [(1024, 768), (1024, 576), (640, 480), (2048, 1536), (333, 332)];

    private readonly TestApp _app;
    private readonly Random _random;
    private readonly Action[] _moves;
    /// <summary>
    /// How often Target has chosen each object, by path. The counts outlast a restart, and objects
    /// with the same path share one.
    /// </summary>
    private readonly Dictionary<string, int> _touches = [];
    private readonly Queue<string> _lastActions = new();
    private readonly string?[] _photos;
    /// <summary>
    /// The paths found on the first visit home, against which later visits are held, even after a
    /// restart.
    /// </summary>
    private List<string>? _atHome;

    public RandomPlayer(TestApp app, int seed)
    {
        (_app, _random) = (app, new Random(seed));
        // Photo needs the app, so the fields above must be set first. The last two entries are a
        // path with no file and a file that is no picture.
        _photos = [null, Photo(300, 200), Photo(1, 90), $"{app.DataFolder}/no such photo.jpg", $"{Repo.Root}/README.md"];
        (int Weight, Action Move)[] moves =
        [
            (400, TapSomething), (120, TapAnywhere), (100, TapTwoThings), (120, Drag), (30, UseTwoFingers), (30, Pinch),
            (30, TurnWheel), (15, PressBack), (10, HoldOn), (8, Pause), (8, Resize), (5, SwitchLanguage), (10, Type),
            (10, AnswerGate), (10, Linger), (3, Draw), (10, Drum), (10, FindTwins),
        ];
        // Each move stands in the list as often as its weight, so an even draw gives the right
        // odds: the weights add up to 929, and TapSomething comes up 400 times in 929.
        _moves = [.. moves.SelectMany(each => Enumerable.Repeat(each.Move, each.Weight))];
    }

    /// <summary>The screens and pop-ups that have been on show.</summary>
    public SortedSet<string> Seen { get; } = [];

    private HeadlessHost Host => _app.Host;

    /// <summary>Plays, and now and then makes sure that it can get home.</summary>
    public void Play(int actions)
    {
        var done = 0;
        try
        {
            while (++done <= actions)
            {
                _app.Machine.PictureToPick = OneOf(_photos);
                OneOf(_moves)();

                // Often too short for the last button to have acted, or for a pop-up to have come or gone.
                Host.Step(_random.Next(OneIn(3) ? 4 : 14), OneIn(4) ? HeadlessHost.FrameSeconds : Clock.MaxDeltaTime / 2);
                Seen.UnionWith(_app.Screens());
                AssertNoStrayPopUp();
                // The last action always leads home, so even a short stretch makes the check at
                // least once.
                if (OneIn(MeanActionsPerOuting) || done == actions)
                {
                    GoHome();
                }

                // Either the move or the way home may have ended the app. It must be running again
                // before the next move.
                if (_app.ExitCode is { } status)
                {
                    Assert.Equal(0, status);
                    Note("start again");
                    _app.Restart();
                }
            }
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"Action {done}, after:\n  {string.Join("\n  ", _lastActions)}\n", error);
        }
    }

    /// <summary>Wherever it has been, the same objects must be in the scene at home.</summary>
    private void GoHome()
    {
        Note("go home");
        // The app may end on its way home. Then there is no scene to compare, and Play starts it
        // again.
        if (_app.GoHome().ExitCode is null)
        {
            var paths = _app.OnShow().Where(obj => obj.GetInParents<UIHomeBase>() is null).Select(obj => obj.Path).ToList();
            // The lists are compared in order and with repeats, so an object left over, missing or
            // out of place fails.
            Assert.Equal(_atHome ??= paths, paths);
        }
    }

    private void AssertNoStrayPopUp()
    {
        // Pop-ups that are closing may overlap with their successors, and alerts may pile up; of
        // any other type only one may be open.
        var open = _app.FindAll<UIViewPop>().Where(popUp => !popUp.isClosing && popUp is not UIViewAlert).ToList();
        Assert.Distinct(open.Select(popUp => popUp.GetType()));
        // A pop-up from the namespace of UIGameBase may be open only while a game is on show.
        var ofGame = open.Find(popUp => popUp.GetType().Namespace == typeof(UIGameBase).Namespace);
        Assert.True(ofGame is null || _app.Shows<UIGameBase>(), $"{ofGame} has outlived its game.");
    }

    private void TapSomething() => Host.Tap(Noted("tap", Target()));

    private void TapAnywhere() => Host.Tap(Noted("tap", Anywhere()));

    /// <summary>Both are chosen first, so the second may be gone or covered by the time it is tapped.</summary>
    private void TapTwoThings()
    {
        var (first, second) = (Target(), Target());
        // The second point is noted only after the first tap and up to 13 frames, so the note
        // names what lies there by then. One time in four it is the first point again.
        Host.Tap(Noted("tap", first)).Step(_random.Next(14)).Tap(Noted("tap at once", OneIn(4) ? first : second));
    }

    /// <summary>Fills a merge game's board, so that it is won or lost.</summary>
    private void Drum()
    {
        // Noted once for up to 199 taps, which would otherwise push everything else out of the
        // remembered actions.
        Note("drum");
        for (var taps = _random.Next(200); taps > 0 && _app.Shows<MergeBoard>() && !_app.Shows<UIViewPop>(); taps--)
        {
            // Going halfway to the middle keeps the taps between 0.225 and 0.775 of the screen's
            // width and height.
            Host.Tap(Vector2.Lerp(Anywhere(), Screen.Size / 2, 0.5f)).Step(5, Clock.MaxDeltaTime);
        }
    }

    /// <summary>Plays well for a while: drags pieces to their namesakes.</summary>
    private void FindTwins()
    {
        for (var drags = _random.Next(20); drags > 0; drags--)
        {
            // Looked up again for each drag, since the last one may have removed or moved pieces.
            // Only names borne by exactly two objects count.
            var twins = _app.FindAll<SpriteDrawer>().GroupBy(each => each.Object.Name).Where(all => all.Count() == 2).ToList();
            if (twins.Count > 0 && OneOf(twins).Select(each => HeadlessHost.MiddleOf(each.Object)).ToList() is var places)
            {
                var first = _random.Next(2);
                Host.Drag(Noted("drag", places[first]), Noted("to its twin", places[1 - first]), frames: 1);
            }
        }
    }

    private void Drag() => Host.Drag(Noted("drag", OneIn(4) ? Anywhere() : Target()), Noted("to", Piece()), frames: 3);

    private void UseTwoFingers()
    {
        var (first, second) = (Noted("first finger", Target()), Noted("second finger", Target()));
        Host.Press(first).Press(second, finger: 1);
        if (OneIn(2))
        {
            // The new points are stored as well, so that each finger is lifted where it was last
            // moved to.
            Host.Move(first = Piece()).Move(second = Piece(), finger: 1);
        }

        // This call goes past the host straight to the input, with y counted from the opposite
        // edge: at a height of 768, 100 becomes 668.
        Host.Run.Input.TouchUp(1, second with { Y = Screen.Height - second.Y });
        Host.Step(_random.Next(2)).Release(first);
    }

    private void Pinch() => Host.Pinch(Noted("pinch", Anywhere()), _random.Next(300), _random.Next(600), frames: 3);

    private void TurnWheel() => Host.Wheel(Noted("wheel", Anywhere()), _random.Next(-6, 7));

    /// <summary>A finger that stays down through whatever comes next.</summary>
    private void HoldOn()
    {
        var point = Noted("hold", Target());
        Host.Press(point, finger: 2);
        // Any move may come here, even another HoldOn. Finger 2 is used because UseTwoFingers has
        // finger 1.
        OneOf(_moves)();
        _app.Skip(0.4f).Host.Move(point = OneIn(2) ? point : Piece(), finger: 2).Release(Noted("let go", point), finger: 2);
    }

    private void PressBack()
    {
        Note("back key");
        Host.PressKey(Key.Back);
    }

    private void Pause()
    {
        Note("pause");
        Host.Run.SetPaused(true);
        // The clock is moved during the pause, by 2 hours back to 29 hours on, so the app resumes
        // at another time.
        _app.Machine.Now += TimeSpan.FromHours(_random.Next(-2, 30));
        Host.Run.SetPaused(false);
    }

    private void Resize()
    {
        var window = OneOf(Windows);
        // Two times in three the window keeps the device's orientation; otherwise it is turned, so
        // that 1024 x 768 becomes 768 x 1024 on a landscape device.
        var (width, height) = Device.isLandscape != OneIn(3) ? window : (window.Short, window.Long);
        Note($"resize to {width} x {height}");
        Host.Run.Resize(width, height);
    }

    private void SwitchLanguage()
    {
        Note("switch language");
        Language.main.SetLanguage(Language.main.IsChinese() ? SystemLanguage.English : SystemLanguage.Chinese, isUpdateUI: true);
    }

    private void Type()
    {
        Note("type");
        _ = OneIn(2) ? Host.PressKey(Key.Backspace) : Host.Type(OneOf(Typing));
    }

    private void AnswerGate()
    {
        if (_app.Shows<UIParentGate>())
        {
            Note("answer the gate");
            // All keys are located before the first is tapped, so the taps need not find the gate
            // still open.
            var keys = _app.GateAnswer().Select(digit => HeadlessHost.MiddleOf(_app.Find($"Num{digit}"))).ToList();
            keys.ForEach(key => Host.Tap(key));
        }
    }

    private void Linger()
    {
        Note("wait");
        _app.Skip(_random.Next(1, 8));
    }

    private void Draw()
    {
        Note("draw");
        Host.ColorAt(Vector2.Zero);
    }

    /// <summary>On the screen, or just beside it.</summary>
    private Vector2 Anywhere() =>
        (new Vector2(_random.NextSingle(), _random.NextSingle()) * 1.1f - new Vector2(0.05f)) * Screen.Size;

    /// <summary>The middle of something drawn in the world, such as a sticker's place.</summary>
    private Vector2 Piece() =>
        !OneIn(4) && _app.FindAll<SpriteDrawer>() is [_, ..] all ? HeadlessHost.MiddleOf(OneOf(all).Object) : Anywhere();

    /// <summary>
    /// Appeals of 1 and 0.5 are chosen two times and one time in three. Subtracting from 1 keeps
    /// the logarithm's argument above zero. With nothing touchable, MinBy gives null and any point
    /// will do.
    /// </summary>
    private Vector2 Target()
    {
        // A race of random clocks picks each in proportion to its appeal.
        if (_app.Touchables().MinBy(obj => -Math.Log(1 - _random.NextDouble()) / Appeal(obj)) is not { } target)
        {
            return Anywhere();
        }

        _touches[target.Path] = _touches.GetValueOrDefault(target.Path) + 1;
        return HeadlessHost.MiddleOf(target);
    }

    private double Appeal(SceneObject obj)
    {
        var endsTheRun = obj.Name == "BtnYes" && obj.GetInParents<UIViewAlert>()?.keyName == ExitPrompt.KeyName;
        // Appeal falls with the root of the touches: an ordinary button chosen three times has 1 /
        // √4 = 0.5, still more than an untouched way back with 0.2. Ending the run is rarest, as
        // each time costs a restart.
        return (endsTheRun ? 0.02 : obj.IsWayBack() ? 0.2 : 1) / Math.Sqrt(1 + _touches.GetValueOrDefault(obj.Path));
    }

    private string Photo(int width, int height)
    {
        using var photo = new Texture(width, height, PixelFormat.Rgb24);
        var path = $"{_app.OutFolder}/{width}x{height}.jpg";
        AtomicFile.Write(path, photo.EncodeJpeg());
        return path;
    }

    private bool OneIn(int chances) => _random.Next(chances) == 0;

    /// <summary>
    /// The list must not be empty, or the index fails; callers with lists that may be empty check
    /// first.
    /// </summary>
    private T OneOf<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>
    /// Hands the point back so that it can wrap an argument, and notes what lies under it before
    /// the action changes that.
    /// </summary>
    private Vector2 Noted(string action, Vector2 point)
    {
        Note($"{action} {point:0} {Input.Pick(point)?.Object.Path}");
        return point;
    }

    private void Note(string action)
    {
        _lastActions.Enqueue($"{Clock.Time:0.00} {action}");
        if (_lastActions.Count > ActionsRemembered)
        {
            _lastActions.Dequeue();
        }
    }
}
