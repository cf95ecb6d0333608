/*
 * Pops up a list of promoted apps. On start the screen has a parser download the list, and the
 * parser's callback shows the result, or a placeholder when it is empty. A clicked cell's index
 * then picks the entry that PromotedApp opens.
 */
namespace Ombrix.Shell;

public sealed class MoreViewController()
    : PopScreenController<MoreViewController, UIMoreAppController>("Prefab/MoreApp/UIMoreAppController")
{
    public UIMoreAppController? uiMoreApp => ui;
}

/// <summary>The pictures of the maker's other apps. Each showing downloads the list anew.</summary>
public sealed class UIMoreAppController : UIListScreen
{
    private const int RowHeight = 512;

    public List<ItemInfo> listItem = [];
    public MoreAppParser? moreAppParser;

    /// <summary>Stands where the list will be, while there is none.</summary>
    public SceneObject objEmpty = null!;

    public void StartParse()
    {
        moreAppParser = new MoreAppParser { callback = OnMoreAppParserFinished };
        moreAppParser.startParserAppList(AppCenterData.main.urlMoreGame);
    }

    public void OnMoreAppParserFinished(MoreAppParser parser, List<ItemInfo> apps)
    {
        // Kept because clicks look up their index here; it has to be the same list that the cells
        // are made from.
        listItem = apps;
        (objPanel.Active, objEmpty.Active) = (apps.Count > 0, apps.Count == 0);
        list.Show(listItem, Rows.Of(inPortrait: 1, inLandscape: 2, RowHeight), OnCellItemDidClick);
        LayOut();
    }

    public void OnCellItemDidClick(UICellItemBase item) => PromotedApp.Open(listItem, item.index);

    protected override void OnCreate()
    {
        list.cellItemPrefab = UI.FindTemplate<UICellItemBase>(
            $"AppCommon/{AppCommon.PREFAB_MOREAPP_CELL_ITEM}", AppCommon.PREFAB_MOREAPP_CELL_ITEM)!;
        textTitle.color = AppRes.colorTitle;
    }

    protected override void OnStart()
    {
        StartParse();
        base.OnStart();
    }

    /// <summary>
    /// The download can outlast the screen, and without its callback the parser no longer reaches
    /// the destroyed view.
    /// </summary>
    protected override void OnDestroy() => moreAppParser?.callback = null;
}
