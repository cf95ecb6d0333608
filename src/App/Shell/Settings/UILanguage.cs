namespace Ombrix.Shell;

public delegate void OnUILanguageDidCloseDelegate(UILanguage ui);

/// <summary>Shows the language choice over a controller, as opposed to among the template pop-ups.</summary>
public sealed class LanguageViewController() : PopScreenController<LanguageViewController, UILanguage>(UILanguage.TemplatePath);

/// <summary>The choice of language. It applies at once and is stored for the next start.</summary>
public sealed class UILanguage : UIViewPop
{
    public const string TemplatePath = "Prefab/Setting/UILanguage";

    private const int RowHeight = 160;
    private const float PanelShare = 0.8f;

    public readonly List<ItemInfo> listItem = [];
    public SceneObject objContent = null!;
    public UITableViewControllerBase list = null!;

    /// <summary>Called after a choice.</summary>
    public OnUILanguageDidCloseDelegate? callbackClose;

    /// <summary>Each language is named in itself, so that whoever reads it finds it. The current one is ticked.</summary>
    public void UpdateItem()
    {
        listItem.Clear();
        foreach (var (language, name) in new[] { (SystemLanguage.Chinese, "中文"), (SystemLanguage.English, "English") })
        {
            var icon = (language == SystemLanguage.Chinese) == Language.main.IsChinese() ? "BtnYes" : "";
            listItem.Add(new ItemInfo { tag = (int)language, title = name, icon = icon });
        }
    }

    public void OnCellItemDidClick(UICellItemBase item)
    {
        Language.main.SetLanguage((SystemLanguage)item.tagValue, isUpdateUI: true);
        Settings.SetInt(AppString.STR_KEY_LANGUAGE, item.tagValue);
        callbackClose?.Invoke(this);
        Close();
    }

    public void OnClickBtnBack() => Close();

    public override void LayOut()
    {
        objContent.Transform.Size = new(PanelShare * MathF.Min(frame.Width, frame.Height));
        base.LayOut();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateItem();
        list.Show(listItem, Rows.Of(1, RowHeight), OnCellItemDidClick);
    }
}

public sealed class UILanguageCellItem : UIStripedCellItem;
