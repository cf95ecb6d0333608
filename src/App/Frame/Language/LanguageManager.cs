namespace Ombrix.Frame;

/// <summary>
/// The texts of the place and level screens: the places' names and the current place's own table.
/// Both are empty until their update has been called.
/// </summary>
public sealed class LanguageManager
{
    public readonly LanguageInternal languageGame = new();
    public readonly LanguageInternal languagePlace = new();

    private bool _isPlaceTableRead;

    public static LanguageManager main => PerRun.Get<LanguageManager>();

    /// <summary>Makes the table of the place at this index the game table.</summary>
    public void UpdateLanguage(int indexPlace)
    {
        var place = LevelManager.main.GetPlaceItemInfo(indexPlace);
        if (place is null || !SafePath.StaysInside(place.language))
        {
            return;
        }

        var path = $"{CloudRes.main.rootPathGameRes}/language/{place.language}.csv";
        Log.Verbose($"UpdateLanguage filepath={path}");
        languageGame.Init(path);
        languageGame.SetLanguage(Language.main.GetLanguage());
    }

    /// <summary>Brings the places' names to the current language.</summary>
    public void UpdateLanguagePlace()
    {
        if (!_isPlaceTableRead && FileUtil.FileIsExistAsset(Language.PlaceTablePath))
        {
            languagePlace.Init(Language.PlaceTablePath);
            _isPlaceTableRead = true;
        }

        languagePlace.SetLanguage(Language.main.GetLanguage());
    }

    public string LanguageKeyOfPlaceItem(ItemInfo info) => $"STR_PLACE_{info.id}";

    public string LanguageOfPlaceItem(ItemInfo info) => languagePlace.GetString(LanguageKeyOfPlaceItem(info));

    public string LanguageOfGameItem(ItemInfo info) => languageGame.GetString(Common.BlankString(info.id) ? "KEY_ID" : info.id);

    /// <summary>How far the child has got with an item, in words.</summary>
    public string StringOfGameStatusItem(ItemInfo info) =>
        Language.main.GetString(Settings.GetInt($"KEY_GAME_STATUS_ITEM_{info.id}") switch
        {
            0 => "STR_GAME_STATUS_UN_START",
            1 => "STR_GAME_STATUS_PLAY",
            2 => "STR_GAME_STATUS_FINISH",
            _ => "",
        });
}
