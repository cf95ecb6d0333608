namespace Ombrix.Frame;

/// <summary>A player's line on a score board.</summary>
public sealed record PlayerStats
{
    public int PlayerID { get; set; }

    public string PlayerName { get; set; } = "";

    public int TotalKills { get; set; }

    public int Points { get; set; }
}
