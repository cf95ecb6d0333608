namespace Ombrix.UIKit;

public delegate void OnUICellItemClickDelegate(UICellItemBase item);

/// <summary>The view of one entry of a list; its <c>index</c> says which. It is reused for others as the list scrolls.</summary>
public class UICellItemBase : UIView
{
    /// <summary>The part that is shown only while there is an entry for the item.</summary>
    public SceneObject? objContent;

    /// <summary>The size that the list gave the item.</summary>
    public float width, height;

    public int totalItem;
    public int tagValue;
    public bool isItemLock;
    public OnUICellItemClickDelegate? callbackClick;

    /// <summary>The row height that the item would like; 0 for any.</summary>
    public virtual int GetCellHeight() => 0;

    /// <summary>Shows the entry at <c>index</c>.</summary>
    public virtual void UpdateItem(IReadOnlyList<object> list) => Log.Verbose("UICellItemBase UpdateItem");

    public virtual bool IsLock() => false;

    /// <summary>An empty place at the end of the last row is neither seen nor pressed.</summary>
    public void ShowContent(bool isShow)
    {
        objContent?.Active = isShow;
        Object.Get<AnimateButton>()?.Enabled = isShow;
    }

    public void OnItemClick() => callbackClick?.Invoke(this);
}

/// <summary>An item of a list whose entries are <typeparamref name="T"/>s.</summary>
public abstract class UICellItem<T> : UICellItemBase
{
    /// <summary>The entry that is shown.</summary>
    public T entry { get; private set; } = default!;

    public sealed override void UpdateItem(IReadOnlyList<object> list) => Show(entry = (T)list[index]);

    /// <summary>Sets everything that differs between entries: the item may have shown another before.</summary>
    protected abstract void Show(T info);
}
