using Xunit.Abstractions;
using static Ombrix.Engine.KeptKind;

namespace Ombrix.Tests.Robustness;

/// <summary>
/// The window keeps the finished pixels of what stands still. Every frame that it draws is drawn a second time with none
/// kept, and the two must look the same, whatever came before.
/// </summary>
public class StillPictureTests(ITestOutputHelper output)
{
    private const int ActionsPerBuild = 40;

    /// <summary>A kind of kept picture that the walk reaches fewer times than this has hardly been compared.</summary>
    private const int FewestDrawings = 3;

    /// <summary>
    /// The kinds of kept picture, alone and together, that each app shows on the roads that every walk takes, so that
    /// each is reached at every seed; the merge games lay faded pictures and draw turned ones over what moves only as
    /// chance has it. None copies a tinted or partly transparent picture into the ground, or tints what it turns, fades or
    /// slices, and the sticker app turns, tints and fades nothing that stands still: the engine's own tests draw every
    /// combination.
    /// </summary>
    private static readonly Dictionary<string, KeptKind[][]> Shown = new()
    {
        ["merge"] = [[Copied], [Laid, Turned], [Laid, Sliced], [Drawn, Tinted], [Drawn, Faded], [Drawn, Sliced]],
        ["ring"] = [[Copied], [Laid, Turned], [Laid, Sliced], [Drawn, Tinted], [Drawn, Faded], [Drawn, Sliced]],
        ["sticker"] = [[Copied], [Laid, Sliced], [Drawn, Sliced]],
    };

    /// <summary>A window larger than any surface that a drawing library might cap at 2048 pixels, in both orientations.</summary>
    private static readonly (int Width, int Height)[] LargeWindows = [(3840, 2160), (2160, 3840)];

    /// <summary>
    /// A road through the game that shows the most kinds of kept picture, and a pop-up of it. Drawn afresh at 4K, a frame
    /// takes a tenth of a second, so only this road is walked there.
    /// </summary>
    private const string LargeWindowApp = "merge", LargeWindowRoad = "BtnMerge #0 . . . BtnHammer BtnYes";

    /// <summary>What that road shows at 4K. Nothing is copied pixel for pixel at that size, for no picture is so large.</summary>
    private static readonly KeptKind[][] ShownLarge = [[Laid, Sliced], [Drawn, Sliced], [Drawn, Faded], [Turned]];

    [Fact]
    public void Every_frame_of_every_road_and_of_random_play_looks_as_if_drawn_afresh()
    {
        var builds = from app in Shown.Keys from phone in new[] { false, true } select (app, phone);
        var actions = LongRun.Actions is { } total ? total / 6 : ActionsPerBuild;
        LongRun.ForEach(builds, build =>
        {
            var watch = new WindowWatch($"{build.app}-{(build.phone ? "phone" : "tablet")}");
            var setup = new AppSetup { App = build.app, Phone = build.phone, Seed = LongRun.Seed, AfterFrame = watch.Compare };
            using var app = TestApp.Boot(setup);
            app.WalkEveryRoad();
            new RandomPlayer(app, LongRun.Seed).Play(actions);
            Assert.True(watch.Frames > actions, $"Only {watch.Frames} frames were drawn.");
            output.WriteLine($"{build}: {watch.Frames} frames; drawn from kept pixels: {watch.Summary()}");
            Assert.All(Shown[build.app], kinds => Assert.True(watch.Reached(kinds) >= FewestDrawings,
                $"{string.Join(" + ", kinds)} pictures were drawn from kept pixels only {watch.Reached(kinds)} times."));
        });
    }

    [Fact]
    public void A_road_in_a_window_larger_than_2048_pixels_looks_as_if_drawn_afresh_either_way_up()
    {
        LongRun.ForEach(LargeWindows, window =>
        {
            var watch = new WindowWatch($"{LargeWindowApp}-{window.Width}x{window.Height}");
            var phone = window.Height > window.Width;
            using var app = TestApp.AtHome(new() { App = LargeWindowApp, Phone = phone, AfterFrame = watch.Compare });
            app.Resize(window.Width, window.Height).Walk(LargeWindowRoad);
            output.WriteLine($"{window}: {watch.Frames} frames; drawn from kept pixels: {watch.Summary()}");
            Assert.All(ShownLarge, kinds => Assert.True(watch.Reached(kinds) >= FewestDrawings,
                $"{string.Join(" + ", kinds)} pictures were drawn from kept pixels only {watch.Reached(kinds)} times."));
        });
    }

    [Fact]
    public void A_pop_up_opened_just_after_a_shot_settles_opaque()
    {
        // The moment decides which pictures are kept in which frame, so every frame of a stretch is tried.
        for (var frames = 18; frames <= 30; frames += 2)
        {
            var watch = new WindowWatch($"ring-bomb-{frames}");
            using var app = RingPlayer.Open(new() { App = "ring", AfterFrame = watch.Compare });
            app.Host.Tap(RingPlayer.Towards(40)).Step(frames).Tap(app.Find("BtnBomb"));
            app.Wait(2);
            Assert.True(app.Find<UIPopProp>() is { isClosing: false });
        }
    }

