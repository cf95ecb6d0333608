namespace Ombrix.UIKit;

/// <summary>
/// Keeps a cell for each index in a window about the current one, and moves the cells to where a subclass's geometry wants
/// them. The geometry is asked by offset: a cell's index less the current index.
/// </summary>
public abstract class CollectionViewLayout : Component
{
    /// <summary>The share of its way that a cell which follows a drag has left after <see cref="m_animTime"/>.</summary>
    private const float FollowRemainder = 0.001f;

    /// <summary>The seconds that a move takes.</summary>
    public float m_animTime = 1;

    public int m_maxCells = 16;

    public string NibInUse { get; set; } = "";

    /// <summary>Given to every new cell.</summary>
    public EventHandler? OnCellClick { get; set; }

    /// <summary>A whole number at rest.</summary>
    public float CurrentIndex { get; set; }

    /// <summary>Asks for a pass in the next frame.</summary>
    public bool RequiresRelayout { get; set; }

    /// <summary>The next pass places the cells without moving them there.</summary>
    public bool InstantLayout { get; set; }

    public virtual int TotalCellsNeeded => m_maxCells;

    /// <summary>Whether the first record follows the last.</summary>
    public virtual bool IndexWrap => false;

    public static float Sign(float x) => x < 0 ? -1 : x > 0 ? 1 : 0;

    public void RegisterCell(iCollectionViewCell cell, EventHandler? onCellClick)
    {
        CellPoolService.Instance.RegisterCell(cell);
        (NibInUse, OnCellClick) = (cell.NibName, onCellClick ?? OnCellClick);
    }

    public virtual void Layout(List<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
        PrepareCells(data, cells);
        PreLayout(data, cells, dragging: false);
        Stack([.. cells.Select(cell => Move(cell, data.Count, dragging))]);
        PostLayout(data, cells, dragging: false);
        RequiresRelayout = InstantLayout = false;
    }

    /// <summary>In degrees.</summary>
    public abstract Vector3 EulerAngle(float indexOffset, int cellIndex);

    /// <summary>In world units, from this object's position.</summary>
    public abstract Vector3 Position(float indexOffset, int cellIndex);

    public virtual Vector3 Scale(float indexOffset, int cellIndex) => Vector3.One;

    public virtual void PreLayout(List<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
    }

    public virtual void PostLayout(List<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
    }

    /// <summary>Releases the cells that have left the window, and takes those that it lacks from the pool.</summary>
    public void PrepareCells(List<object> data, List<iCollectionViewCell> cells)
    {
        var window = Window(data.Count);
        foreach (var cell in cells.ToArray())
        {
            cell.Snap = false;
            if (!window.Contains(cell.Index))
            {
                cell.SetActive(false);
                cells.Remove(cell);
            }
        }

        foreach (var index in window)
        {
            if (cells.Find(cell => cell.Index == index) is not { } cell)
            {
                cells.Add(cell = CellPoolService.Instance.CreateCell(NibInUse, Object));
                (cell.Transform.LocalPosition, cell.Index, cell.Snap) = (Vector3.Zero, index, true);
                cell.OnClickEvent += OnCellClick;
            }

            if (cell.Data is null)
            {
                cell.SetData(data[index]);
            }
        }
    }

    /// <summary>Nothing is drawn with a depth buffer, so among cells of equal depth the order of the children decides.</summary>
    private static void Stack(Pose[] poses)
    {
        var eye = Camera.Main?.Transform.Position ?? default;
        foreach (var pose in poses.OrderByDescending(pose => (pose.PlaneDistanceFrom(eye), MathF.Abs(pose.Cell.FlowIndexOffset))))
        {
            pose.Cell.Object.BringToFront();
        }
    }

    private List<int> Window(int count)
    {
        // A template may ask for no cells, or fewer than none; the window still holds the current one.
        var wanted = Math.Clamp(TotalCellsNeeded, 0, count);
        var middle = (int)MathF.Round(CurrentIndex);
        var (first, last) = (middle - wanted / 2, middle + wanted / 2);
        if (!IndexWrap)
        {
            (first, last) = first < 0 ? (0, wanted) : (first, last);
            var lastFirst = Math.Clamp(count - 1 - m_maxCells, 0, Math.Max(count - 1, 0));
            (first, last) = last >= count ? (lastFirst, count - 1) : (first, last);
        }

        return count == 0 ? [] : [.. Enumerable.Range(first, last - first + 1).Select(index => (index % count + count) % count)];
    }

    private Pose Move(iCollectionViewCell cell, int count, bool dragging)
    {
        var (offset, isInstant) = (cell.Index - CurrentIndex, InstantLayout || cell.Snap);
        if (IndexWrap)
        {
            var half = count / 2;
            offset += offset > half ? -count : offset < -half ? count : 0;

            // A cell that crosses the ring's seam jumps; it would otherwise fly past all the others.
            isInstant |= MathF.Abs(cell.FlowIndexOffset - offset) > half;
        }

        cell.FlowIndexOffset = offset;
        var pose = new Pose(
            cell, Transform.Position + Position(offset, cell.Index), EulerAngle(offset, cell.Index), Scale(offset, cell.Index));
        cell.Object.KillTweens();
        if (isInstant || m_animTime <= 0)
        {
            pose.Approach(1);
        }
        else if (dragging)
        {
            pose.Approach(1 - MathF.Pow(FollowRemainder, Clock.DeltaTime / m_animTime));
        }
        else
        {
            pose.GlideTo(m_animTime);
        }

        return pose;
    }

    /// <summary>Where a cell is to stand.</summary>
    private readonly record struct Pose(iCollectionViewCell Cell, Vector3 Position, Vector3 Angles, Vector3 Scale)
    {
        public void Approach(float share)
        {
            var place = Cell.Transform;
            place.Position = Vector3.Lerp(place.Position, Position, share);
            place.Rotation = Vector3.Lerp(place.Rotation, Angles, share);
            place.LocalScale = Vector3.Lerp(place.LocalScale, Scale, share);
        }

        public void GlideTo(float seconds)
        {
            Cell.Transform.MoveTo(Position, seconds);
            Cell.Transform.RotateTo(Angles, seconds);
            Cell.Transform.ScaleTo(Scale, seconds);
        }

        /// <summary>Of two parallel cells, the one whose plane is nearer hides the other.</summary>
        public float PlaneDistanceFrom(Vector3 eye)
        {
            var radians = Vector3.DegreesToRadians(Angles);
            var normal = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, 0));
            return MathF.Abs(Vector3.Dot(normal, Position - eye));
        }
    }
}
