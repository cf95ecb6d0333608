/*
 * Checks on a running drop game that an option takes effect when saved and not when merely slid:
 * speed is left with the back key, bounce is saved.
 */
using static Ombrix.Tests.DropPlayer;

namespace Ombrix.Tests;

public class OptionTests
{
    [Theory]
    [EveryLook]
    public void Saved_options_reach_the_board_and_unsaved_ones_do_not(Look look)
    {
        using var app = Open(new(look) { Stored = { ["KEY_GAME_SPEED"] = 4f, ["KEY_GAME_ROTATION"] = 90f } });
        var data = GameData.main;
        app.DropAt(0);

        SlideToEnd(app.Tap("BtnOption"), "ProgressSpeed").PressBack();
        // Saving comes after the abandoned slide, so a speed leaking from that first visit would
        // be saved here and break the 4 expected below.
        SlideToEnd(app.Tap("BtnOption"), "ProgressBounce").Snapshot("drop-options").Tap("BtnSave");

        Assert.Equal((4, GameData.MaxBounce, 90), (data.speed, data.bounce, data.rotation));
        Assert.Equal(GameData.MaxBounce, Dropped[0].body.Bounciness);
        Assert.Equal(90, Board.Waiting!.Transform.Rotation.Z);
        Assert.Equal(GameData.Status.Play, data.gameStatus);
    }

    private static TestApp SlideToEnd(TestApp app, string slider) =>
        app.Drag(HeadlessHost.MiddleOf(app.Find(slider)), HeadlessHost.MiddleOf(app.Find(slider)) with { X = Screen.Width - 1 });
}
