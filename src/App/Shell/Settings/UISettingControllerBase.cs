/*
 * Builds the settings list from records tagged with a SettingRow and acts on a clicked row by that
 * tag. UpdateItem makes the records at creation and again after the language pop-up closes. A
 * click runs its row's action and then OnClickItem; music and sound have no action here, because
 * the switches in their cells do the work.
 */
namespace Ombrix.Shell;

/// <summary>The settings: privacy policy, rating, version, language, and the switches for music and sounds.</summary>
public class UISettingControllerBase : UIListScreen
{
    public const string STR_KEYNAME_VIEWALERT_UPDATE_VERSION = nameof(STR_KEYNAME_VIEWALERT_UPDATE_VERSION);

    private const int RowHeight = 160;
    private const float FinishDelay = 0.5f;

    public readonly List<ItemInfo> listItem = [];

    /// <summary>
    /// Evaluated at each rebuild, so a check that finishes while the screen is open adds its rows
    /// only at the next UpdateItem.
    /// </summary>
    private static bool OffersRating =>
        AppVersion.appCheckHasFinished && AppVersion.main.HasRatingPage
        && Config.main.channel is not (Source.game4399 or Source.XIAOMI or Source.oppo);

    public virtual void UpdateItem()
    {
        // The list receives this object once, in OnCreate, and is later only told to reload, so
        // the records are refilled in place.
        listItem.Clear();
        AddRow(SettingRow.Privacy, "BtnIconPrivacy", "STR_Privacy_Title");
        if (OffersRating)
        {
            AddRow(SettingRow.Comment, "BtnIconStar", AppString.STR_SETTING_COMMENT);
        }

        if (AppVersion.appCheckHasFinished)
        {
            AddRow(SettingRow.Version, "BtnIconInfo", AppString.STR_SETTING_VERSION, $"({Common.GetAppVersion()})");
        }

        AddRow(SettingRow.Language, "BtnIconLanguage", AppString.STR_SETTING_LANGUAGE);
        AddRow(SettingRow.Music, "BtnIconMusic", AppString.STR_SETTING_BACKGROUND_MUSIC);
        AddRow(SettingRow.Sound, "BtnIconSound", "STR_SETTING_SOUND");
    }

    /// <summary>Follows every click on a row, for an app's own settings to act on.</summary>
    public virtual void OnClickItem(UICellItemBase item)
    {
    }

    public void OnCellItemDidClick(UICellItemBase item)
    {
        switch ((SettingRow)item.tagValue)
        {
            case SettingRow.Comment:
                ParentGateViewController.main.Guard(AppVersion.main.GotoComment);
                break;
            case SettingRow.Version:
                ShowVersion();
                break;
            case SettingRow.Language:
                ShowLanguage(true);
                break;
            case SettingRow.Privacy:
                // Must be set before Show: UIPrivacy reads it in OnCreate, and without it the
                // policy would ask for consent and its No button would quit the app.
                DataPrivacy.main.isShowInSetting = true;
                PrivacyViewController.main.Show();
                break;
        }

        OnClickItem(item);
    }

    public void ShowLanguage(bool isShow)
    {
        if (isShow)
        {
            const string appsOwn = $"App/{UILanguage.TemplatePath}";
            // An app's own language prefab takes precedence; the shared one serves when that load
            // gives null.
            var path = MissingKeys.Probe(() => PrefabCache.main.Load(appsOwn)) is null ? UILanguage.TemplatePath : appsOwn;
            PopUpManager.main.Show<UILanguage>(path, _ => Log.Verbose("UIViewAlert Open "), _ => OnUILanguageDidClose());
        }
    }

    public void OnUILanguageDidClose()
    {
        // UILanguage stores a choice before it closes, so this already reads the new value.
        Language.main.SetLanguage((SystemLanguage)Settings.GetInt(AppString.STR_KEY_LANGUAGE), isUpdateUI: true);
        // The pop-up may outlive this screen, whose list must not be touched then.
        if (this.IsAlive())
        {
            UpdateItem();
            list.Reload();
            LayOut();
        }
    }

    public void OnUIViewAlertFinished(UIViewAlert alert, bool isYes)
    {
        if (isYes && alert.keyName == STR_KEYNAME_VIEWALERT_UPDATE_VERSION)
        {
            AppVersion.main.GotoUpdate();
        }
    }

    protected override void OnCreate()
    {
        UpdateItem();
        list.Show(listItem, Rows.Of(1, RowHeight), OnCellItemDidClick);
    }

    protected override void OnStart()
    {
        // Shown when no navigation controller holds the screen, which includes having no
        // controller at all.
        btnBack.visible = controller?.naviController is null;
        base.OnStart();
        OnUIDidFinish(FinishDelay);
    }

    /// <summary>
    /// The title is stored as translated text, so a change of language needs new records and not
    /// just a reload.
    /// </summary>
    private void AddRow(SettingRow row, string icon, string titleKey, string ending = "") =>
        listItem.Add(new ItemInfo { tag = (int)row, icon = icon, title = GetTextOfKey(titleKey) + ending });

    private void ShowVersion()
    {
        var hasUpdate = AppVersion.main.appNeedUpdate;
        // Without an update there is nothing to decline, so the No button is left out and the text
        // says the version is the newest.
        ViewAlertManager.main.ShowFull(
            GetTextOfKey(AppString.STR_UIVIEWALERT_TITLE_UPDATE_VERSION),
            hasUpdate ? AppVersion.main.strUpdateNote : GetTextOfKey(AppString.STR_UIVIEWALERT_MSG_NEWEST_VERSION),
            GetTextOfKey(AppString.STR_UIVIEWALERT_YES), GetTextOfKey(AppString.STR_UIVIEWALERT_NO), isShowBtnNo: hasUpdate,
            STR_KEYNAME_VIEWALERT_UPDATE_VERSION, OnUIViewAlertFinished);
    }
}
