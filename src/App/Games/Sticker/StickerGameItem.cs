namespace Ombrix.Game;

/// <summary>A sticker and its silhouette. While it is on a board, <see cref="ItemInfo.obj"/> is the silhouette.</summary>
public sealed class StickerGameItem : ItemInfo
{
    /// <summary>The sticker sits on its silhouette.</summary>
    public bool isSticked;

    /// <summary>The sticker, once it has come onto the board.</summary>
    public SceneObject? objSticker;

    /// <summary>The sticker has had its turn in the strip.</summary>
    public bool isDisplayInLeft => objSticker.IsAlive();
}
