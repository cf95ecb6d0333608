/*
 * Keeps the screens in listController, the last one on top, and holds the shown one in
 * rootController. Push, Replace and Pop change the list and then call UpdateController, which
 * destroys the shown view and builds the top screen's under objContent. ViewDidLoad makes the
 * content and the bar first, because UpdateController does nothing without objContent. Unloading
 * drops the views but keeps the list, so a later load shows the top screen again.
 */
namespace Ombrix.UIKit;

/// <summary>
/// A stack of screens under a navigation bar. Only the top one has a view; the others are rebuilt on their return.
/// </summary>
public class NaviViewController : UIViewController
{
    public readonly List<UIViewController> listController = [];

    public SceneObject? objContent;
    public UINaviBar? uiNaviBarPrefab, uiNaviBar;

    /// <summary>The screen that is shown.</summary>
    public UIViewController? rootController;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        Log.Verbose("NaviViewController:ViewDidLoad");
        CreateContent();
        CreateBar();
        UpdateController();
    }

    public override void ViewDidUnLoad()
    {
        base.ViewDidUnLoad();
        DestroyController();
        (objContent, uiNaviBar) = (null, null);
    }

    public override void LayOutView()
    {
        base.LayOutView();
        objContent?.Transform.Stretch();
        rootController?.UpdateCanvasSize(sizeCanvas);
    }

    public void Push(UIViewController? controller)
    {
        if (controller is not null)
        {
            listController.Add(controller);
            (controller.type, controller.naviController) = (Type.NAVIBAR, this);
            UpdateController();
        }
    }

    /// <summary>Shows a screen in place of the top one.</summary>
    public void Replace(UIViewController? controller)
    {
        if (controller is not null && listController.Count > 0)
        {
            // The old screen's view is still up and rootController still points to it;
            // UpdateController, reached through Push, destroys it. On an empty stack this acts as
            // a plain Push, and null changes nothing.
            listController.RemoveAt(listController.Count - 1);
        }

        Push(controller);
    }

    public void Pop()
    {
        if (listController.Count > 0)
        {
            // Needed for the last screen: once the stack is empty, UpdateController returns before
            // its own DestroyController call.
            DestroyController();
            listController.RemoveAt(listController.Count - 1);
            UpdateController();
        }
    }

    /// <summary>Shows the top of the stack, built anew. Until this controller is placed, screens are only stacked.</summary>
    public void UpdateController()
    {
        if (listController is not [.., var top] || objContent is null)
        {
            return;
        }

        DestroyController();
        // One screen hides the back button; two or more show it.
        uiNaviBar?.HideBtnBack(listController.Count < 2);
        rootController = top;
        top.SetViewParent(objContent);
        UpdateTitle(rootController?.title ?? "");
    }

    public void DestroyController()
    {
        // The field is cleared before the destruction, so code that runs during it finds no shown
        // screen, and a second call does nothing.
        var shown = rootController;
        rootController = null;
        shown?.DestroyObjController();
    }

    public void HideNavibar(bool hide) => uiNaviBar?.Object.Active = !hide;

    public void ShowTitle(bool show) => uiNaviBar?.ShowTitle(show);

    public void UpdateTitle(string text) => uiNaviBar?.UpdateTitle(text);

    public void OnUINaviBarClickBack(UINaviBar bar) => Pop();

    private void CreateContent() => objContent = UI.CreateStretched("Content", objController);

    private void CreateBar()
    {
        uiNaviBarPrefab = UI.FindTemplate<UINaviBar>("App/Prefab/NaviBar/UINaviBar", "Prefab/NaviBar/UINaviBar");
        if (uiNaviBarPrefab is not null)
        {
            uiNaviBar = UI.Instantiate(uiNaviBarPrefab, objController);
            uiNaviBar.callbackBackClick = OnUINaviBarClickBack;
        }
    }
}
