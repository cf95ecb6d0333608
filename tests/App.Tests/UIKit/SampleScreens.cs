/*
 * Supplies templates for a few sample screens, with the controllers and views that go with them,
 * so that tests can run real navigation. Start hands the templates to a blank app as resource
 * files; after that Stack can push controllers, which find their view by the path given to their
 * base constructor. The JSON names classes, fields and methods as plain strings, so renaming one
 * in the code means changing the template too.
 */
namespace Ombrix.Tests.UIKit;

/// <summary>A screen, a pop-up and a list, written as docs/screens.md describes.</summary>
internal static class SampleScreens
{
    public const string Screen = "Sample/UIHelp", PopUp = "Sample/UIReward";
    public const string Sheet = "Sample/UISheet", List = "Sample/UIFruitList";

    /// <summary>
    /// Keys are resource paths, and a template can build on another through "from". The list starts
    /// from "Sample/UIHelp" and so brings the UIHelp component along, which is why its controller
    /// is typed with UIHelp.
    /// </summary>
    private static readonly Dictionary<string, string> Templates = new()
    {
        [Screen] = """
            {
              "stretch": true,
              "components": { "UIHelp": {} },
              "children": [
                { "from": "Prefab/UIKit/UIBackground", "set": { "UIImage.keyImage": "HomeBg", "UIImage.keyImageH": "HomeBgH" } },
                { "from": "Prefab/UIKit/UITitleBar", "set": { "Title/UIText.keyText": "STR_MORE" } },
                { "from": "Prefab/UIKit/UIButtonBack", "set": { "AnimateButton.onClick": "UIHelp.OnClickBtnBack" } }
              ]
            }
            """,
        [PopUp] = """
            {
              "from": "Prefab/UIKit/UIPopUp",
              "components": { "UIViewPop": {} },
              "children": [
                {
                  "from": "Prefab/UIKit/UIPopBoard",
                  "size": [900, 700],
                  "set": { "Title/UIText.keyText": "STR_SHOP", "BtnClose/AnimateButton.onClick": "UIViewPop.Close" },
                  "children": [{ "from": "Prefab/UIKit/UIPicture", "size": 384, "set": { "UIImage.keyImage": "GoldPile" } }]
                }
              ]
            }
            """,
        [Sheet] = """{ "size": 400, "components": { "UIViewPop": {} } }""",
        [List] = """
            {
              "from": "Sample/UIHelp",
              "children": [
                {
                  "from": "Prefab/TableView/UITableView",
                  "inset": [32, 0, 32, 224],
                  "set": { "UITableViewControllerBase.cellItemPrefab": "Sample/UIFruitCellItem" }
                }
              ]
            }
            """,
        ["Sample/UIFruitCellItem"] = """
            {
              "components": {
                "UIFruitCellItem": { "objContent": "@Card", "textTitle": "@Card/Title" },
                "AnimateButton": { "onClick": "UICellItemBase.OnItemClick" },
                "StateAnimator": {}
              },
              "children": [
                {
                  "name": "Card", "from": "Prefab/UIKit/UIPanel", "stretch": true, "inset": 12,
                  "children": [{ "name": "Title", "from": "Prefab/UIKit/UIText", "stretch": true, "inset": 32 }]
                }
              ]
            }
            """,
    };

    /// <summary>
    /// The caller's other settings are kept, but Files is replaced as a whole. The key
    /// "Sample/UIHelp" becomes "Resources/Sample/UIHelp.prefab".
    /// </summary>
    public static TestApp Start(AppSetup? setup = null) => TestApp.Blank((setup ?? new()) with
    {
        Files = Templates.ToDictionary(each => $"Resources/{each.Key}.prefab", each => (object)each.Value),
    });

    /// <summary>Makes a stack of screens the root, the last one on top.</summary>
    public static NaviViewController Stack(params UIViewController[] screens)
    {
        var navi = new NaviViewController();
        // Pushed in argument order before the stack becomes the root, so the last argument ends up
        // on top.
        Array.ForEach(screens, navi.Push);
        AppSceneBase.main.SetRootViewController(navi);
        return navi;
    }
}

/// <summary>
/// No template is stored under the first path, so the view has to come from the second.
/// </summary>
internal sealed class HelpViewController()
    : ScreenController<HelpViewController, UIHelp>("App/Prefab/Absent", SampleScreens.Screen);

internal sealed class FruitListViewController() : ScreenController<FruitListViewController, UIHelp>(SampleScreens.List);

internal sealed class SheetViewController() : PopScreenController<SheetViewController, UIViewPop>(SampleScreens.Sheet);

internal sealed class UIHelp : UIView, IBackKeyHandler
{
    /// <summary>
    /// Does nothing while the view has no controller, or its controller is in no stack.
    /// </summary>
    public void OnClickBtnBack() => controller?.naviController?.Pop();

    public void OnBackKey() => OnClickBtnBack();
}

internal sealed class UIFruitCellItem : UICellItem<ItemInfo>
{
    public UIText textTitle = null!;

    protected override void Show(ItemInfo info) => textTitle.text = info.title;
}
