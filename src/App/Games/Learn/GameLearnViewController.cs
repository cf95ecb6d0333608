namespace Ombrix.Game;

/// <summary>Shows the flash cards.</summary>
public sealed class GameLearnViewController() : ScreenController<GameLearnViewController, UIGameLearn>(nameof(UIGameLearn));
