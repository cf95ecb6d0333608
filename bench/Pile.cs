namespace Ombrix.Bench;

/// <summary>The drop game with a crate full of items that never merge and never come to rest.</summary>
internal sealed class Pile : IDisposable
{
    /// <summary>World units a second: about that of an item that has fallen half-way down the crate.</summary>
    private const float KickSpeed = 12;

    private const int FramesBetweenKicks = 6, FramesBetweenDrops = 4;

    private readonly Random _random = new(1);
    private int _frame;

    /// <param name="kinds">How many of the smallest kinds take turns; larger ones would not fit in such numbers.</param>
    /// <param name="window">As for <see cref="Bench.Player"/>.</param>
    public Pile(SkiaSharp.SKSizeI size, int count, int kinds, Desktop.Renderer? window = null)
    {
        Player = new Player(size, window: window).Click("BtnMerge").Do(Player.FirstCell());
        var board = GameMerge.main!;
        var inside = board.crate.Inside;
        for (var i = 0; i < count; i++)
        {
            var item = board.CreateItem(MergeChain.IdAt(i % kinds));
            var x = float.Lerp(inside.X + item.Radius, inside.Right - item.Radius, _random.NextSingle());
            item.Transform.Position = item.Transform.Position with { X = x };
            item.Object.Require<CollisionDetection>().IgnoreDetection();
            item.EnableGravity(true);
            Items.Add(item);
            Player.Host.Step(FramesBetweenDrops);
        }
    }

    public Player Player { get; }
    public List<UIMergeItem> Items { get; } = [];

    /// <summary>Keeps the pile moving, as a hail of dropped items would. To be called before each frame.</summary>
    public void Stir()
    {
        Items.FindAll(item => item.body.IsAsleep).ForEach(Kick);
        if (_frame++ % FramesBetweenKicks == 0)
        {
            Kick(Items[_random.Next(Items.Count)]);
        }
    }

    public void Dispose() => Player.Dispose();

    private void Kick(UIMergeItem item)
    {
        var (across, up) = MathF.SinCos(_random.NextSingle() * MathF.Tau);
        item.body.Velocity = new Vector2(across, up) * KickSpeed;
    }
}
