namespace Ombrix.Game;

/// <summary>Hears what happens on a board.</summary>
public interface IGameDelegate
{
    void OnGameDidWin(GameBase game);

    void OnGameDidFail(GameBase game);

    void OnGameUpdateTitle(GameBase game, ItemInfo? info, bool isshow);
}

/// <summary>The base of every board: the part of a game that lives in the 2D world, behind its screen.</summary>
public class GameBase : UIView
{
    public const string KEY_GAME_STATUS_ITEM = "KEY_GAME_STATUS_ITEM_";

    public const int GAME_STATUS_UN_START = 0;
    public const int GAME_STATUS_PLAY = 1;
    public const int GAME_STATUS_FINISH = 2;

    public readonly List<object> listItem = [];

    /// <summary>The level's item that is being played.</summary>
    public ItemInfo? infoGuankaItem;

    public IGameDelegate? iDelegate { get; set; }

    /// <summary>How far the player has got with an item: one of the <c>GAME_STATUS_</c> values.</summary>
    public static int GetGameItemStatus(ItemInfo info) => Settings.GetInt(KEY_GAME_STATUS_ITEM + info.id, GAME_STATUS_UN_START);

    public static void SetGameItemStatus(ItemInfo info, int status) => Settings.SetInt(KEY_GAME_STATUS_ITEM + info.id, status);

    /// <summary>Builds a level.</summary>
    public virtual void UpdateLevel(int level)
    {
    }

    public void OnGameWin() => iDelegate?.OnGameDidWin(this);

    public void OnGameFail()
    {
        Log.Verbose("OnGameFail");
        iDelegate?.OnGameDidFail(this);
    }
}
