namespace Ombrix.UIKit;

/// <summary>One cell of a <see cref="UICollectionView"/>. Cells are recycled; a tap needs a collider on one.</summary>
public abstract class iCollectionViewCell : Component, IClickHandler
{
    public event EventHandler? OnClickEvent;

    /// <summary>The name of this kind of cell in the pool.</summary>
    public abstract string NibName { get; }

    public int Index { get; set; }

    /// <summary>The next pass places the cell without moving it there.</summary>
    public bool Snap { get; set; }

    /// <summary>How far the cell was from the current index at the last pass.</summary>
    public float FlowIndexOffset { get; set; }

    /// <summary>False while the cell waits in the pool.</summary>
    public bool IsActive { get; private set; }

    public object? Data { get; private set; }

    /// <summary>Copies this template.</summary>
    public iCollectionViewCell CreateCell() => Template.Copy(this);

    public virtual void SetData(object? data) => Data = data;

    /// <summary>Puts the cell to use under <paramref name="owner"/>, or gives it back to the pool.</summary>
    public void SetActive(bool active, SceneObject? owner = null)
    {
        if (!active)
        {
            OnCellDestroy();
            return;
        }

        Object.SetParent(owner ?? Object.Parent);
        OnCellReuse();
    }

    public virtual void OnCellDestroy()
    {
        (IsActive, Data, OnClickEvent, Index, FlowIndexOffset) = (false, null, null, 0, 0);
        Object.KillTweens();
        Object.SetParent(CellPoolService.Instance.Object);
        Object.Active = false;
    }

    public virtual void OnCellReuse() => Object.Active = IsActive = true;

    public void OnClick() => OnClickEvent?.Invoke(this, EventArgs.Empty);

    public void OnPointerClick(PointerEvent eventData)
    {
        Log.Verbose($"{NibName} {Index} clicked");
        OnClick();
    }
}
