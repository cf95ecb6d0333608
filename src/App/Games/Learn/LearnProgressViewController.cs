namespace Ombrix.Game;

/// <summary>Shows the progress list, pushed or over another screen.</summary>
public sealed class LearnProgressViewController()
    : PopScreenController<LearnProgressViewController, UILearnProgress>("AppCommon/Prefab/Learn/UILearnProgress");
