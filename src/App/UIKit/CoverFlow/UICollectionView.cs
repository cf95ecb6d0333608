namespace Ombrix.UIKit;

/// <summary>
/// A flow of cells, one for each record near the current index, which a <see cref="CollectionViewLayout"/> on the same object
/// places. A tapped cell comes to the front. Call <see cref="Init"/> and give it <see cref="Data"/>.
/// </summary>
public sealed partial class UICollectionView : Component
{
    /// <summary>The live cells, oldest first.</summary>
    public readonly List<iCollectionViewCell> m_cells = [];

    /// <summary>The cells' template.</summary>
    public iCollectionViewCell? m_cell;

    public CollectionViewLayout? m_layout;
    public bool m_tapSelectEnabled = true;

    private CollectionViewLayout? m_prevLayout;

    /// <summary>One record for each index. Cells that are on show keep the record that they have.</summary>
    public List<object>? Data
    {
        get;
        set
        {
            (field, Dirty) = (value, true);
            m_layout?.InstantLayout = true;
        }
    }

    /// <summary>A layout pass is due.</summary>
    public bool Dirty { get; set; }

    private int Count => Data?.Count ?? 0;

    public void Init(iCollectionViewCell? cell)
    {
        (m_cell, m_prevLayout) = (cell, m_layout);
        m_cells.Clear();
        foreach (var layout in Object.Components.OfType<CollectionViewLayout>().Prepend(m_layout))
        {
            Register(layout);
        }
    }

    public void Relayout() => Dirty = true;

    /// <summary>Hands the cells and the current index to another layout, which places them at once.</summary>
    public void SetLayout(CollectionViewLayout layout)
    {
        Register(layout);
        (m_prevLayout, m_layout) = (m_layout, layout);
        TakeOver(layout);
    }

    public void StepLeft()
    {
        if (m_layout is { } layout && Count > 0 && (layout.CurrentIndex > 0 || layout.IndexWrap))
        {
            MoveTo(layout.CurrentIndex > 0 ? layout.CurrentIndex - 1 : Count - 1);
        }
    }

    public void StepRight()
    {
        if (m_layout is { } layout && Count > 0 && (layout.CurrentIndex < Count - 1 || layout.IndexWrap))
        {
            MoveTo(layout.CurrentIndex < Count - 1 ? layout.CurrentIndex + 1 : 0);
        }
    }

    public void OnCellClickEvent(object? sender, EventArgs args)
    {
        if (m_tapSelectEnabled && m_dragState != DragState.Dragging && sender is iCollectionViewCell cell)
        {
            StopDrag();
            MoveTo(cell.Index);
        }
    }

    protected override void OnFrame()
    {
        if (m_layout is null)
        {
            return;
        }

        if (m_layout != m_prevLayout)
        {
            TakeOver(m_layout);
        }

        if (Data is not null && (Dirty || m_layout.RequiresRelayout))
        {
            Dirty = false;
            m_layout.Layout(Data, m_cells, dragging: m_dragState == DragState.Dragging);
        }
    }

    private void Register(CollectionViewLayout? layout)
    {
        if (m_cell is not null)
        {
            layout?.RegisterCell(m_cell, OnCellClickEvent);
        }
    }

    private void TakeOver(CollectionViewLayout layout)
    {
        layout.CurrentIndex = m_prevLayout?.CurrentIndex ?? layout.CurrentIndex;
        (layout.InstantLayout, Dirty, m_prevLayout) = (true, true, layout);
    }

    private void MoveTo(float index)
    {
        m_layout?.CurrentIndex = index;
        Dirty = true;
    }
}
