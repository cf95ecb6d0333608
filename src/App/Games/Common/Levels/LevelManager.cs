namespace Ombrix.Game;

/// <summary>
/// Which place is current, how far each has been played, and the moves between levels and places. All count from 0.
/// </summary>
public sealed class LevelManager
{
    /// <summary>The finished level of a place that has never been won.</summary>
    public const int NoLevel = -1;

    /// <summary>The index of the current place. It is not stored: every start begins at place 0.</summary>
    public int placeLevel;

    public List<ItemInfo> listGuankaItemId = [];

    public static LevelManager main => PerRun.Get<LevelManager>();

    public PlaceInfo? currentPlace => GetPlaceItemInfo(placeLevel);

    public int placeTotal => ParsePlaceList().Count;

    /// <summary>The number of levels of the current place.</summary>
    public int maxGuankaNum => GameLevelParse.main.GetGuankaTotal();

    /// <summary>The current place's stored level. One that lies outside the level table counts as 0.</summary>
    public int gameLevel
    {
        get => GetGameLevel(maxGuankaNum);
        set => Settings.SetInt(KeyLevel, value);
    }

    /// <summary>
    /// The highest level won in the current place. Winning an earlier one leaves it; <see cref="NoLevel"/> resets it.
    /// </summary>
    public int gameLevelFinish
    {
        get => Math.Max(NoLevel, Settings.GetInt(KeyFinish, NoLevel));
        set => Settings.SetInt(KeyFinish, value == NoLevel ? NoLevel : Math.Max(value, gameLevelFinish));
    }

    private string KeyLevel => $"KEY_GAME_LEVEL_PLACE{placeLevel}";

    private string KeyFinish => $"KEY_GAME_LEVEL_PLACE_FINISH{placeLevel}";

    /// <summary><see cref="gameLevel"/> for a game that has a level table of its own.</summary>
    public int GetGameLevel(int levelCount) => Settings.GetInt(KeyLevel) is >= 0 and var level && level < levelCount ? level : 0;

    /// <summary>Forgets how far the current place has been played.</summary>
    public void ResetPlace() => (gameLevel, gameLevelFinish) = (0, NoLevel);

    public List<PlaceInfo> ParsePlaceList() => GameLevelParse.main.listPlace;

    public PlaceInfo? GetPlaceItemInfo(int idx) => GameLevelParse.main.GetPlaceItemInfo(idx);

    public void CleanGuankaList() => GameLevelParse.main.CleanGuankaList();

    /// <summary>Reads the current place anew. In the sticker app the place also decides the game's mode.</summary>
    public void ParseGuanka()
    {
        CleanGuankaList();
        GameLevelParse.main.ParseGuanka();
        if (Common.appType == AppType.STICKER && currentPlace is { } place)
        {
            UIGameBase.gameMode = place.gameMode;
        }
    }

    public void ParseGuankaItemId(int idxPlace) => listGuankaItemId = LevelFile.ReadLearnIds(GetPlaceItemInfo(idxPlace));

    /// <summary>Any place's levels. Looking changes neither the current place nor a stored level.</summary>
    public List<ItemInfo> GetGuankaListOfPlace(int idx) => GameLevelParse.main.ReadLevelsOfPlace(idx);

    /// <inheritdoc cref="GetGuankaListOfPlace"/>
    public List<ItemInfo> GetGuankaListOfAllPlace()
    {
        Log.Verbose($"GetGuankaListOfAllPlace placeTotal={placeTotal}");
        return [.. Enumerable.Range(0, placeTotal).SelectMany(GetGuankaListOfPlace)];
    }

    /// <summary>
    /// Starts the current level: on the screen that is running, or with <paramref name="isReset"/> on a new one.
    /// </summary>
    public void ReGotoGame(bool isReset)
    {
        if (isReset)
        {
            GameViewController.main.naviController?.Push(GameViewController.main);
        }
        else
        {
            GameManager.main.GotoPlayAgain();
        }
    }

    /// <summary>After a place's last level comes the next place.</summary>
    public void GotoNextLevel(bool isReset = false)
    {
        LogLevel();
        StepLevel(+1, isReset);
    }

    /// <summary>Before a place's first level comes the previous place, at its first level.</summary>
    public void GotoPreLevel(bool isReset = false) => StepLevel(-1, isReset);

    /// <summary>After the place's last level comes its first.</summary>
    public void GotoNextLevelWithoutPlace()
    {
        LogLevel();
        gameLevel = gameLevel + 1 < maxGuankaNum ? gameLevel + 1 : 0;
        LogLevel();
        ReGotoGame(isReset: false);
    }

    public void GotoNextPlace() => StepPlace(+1);

    public void GotoPrePlace() => StepPlace(-1);

    private void StepLevel(int step, bool isReset)
    {
        var level = gameLevel + step;
        gameLevel = level;
        if (level >= 0 && level < maxGuankaNum)
        {
            ReGotoGame(isReset);
        }
        else
        {
            StepPlace(step);
        }
    }

    private void StepPlace(int step)
    {
        placeLevel = (placeLevel + step + placeTotal) is var next && placeTotal > 0 ? next % placeTotal : 0;
        gameLevel = 0;
        ParseGuanka();
        ReGotoGame(isReset: false);
    }

    private void LogLevel() => Log.Verbose($"gameLevel={gameLevel} maxGuankaNum={maxGuankaNum}");
}
