namespace Ombrix.Game;

/// <summary>
/// The record behind every list: a place, a level's item, a promoted app, a row. Its maker fills what it needs.
/// </summary>
public class ItemInfo
{
    /// <summary>The share platform, ad source or store that the row stands for.</summary>
    public string source = "";

    /// <summary>Identifies the item within its list.</summary>
    public string id = "";

    public string keyId = "";

    /// <summary>For a place: "none", "video" or "lock".</summary>
    public string type = "";

    /// <summary>Paths of pictures.</summary>
    public string pic = "", icon = "";

    /// <summary>A text, or the language key of one.</summary>
    public string title = "";

    public string description = "";

    /// <summary>A second text: how a level's item is read aloud.</summary>
    public string artist = "";

    public string url = "";

    /// <summary>An app's id in its store.</summary>
    public string appid = "";

    /// <summary>The game that a place is played in.</summary>
    public string gameType = "", gameId = "";

    /// <summary>The base name of a place's own text table.</summary>
    public string language = "";

    /// <summary>A kind or a number that the list chooses.</summary>
    public int tag;

    /// <summary>The position in the file that the item was read from.</summary>
    public int index;

    /// <summary>The size of a level's grid.</summary>
    public int row, col;

    /// <summary>What a game has built for the item. The record does not own it.</summary>
    public SceneObject? obj;

    /// <summary>Choosing the item also shows an ad.</summary>
    public bool isAd;
}
