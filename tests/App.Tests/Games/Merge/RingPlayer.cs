namespace Ombrix.Tests;

/// <summary>Plays the ring game with a finger.</summary>
internal static class RingPlayer
{
    public static GameMergeZuma Board => GameMergeZuma.main!;

    public static int[] Ranks => [.. Board.listItem.Select(item => MergeChain.RankOf(item.id))];

    public static TestApp Open(AppSetup? setup = null) => TestApp.AtHome(setup).Tap("BtnZuma");

    /// <summary>Lays out a ring of these ranks, as no player could.</summary>
    public static void Lay(float firstAngle, params int[] ranks)
    {
        Board.listItem.ForEach(item => item.Destroy());
        Board.listItem.Clear();
        Array.ForEach(ranks, rank => Board.CreateItem(MergeChain.IdAt(rank), isCenter: false));
        Board.ring.angleStart = firstAngle;
        Board.LayOut();
    }

    /// <summary>The screen point in a direction, at a share of the ring's radius.</summary>
    public static Vector2 Towards(float angle, float reach = 0.5f) =>
        DropPlayer.OnScreen(Board.Transform.ToWorld(Board.ring.GetItemPositon(Board.ring.radiusCenter * reach, angle)).XY());

    /// <summary>Shoots the centre item, turned into one of a rank if that is given, and lets it land.</summary>
    public static TestApp Shoot(this TestApp app, float angle, int? rank = null)
    {
        if (rank is not null)
        {
            Board.ChangeItem(MergeChain.IdAt(rank.Value));
        }

        var shot = Board.uiItemCenter;
        app.Tap(Towards(angle));
        Assert.False(shot is null or { isNew: true }, "The shot was refused.");
        return app;
    }

    public static TestApp AwaitTurn(this TestApp app) => app.WaitUntil(
        () => GameData.main.isFail || Board is { uiItemCenter: not null, isAnimating: false, isStartCheckCollision: false }, 15);

    public static TestApp Take(this TestApp app, string prop) => app.Tap(prop).Tap("BtnYes");

    /// <summary>Beside the centre item's twin if there is one, else at the ring's end.</summary>
    public static float Carefully() =>
        (Board.listItem.Find(item => item.id == Board.uiItemCenter!.id) ?? Board.listItem[^1]).angle + 2;
}
