/*
 * Tests the question that a grown-up must answer before a guarded action runs. AtGate guards an
 * action that only counts, so each test reads from passes whether the action ran, and how often.
 */
namespace Ombrix.Tests.Shell;

public sealed class ParentGateTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the count starts at zero.
    /// </summary>
    private int passes;

    [Theory]
    [EveryLook]
    public void A_wrong_answer_is_wiped_and_the_same_question_can_be_answered(Look look)
    {
        using var app = AtGate(new(look));
        var (gate, answer) = (app.Find<UIParentGate>(), app.GateAnswer());

        // The wrong digits are still there for the snapshot after half a second; once settled,
        // both fields and the mark are empty.
        app.TypeDigits("07").Wait(0.5f).Snapshot("parent-gate").Settle();
        Assert.Equal((0, "", "", false), (passes, gate.textResult0.text, gate.textResult1.text, gate.imageStatus.visible));

        app.TypeDigits(answer).Settle();
        Assert.Equal(1, passes);
        Assert.False(app.Shows<UIParentGate>());
    }

    [Fact]
    public void A_right_answer_counts_once_however_fast_the_keys_are_tapped()
    {
        using var app = AtGate(new());
        var answer = app.GateAnswer();

        app.TypeDigits($"00{answer}{answer}00").Wait(2);

        Assert.Equal(1, passes);
    }

    [Fact]
    public void Leaving_the_gate_drops_the_action_for_good()
    {
        using var app = AtGate(new());

        // Back follows the right answer at once, before the action has run. Passing the reopened
        // gate must not run it either.
        app.TypeDigits(app.GateAnswer()).PressBack();
        Assert.False(app.Shows<UIParentGate>());
        app.Open(ParentGateViewController.main).PassGate();

        Assert.Equal(0, passes);
    }

    [Fact]
    public void An_app_that_is_not_for_children_has_no_gate()
    {
        using var app = AtGate(new() { Config = new() { ["APP_FOR_KIDS"] = false } });

        Assert.Equal(1, passes);
        Assert.False(app.Shows<UIParentGate>());
    }

    private TestApp AtGate(AppSetup setup)
    {
        var app = TestApp.AtHome(setup);
        ParentGateViewController.main.Guard(() => passes++);
        // Two steps give the gate time to open or, where none is needed, the action time to run.
        return app.Step(2);
    }
}
