namespace Ombrix.UIKit;

/// <summary>A row of page dots of which one is lit. Each dot is as large as the row is high.</summary>
public class UIScrollViewDot : UIView
{
    public readonly List<UIDot> listItem = [];
    public UIDot? uiDotPrefab;
    public int indexSel = -1;

    public void Init() => uiDotPrefab ??= PrefabCache.main.Load<UIDot>(UIDot.PREFAB_UIDOT);

    /// <summary>Replaces the dots, and lights the first.</summary>
    public void SetTotal(int total)
    {
        ClearAllItem();
        for (var i = 0; i < total; i++)
        {
            AddItem();
        }

        indexSel = 0;
        Repaint();
    }

    public void AddItem()
    {
        Init();
        var dot = UI.Instantiate(uiDotPrefab!, Object);
        (dot.index, dot.Transform.Size) = (listItem.Count, new(frame.Height));
        dot.UpdateItem(isSel: false);
        listItem.Add(dot);
        LayoutQueue.BeforeDraw(this);
    }

    public void ClearAllItem()
    {
        listItem.ForEach(dot => dot.Destroy());
        listItem.Clear();
    }

    /// <summary>Lights a dot. A page beyond the last leaves the dots as they are.</summary>
    public void UpdateItem(int sel)
    {
        if (sel == indexSel)
        {
            return;
        }

        indexSel = sel;
        if (sel < listItem.Count)
        {
            Repaint();
        }
    }

    protected override void OnCreate() => Init();

    private void Repaint() => listItem.ForEach(dot => dot.UpdateItem(dot.index == indexSel));
}

/// <summary>One page dot.</summary>
public class UIDot : UIView
{
    public const string PREFAB_UIDOT = "Prefab/UIKit/ScrollView/UIDot";
    public const string IMAGE_DOT_SEL = "AppCommon/UI/UIKit/ScrollView/scroll_dot_sel";
    public const string IMAGE_DOT_UNSEL = "AppCommon/UI/UIKit/ScrollView/scroll_dot_unsel";

    public Image image = null!;

    public void UpdateItem(bool isSel) =>
        TextureUtil.UpdateImageTexture(image, isSel ? IMAGE_DOT_SEL : IMAGE_DOT_UNSEL, isUpdateSize: false);
}
