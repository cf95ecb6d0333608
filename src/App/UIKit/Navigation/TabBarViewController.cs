namespace Ombrix.UIKit;

/// <summary>Describes one tab.</summary>
public sealed class TabBarItemInfo
{
    public required UIViewController controller;

    /// <summary>The title's language key, and its colour keys at rest and when selected.</summary>
    public string? keyTitle, keyColor, keyColorSel;

    /// <summary>The path of the tab's background; blank keeps the template's.</summary>
    public string? pic;

    /// <summary>0 keeps the template's size.</summary>
    public int fontsize;
}

/// <summary>A row of tabs, each with a screen of its own. Only the selected one has a view.</summary>
public class TabBarViewController : UIViewController
{
    public readonly List<TabBarItemInfo> listItem = [];

    public SceneObject? objContent;
    public UITabBar? uiTabBarPrefab, uiTabBar;

    /// <summary>-1 until a tab is selected.</summary>
    public int selectIndex = -1;

    /// <summary>The screen that is shown.</summary>
    public UIViewController? rootController;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        CreateTabBar();
    }

    /// <summary>The tabs go with the bar, so whoever shows the controller again adds them again.</summary>
    public override void ViewDidUnLoad()
    {
        base.ViewDidUnLoad();
        DestroyController();
        listItem.Clear();
        (objContent, uiTabBar, rootController, selectIndex) = (null, null, null, -1);
    }

    public override void LayOutView()
    {
        base.LayOutView();
        rootController?.UpdateCanvasSize(sizeCanvas);
    }

    /// <summary>Adds a tab. The controller must have been placed.</summary>
    public void AddItem(TabBarItemInfo info)
    {
        listItem.Add(info);
        uiTabBar?.AddItem(info, listItem.Count - 1);
    }

    public TabBarItemInfo? GetItem(int idx) => listItem.ElementAtOrDefault(idx);

    public void SelectItem(int idx)
    {
        if (idx == selectIndex)
        {
            Log.Verbose($"tabbar click the same item selectIndex={idx}");
            return;
        }

        if (GetItem(idx) is not { } info || objContent is null)
        {
            Log.Verbose($"SelectItem null,idx={idx}");
            return;
        }

        uiTabBar?.listItem.ForEach(tab => tab.SelectItem(tab.index == idx));
        DestroyController();
        (selectIndex, rootController) = (idx, info.controller);
        rootController.SetViewParent(objContent);
    }

    public void OnUITabBarClick(UITabBar bar, UITabBarItem item) => SelectItem(item.index);

    public void DestroyController()
    {
        if (GetItem(selectIndex) is { } selected)
        {
            selected.controller.DestroyObjController();
        }
        else
        {
            Log.Verbose($"DestroyController null,selectIndex={selectIndex}");
        }
    }

    public void ShowImageBg(bool isShow) => uiTabBar?.imageBg.Object.Active = isShow;

    public float GetBarHeight() => uiTabBar?.GetBarHeight() ?? 0;

    private void CreateContent() => objContent = UI.CreateStretched("Content", objController);

    private void CreateTabBar()
    {
        CreateContent();
        uiTabBarPrefab = UI.FindTemplate<UITabBar>("Prefab/TabBar/UITabBar");
        if (uiTabBarPrefab is not null)
        {
            uiTabBar = UI.Instantiate(uiTabBarPrefab, objController);
            uiTabBar.callbackClick = OnUITabBarClick;
        }
    }
}
