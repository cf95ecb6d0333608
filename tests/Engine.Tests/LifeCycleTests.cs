/*
 * Checks when objects are created, started, hidden, destroyed and replaced, and what becomes of
 * the work that waits on them. Most tests use the Stage that the class holds: they build objects,
 * step its host to let frames pass, and read Probe.Journal, where probes write their steps in
 * order. A probe's React callback runs test code inside such a step. Nothing moves on between
 * calls to the host, so the number of frames stepped is part of what is tested.
 */
using System.Runtime.CompilerServices;

namespace Ombrix.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_copy_is_created_children_first_with_its_fields_set_and_a_hidden_part_waits()
    {
        _stage.WriteResource("Tree.prefab", """
            { "components": { "Probe": { "other": "@Kid" } },
              "children": [ { "name": "Kid", "components": { "Probe": {} } },
                            { "name": "Hidden", "active": false, "components": { "Probe": {} } } ] }
            """);
        var template = Template.Load("Tree")!.Require<Probe>();
        _stage.Host.Step();
        Assert.Empty(Probe.Journal);

        // The callback runs in the copy's own steps and fails if Other still points to the
        // template's Kid, since that one is not below the copy.
        var copy = Template.Copy(template, setUp: probe => probe.React = _ =>
            Assert.True(probe.Other!.Object.IsBelow(probe.Object)));
        _stage.Host.Step();
        copy.Object.Child("Hidden")!.Active = true;

        // Hidden is created at once when it is made active, but its start would need another
        // frame, so none is listed.
        Assert.Equal(["Kid create", "Tree create", "Kid start", "Tree start", "Hidden create"], Probe.Journal);
    }

    [Theory]
    [InlineData("create")]
    [InlineData("start")]
    [InlineData("frame")]
    public void An_object_can_destroy_its_parent_from_inside_any_step(string when)
    {
        var parent = new SceneObject("Parent");
        // React is set in the callback of Add, early enough to hear the create step. In that case
        // the parent is destroyed while Add is still running, and Add returns a probe that is
        // already dead.
        var probe = new SceneObject("Kid", parent).Add<Probe>(made => made.React = step =>
            (step == when ? parent : null)?.DestroyNow());

        _stage.Host.Step(3);

        Assert.False(probe.IsAlive());
        Assert.Null(Scene.Find("Kid"));
        Assert.Single(Probe.Journal, "Kid destroy");
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void Waiting_work_outlasts_hiding_but_not_destroying(bool destroy, int expected)
    {
        var (probe, done, answer) = (new SceneObject().Add<Probe>(), 0, new TaskCompletionSource());
        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(0.2f);
            done++;
        }

        async Task AwaitAnswer()
        {
            // Destroying the probe cancels its Lifetime, so this await throws and the line after
            // it is not reached, even when the answer comes later.
            await answer.Task.WaitAsync(probe.Lifetime);
            done++;
        }

        _stage.Host.Step();
        probe.Delay(0.2f, () => done++);
        probe.StartRoutine(Steps());
        probe.Transform.MoveTo(Vector3.One, 0.2f).OnComplete(() => done++);
        AwaitAnswer().Forget();
        probe.Object.Active = false;
        (destroy ? probe.Object : null)?.Destroy();
        // Four pieces of work wait: a delay, a routine, a tween and a task. With frames of 1/60 s,
        // eleven make about 0.183 s, so nothing is due yet; the twelfth, stepped below, reaches
        // 0.2 s.
        _stage.Host.Step(11);
        Assert.Equal(0, done);

        answer.SetResult();
        _stage.Host.Step();
        Assert.Equal(expected, done);
    }

    [Fact]
    public void A_destroyed_singleton_is_let_go_with_all_that_it_holds()
    {
        var board = SetUpBoard();
        _stage.Host.Step();
        Destroy(board);
        _stage.Host.Step();
        // The second collection takes what finalizers kept reachable until they had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Null(PerRun.Find<Probe>());
        Assert.False(board.TryGetTarget(out _), "The run still holds the destroyed singleton.");
    }

    [Fact]
    public void A_failing_callback_is_logged_with_its_path_and_the_frame_goes_on()
    {
        // Without this the host would treat the logged error as a failure of the test.
        _stage.Host.FailsOnError = false;
        new SceneObject("Bad", new SceneObject("Top")).Add<Probe>().Delay(0, () => throw new InvalidOperationException("boom"));
        new SceneObject("Good").Add<Probe>();

        _stage.Host.Step();

        Assert.StartsWith("Top/Bad (Probe): System.InvalidOperationException: boom",
            Assert.Single(_stage.Host.LinesOf(LogLevel.Error)));
        Assert.Contains("Good start", Probe.Journal);
    }

    [Fact]
    public void Work_from_other_threads_and_messages_arrive_on_the_main_thread()
    {
        var (main, resumedOn) = (Environment.CurrentManagedThreadId, 0);
        new SceneObject("Inbox").Add<Probe>();
        async Task Work()
        {
            await Task.Run(() =>
            {
                // The pause lets the await below suspend before the work is done. Had the task
                // already finished, the method would simply run on, on the main thread, and prove
                // nothing.
                Thread.Sleep(5);
                Android.SendMessage("Inbox", "Hear", "hello");
            });
            // Written on another thread where the fault is, and read meanwhile.
            Volatile.Write(ref resumedOn, Environment.CurrentManagedThreadId);
        }

        _stage.Host.Step();
        Work().Forget();
        _stage.Host.WaitUntil(() => Volatile.Read(ref resumedOn) != 0).Step();

        Assert.Equal(main, resumedOn);
        Assert.Contains("Inbox hello", Probe.Journal);
    }

    [Fact]
    public void A_new_scene_replaces_all_but_what_outlives_it()
    {
        using var stage = Stage.OfShowcase();
        var (kept, lost) = (new SceneObject { OutlivesScene = true }, new SceneObject());

        Scene.Load(0);
        stage.Host.Step();

        Assert.Equal((true, false, false), (kept.IsAlive(), lost.IsAlive(), stage.Canvas.IsAlive()));
        Assert.NotNull(Scene.Find("Canvas"));
    }

    [Fact]
    public void Placement_follows_anchors_and_can_be_kept_when_the_parent_changes()
    {
        var parent = _stage.AddPanel(Color.White, new(20, 10), new(100, 40));
        var kid = new SceneObject("Kid", parent);
        kid.Transform.Stretch();
        kid.Transform.SetOffsets(new(10, 0), new(0, -20));
        parent.Transform.LocalScale = new(2, 2, 1);
        // The offsets leave the kid 90 by 20 in the parent's units, from (-40, -20) to (50, 0).
        // Doubled and moved to the parent's middle at (120, 60), that is 180 by 40 from (40, 20).
        Assert.Equal(new Rect(40, 20, 180, 40), kid.Transform.WorldRect);

        var dot = new SceneObject("Dot", kid);
        dot.SetParent(_stage.Canvas, keepWorld: true);
        // The dot sat in the middle of the kid, at (40 + 90, 20 + 20), and keeps the scale of 2
        // that it had inherited.
        Assert.Equal((new Vector3(130, 40, 0), 2f), (dot.Transform.Position, dot.Transform.LocalScale.X));
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_order_in_every_round()
    {
        var (t, calls, ends) = (new SceneObject().Transform, 0, 0);
        Tween.Sequence(t.Object)
            .Append(t.MoveLocalTo(new(2, 0, 0), 1).SetEase(Ease.Linear)).AppendCall(() => calls++)
            .Append(t.MoveLocalTo(new(2, 4, 0), 1).SetEase(Ease.Linear))
            .SetLoops(2).OnComplete(() => ends++);

        // The samples fall at 0.5, 1.5, 2.5, 3.5 and 4.5 seconds, as only the first wait finds the
        // object at the origin. The third is (1, 0) again because the second round starts from the
        // first position, not from (2, 4).
        foreach (var expected in new Vector2[] { new(1, 0), new(2, 2), new(1, 0), new(2, 2), new(2, 4) })
        {
            _stage.Host.Wait(t.LocalPosition == default ? 0.5f : 1);
            Assert.True(Vector2.Distance(expected, t.LocalPosition.XY()) < 0.01f, $"{expected} but {t.LocalPosition}");
        }

        Assert.Equal((2, 1), (calls, ends));
    }

    // Out of line, so that no local of the test keeps the board.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Probe> SetUpBoard()
    {
        var board = new SceneObject("Board").Add<Probe>();
        new SceneObject("Item", board.Object).Add<Probe>().Other = board;
        return new(PerRun.Set(board));
    }

    /// <summary>
    /// Out of line as well, because the probe fetched here is a strong reference that must be gone
    /// before the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Destroy(WeakReference<Probe> board)
    {
        Assert.True(board.TryGetTarget(out var probe));
        probe.Object.DestroyNow();
    }
}
