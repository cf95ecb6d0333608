/*
 * Puts up an empty board: on start the screen loads the current level, which creates the board,
 * and both register with PerRun, where each static main looks them up.
 */
namespace Ombrix.Game;

/// <summary>A screen whose board has no game in it.</summary>
public sealed class UIGameMergeBox : UIGameBase
{
    public GameMergeBox? game;

    public static UIGameMergeBox? main => PerRun.Find<UIGameMergeBox>();

    public override void UpdateLevel(int level)
    {
        base.UpdateLevel(level);
        // Each call asks for a new board, so a reference kept from an earlier level is not this
        // one.
        game = MergeScreen.CreateBoard<GameMergeBox>(nameof(GameMergeBox));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PerRun.Set(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateLevel(LevelManager.main.gameLevel);
    }
}

/// <summary>The empty board of <see cref="UIGameMergeBox"/>.</summary>
public sealed class GameMergeBox : GameBase
{
    public static GameMergeBox? main => PerRun.Find<GameMergeBox>();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Until this has run, main cannot find this board.
        PerRun.Set(this);
    }
}
