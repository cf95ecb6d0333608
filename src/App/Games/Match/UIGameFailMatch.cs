namespace Ombrix.Game;

/// <summary>The matching game's fail pop-up, for a screen that is told of a loss. The board itself cannot be lost.</summary>
public sealed class UIGameFailMatch : UIGameFail;
