namespace Ombrix.Engine;

public interface ITableSource
{
    int GetNumberOfRows(TableView table);

    float GetHeightForRow(TableView table, int row);

    /// <summary>A cell from <see cref="TableView.GetReusableCell"/>, or a new one, filled for the row.</summary>
    TableCell GetCellForRow(TableView table, int row);
}

/// <summary>The root of one row. The table gives it the table's width and the row's height.</summary>
public class TableCell : Component
{
    /// <summary>Cells with the same identifier can stand in for one another.</summary>
    public virtual string ReuseIdentifier => GetType().Name;
}

/// <summary>A scrolling column of rows that has cells only for the rows in sight.</summary>
public sealed class TableView : Component
{
    private readonly Dictionary<int, TableCell> _shown = [];
    private readonly List<TableCell> _free = [];

    /// <summary>The distance of each row's top from the table's, and last the whole height.</summary>
    private float[] _tops = [0];
    private (int First, int End) _range;

    /// <summary>Setting it reloads the table.</summary>
    public ITableSource? Source
    {
        get;
        set
        {
            field = value;
            Reload();
        }
    }

    public ScrollArea Scroll => field ??= MakeScrollArea();

    /// <summary>The parent of the cells.</summary>
    public SceneObject Rows => Scroll.Content!.Object;

    /// <summary>Raised when a row comes into sight (true) or leaves it.</summary>
    public event Action<int, bool>? RowVisibilityChanged;

    /// <summary>Asks the source for everything again, keeping the scroll position as far as the rows allow.</summary>
    public void Reload()
    {
        Show((0, 0));
        _tops = new float[Math.Max(0, Source?.GetNumberOfRows(this) ?? 0) + 1];
        for (var row = 1; row < _tops.Length; row++)
        {
            _tops[row] = _tops[row - 1] + Source!.GetHeightForRow(this, row - 1);
        }

        Rows.Transform.SizeDelta = new(0, _tops[^1]);
        Scroll.Offset = Scroll.Offset;
        ShowRowsInSight();
    }

    /// <summary>A cell that has left sight, active again; null when there is none of that kind.</summary>
    public TableCell? GetReusableCell(string identifier)
    {
        _free.RemoveAll(cell => !cell.IsAlive());
        var cell = _free.Find(free => free.ReuseIdentifier == identifier);
        if (cell is not null)
        {
            _free.Remove(cell);
            cell.Object.Active = true;
        }

        return cell;
    }

    /// <summary>The cell of a row that is in sight, else null.</summary>
    public TableCell? CellOf(int row) => _shown.GetValueOrDefault(row);

    public void ScrollToRow(int row) => Scroll.Offset = new(0, _tops[Math.Clamp(row, 0, _tops.Length - 1)]);

    protected override void OnFrame() => ShowRowsInSight();

    private ScrollArea MakeScrollArea()
    {
        var scroll = Object.GetOrAdd<ScrollArea>();
        var rows = scroll.Content = new SceneObject("Rows", Object).Transform;
        (rows.AnchorMin, rows.AnchorMax, rows.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
        scroll.OnScrolled.Add(_ => ShowRowsInSight());
        return scroll;
    }

    private void ShowRowsInSight()
    {
        var (top, rowCount) = (Scroll.Offset.Y, _tops.Length - 1);
        var first = Array.BinarySearch(_tops, top);
        first = Math.Clamp(first < 0 ? ~first - 1 : first, 0, rowCount);
        var end = first;
        while (end < rowCount && _tops[end] < top + Transform.Size.Y)
        {
            end++;
        }

        Show((first, end));
    }

    private void Show((int First, int End) range)
    {
        (var old, _range) = (_range, range);
        for (var row = old.First; row < old.End; row++)
        {
            if ((row < range.First || row >= range.End) && _shown.Remove(row, out var cell))
            {
                cell.Object.Active = false;
                _free.Add(cell);
                RowVisibilityChanged?.Invoke(row, false);
            }
        }

        for (var row = range.First; row < range.End; row++)
        {
            if (row < old.First || row >= old.End)
            {
                Place(_shown[row] = Source!.GetCellForRow(this, row), row);
                RowVisibilityChanged?.Invoke(row, true);
            }
        }
    }

    private void Place(TableCell cell, int row)
    {
        cell.Object.SetParent(Rows);
        (cell.Transform.AnchorMin, cell.Transform.AnchorMax) = (new(0, 1), new(1, 1));
        cell.Transform.SetOffsets(new(0, -_tops[row + 1]), new(0, -_tops[row]));
    }
}
