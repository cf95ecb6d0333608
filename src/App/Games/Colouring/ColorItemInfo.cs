namespace Ombrix.Game;

/// <summary>The colouring game's one record: a picture, a fill step, a region or a pack of the palette.</summary>
public sealed class ColorItemInfo : ItemInfo
{
    /// <summary>A pack's colours.</summary>
    public List<Color> listColor = [];

    /// <summary>A pack's name, which is not shown.</summary>
    public string name = "";

    /// <summary>The paths of a picture's mask and of its colour file.</summary>
    public string picmask = "", colorJson = "";

    /// <summary>The texel that a step tapped.</summary>
    public Vector2 pt;

    /// <summary>The colour that a step filled, or that a region has in the mask.</summary>
    public Color colorFill;

    /// <summary>The mask colour of a step's region.</summary>
    public Color colorMask;

    /// <summary>A region's colour as bytes.</summary>
    public Texel color32Fill;

    /// <summary>The path of a second saved image of a picture.</summary>
    public string fileSaveWord = "";

    /// <summary>The texels round a region.</summary>
    public Rect rectFill;

    /// <summary>A picture's saved copy; null while it has none.</summary>
    public DBItemInfo? infoDB;
}

/// <summary>One region of a picture's colour file, as the texts "r,g,b" and "x,y,w,h".</summary>
public sealed record ColorJsonItemInfo(string color, string rect);

/// <summary>One picture of a numbered set.</summary>
public sealed record GuankaColorJsonItemInfo(string id);
