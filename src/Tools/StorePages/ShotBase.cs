namespace Ombrix.Tools;

public delegate void OnShotPageFinishDelegate(ShotItemInfo info);

/// <summary>A base for store pictures that are composed of items and a headline instead of played.</summary>
public class ShotBase : Component
{
    public const string STR_DIR_ROOT_SCREENSHOT = Common.GAME_DATA_DIR + "/screenshot";

    /// <summary>The corner radius of an icon of 1024 pixels.</summary>
    public const int roundRectRadiusIcon = 156;

    private const string Table = "/language/language.csv";

    public readonly List<SceneObject> listItem = [];
    public OnShotPageFinishDelegate? callbackShotPageFinish;

    private LanguageInternal language = new(), languageShot = new();

    public static Texture? LoadTex(string pic) =>
        FileUtil.FileIsExistAsset(pic) ? LoadTexture.LoadFromAsset(pic) : LoadTexture.LoadFromResource(pic);

    /// <summary>The centre of one cell of a grid over a rectangle, whose row 0 is the lowest.</summary>
    public static Vector2 GetPositionOfRect(Rect rc, int row, int col, int row_i, int col_j) =>
        rc.Min + rc.Size / new Vector2(col, row) * new Vector2(col_j + 0.5f, row_i + 0.5f);

    public void Init()
    {
        listItem.Clear();
        language = Language.main.OpenTable(Common.GAME_DATA_DIR + Table);
        const string Headlines = STR_DIR_ROOT_SCREENSHOT + Table;
        languageShot = FileUtil.FileIsExistAsset(Headlines) ? Language.main.OpenTable(Headlines) : language;
    }

    /// <summary>The headline of a page, counted from 0.</summary>
    public string GetTitle(int idx) => TextOf(languageShot, $"SCREENSHOT_TITLE_{idx}");

    public string GetTitleAdHome() => TextOf(language, AppString.APP_NAME);

    public void ClearAllChild() => listItem.ForEach(item => item.DestroyNow());

    public void OnShotPageFinish(ShotItemInfo info) => callbackShotPageFinish?.Invoke(info);

    private static string TextOf(LanguageInternal table, string key)
    {
        table.SetLanguage(Language.main.GetLanguage());
        return table.GetString(key);
    }
}
