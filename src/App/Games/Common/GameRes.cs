/*
 * Holds only compile-time strings: game names, game types, resource paths and colour keys, with no
 * state and no order of use.
 */
namespace Ombrix.Game;

/// <summary>Names that the games of the family share.</summary>
public static class GameRes
{
    /// <summary>
    /// The value is "WordCollect", unlike the constant's name, so a search for its uses in data
    /// must look for the value.
    /// </summary>
    public const string GAME_WORDCONNECT = "WordCollect";
    public const string GAME_IDIOM = "Idiom";

    public const string GAME_TYPE_WORDLIST = "WordList";
    public const string GAME_TYPE_IMAGE = "Image";
    public const string GAME_TYPE_TEXT = "Text";
    public const string GAME_TYPE_IMAGE_TEXT = "ImageText";

    public const string PREFAB_LETTER_ITEM = "AppCommon/Prefab/Game/UILetterItem";

    public const string Audio_LetterItemSel = "AppCommon/Audio/Game/LetterItemSel";
    public const string Audio_WordDuplicate = "AppCommon/Audio/Game/WordDuplicate";
    public const string Audio_WordError = "AppCommon/Audio/Game/WordError";
    public const string Audio_WordRight = "AppCommon/Audio/Game/WordRight";

    /// <summary>
    /// These paths carry their ".png" extension, while the prefab and audio paths above have none.
    /// </summary>
    public const string Image_GameDotBg = "App/UI/Game/Draw/DotBg.png";
    public const string Image_GameDot = "App/UI/Game/Draw/Dot.png";

    /// <summary>
    /// This key begins in lower case, unlike the other colour keys, which matters wherever keys are
    /// compared by exact case.
    /// </summary>
    public const string KEY_COLOR_TITLE = "title";
    public const string KEY_COLOR_PlaceItemTitle = "PlaceItemTitle";
    public const string KEY_COLOR_BoardTitle = "BoardTitle";
    public const string KEY_COLOR_GameText = "GameText";
    public const string KEY_COLOR_GameWinTitle = "GameWinTitle";
    public const string KEY_COLOR_GameWinTextView = "GameWinTextView";
    public const string KEY_COLOR_LevelTitle = "LevelTitle";
    public const string KEY_COLOR_HomeName = "HomeName";
}
