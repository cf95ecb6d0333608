/*
 * Makes one UITabBarItem per added tab from a template found in OnCreate, and passes each item's
 * click on to callbackClick together with the bar. It does not decide which tab is selected:
 * TabBarViewController does, and recolours the items through listItem. Without a template, AddItem
 * adds nothing.
 */
namespace Ombrix.UIKit;

public delegate void OnUITabBarClickDelegate(UITabBar bar, UITabBarItem item);

/// <summary>The tabs of a <see cref="TabBarViewController"/>, lined up by the layout component of its template.</summary>
public sealed class UITabBar : UIView
{
    public readonly List<UITabBarItem> listItem = [];

    public UIImage imageBg = null!;
    public UITabBarItem? uiTabBarItemPrefab;
    public OnUITabBarClickDelegate? callbackClick;

    public void AddItem(TabBarItemInfo info, int idx)
    {
        if (CreateTabItem() is { } item)
        {
            item.index = idx;
            item.UpdateItem(info);
            listItem.Add(item);
            LayoutQueue.BeforeDraw(this);
        }
    }

    /// <summary>
    /// Here idx is a position in listItem and must lie inside it, or the indexer throws.
    /// </summary>
    public void SelectItem(int idx, bool isSelected) => listItem[idx].SelectItem(isSelected);

    public float GetBarHeight() => frame.Height;

    public void OnUITabBarItemClick(UITabBarItem item) => callbackClick?.Invoke(this, item);

    protected override void OnCreate() =>
        uiTabBarItemPrefab = UI.FindTemplate<UITabBarItem>("App/Prefab/TabBar/UITabBarItem", "Prefab/TabBar/UITabBarItem");

    private UITabBarItem? CreateTabItem() => uiTabBarItemPrefab is null
        ? null
        : Template.Copy(uiTabBarItemPrefab, Object, item => item.callbackClick = OnUITabBarItemClick);
}
