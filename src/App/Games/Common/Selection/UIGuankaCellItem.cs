namespace Ombrix.Game;

/// <summary>A level's tile: its number once it is won, an arrow when it is the next to play, else a padlock.</summary>
public sealed class UIGuankaCellItem : UICellItemBase
{
    private const float NumberShare = 0.5f;

    public UIText textTitle = null!;
    public UIImage imageBg = null!;

    private static int NextLevel => LevelManager.main.gameLevelFinish + 1;

    public override bool IsLock() => index > NextLevel;

    public override void UpdateItem(IReadOnlyList<object> list)
    {
        var isWon = index < NextLevel;
        textTitle.Object.Active = isWon;
        textTitle.text = $"{index + 1}";
        textTitle.fontSize = (int)(height * NumberShare);
        imageBg.imageKey = isWon ? "guanka_item_unlock" : IsLock() ? "guanka_item_lock" : "guanka_item_playing";
    }
}