    [Fact]
    public void A_pop_up_that_follows_a_closing_one_is_dimmed_as_much()
    {
        var dims = new List<float>();
        foreach (var intoClose in new float?[] { null, 0, 0.1f, 0.25f, 0.4f })
        {
            using var app = DropPlayer.Open();
            app.DropAt(0).Settle();
            if (intoClose is { } seconds)
            {
                app.Tap("BtnHammer").Host.Tap(app.Find("BtnClose")).Wait(AnimateButton.ClickDelay + seconds);
            }

            app.Host.Tap(app.Find("BtnMagic"));
            app.Wait(3);
            Assert.True(app.Find<UIPopProp>() is { type: UIPopProp.Type.Magic, isClosing: false });
            dims.Add(app.Host.ColorAt(new(8, 8)).R);
        }

        Assert.All(dims, dim => Assert.Equal(dims[0], dim, 0.01f));
    }

    [Fact]
    public void A_card_pressed_in_a_small_window_leaves_the_edges_of_the_others_where_they_were()
    {
        // At 640 x 480 the tops of the second row of pictures fall exactly between two rows of pixels.
        var watch = new WindowWatch("colour-small");
        using var app = TestApp.AtHome(new() { AfterFrame = watch.Compare }).Resize(640, 480).Tap("BtnFillColor");
        var card = HeadlessHost.MiddleOf(app.FindAll<UICellItemBase>().Single(cell => cell.index == 0).Object);
        app.Host.Press(card).Step(20).Release(card);
        app.Wait(2);
        Assert.True(watch.Frames > 20, $"Only {watch.Frames} frames were drawn.");
    }

    /// <summary>Compares each frame that the window would draw with the same frame drawn afresh.</summary>
    private sealed class WindowWatch(string name)
    {
        /// <summary>
        /// In any channel. A kept picture is the same resampling as one drawn afresh, but its pixels are rounded to whole
        /// levels before its opacity and what lies under it are laid on, and rounded again then: up to three levels.
        /// A picture kept a tenth or a twentieth fainter, a pixel aside or a frame late differs by more.
        /// </summary>
        private const int Rounding = 3;

        /// <summary>One for each run watched: a restart begins new ones.</summary>
        private readonly List<KeptCounts> _counts = [];

        private uint[] _kept = [], _afresh = [];

        public int Frames { get; private set; }

        /// <summary>How often pictures of all these kinds at once were drawn from kept pixels, in all the runs watched.</summary>
        public int Reached(params KeptKind[] kinds) => _counts.Sum(counts => counts[kinds]);

        /// <summary>Each kind, and each pair of kinds that was reached together.</summary>
        public string Summary()
        {
            var kinds = Enum.GetValues<KeptKind>();
            var pairs = from a in kinds from b in kinds where a < b && Reached(a, b) > 0 select $"{a}+{b} {Reached(a, b)}";
            return string.Join(", ", kinds.Select(kind => $"{kind} {Reached(kind)}").Concat(pairs));
        }

        public void Compare(HeadlessHost host)
        {
            if (!host.Run.NeedsDraw)
            {
                return;
            }

            if (_counts.Count == 0 || host.Kept != _counts[^1])
            {
                _counts.Add(host.Kept);
            }

            Frames++;
            var size = host.WindowSize;
            if (_kept.Length != (int)(size.X * size.Y))
            {
                (_kept, _afresh) = (new uint[(int)(size.X * size.Y)], new uint[(int)(size.X * size.Y)]);
            }

            host.DrawWindow(_kept);
            host.DrawWindow(_afresh, afresh: true);
            var unlike = CountUnlike(_kept, _afresh);
            if (unlike > 0)
            {
                Save($"{name}-kept", _kept, size);
                Save($"{name}-afresh", _afresh, size);
                Assert.Fail($"{name}: frame {Frames} at {Clock.Time:0.00} s has {unlike} pixels unlike the same drawn afresh.");
            }
        }

        /// <summary>Keeps a picture of what was compared. The window is opaque, so its pixels are whole colours.</summary>
        private static void Save(string name, uint[] pixels, Vector2 size)
        {
            using var picture = new Texture((int)size.X, (int)size.Y);
            for (var i = 0; i < pixels.Length; i++)
            {
                var (pixel, row) = (pixels[i], picture.Height - 1 - i / picture.Width);
                picture.Texels[row * picture.Width + i % picture.Width] =
                    new((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
            }

            var path = Repo.ScreenPicture(name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, picture.EncodePng());
        }

        /// <summary>Counts the pixels in which any of the four bytes differs by more than rounding.</summary>
        private static int CountUnlike(ReadOnlySpan<uint> kept, ReadOnlySpan<uint> afresh)
        {
            var count = 0;
            for (var i = 0; i < kept.Length; i++)
            {
                var (a, b) = (kept[i], afresh[i]);
                for (var shift = 0; a != b && shift < 32; shift += 8)
                {
                    if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > Rounding)
                    {
                        count++;
                        break;
                    }
                }
            }

            return count;
        }
    }
}
