namespace Ombrix.Game;

/// <summary>One entry of the place list.</summary>
public sealed class PlaceInfo : ItemInfo
{
    /// <summary>How the sticker game plays the place: 0 in groups, 1 at random.</summary>
    public int gameMode;
}
