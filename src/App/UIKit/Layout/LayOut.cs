namespace Ombrix.UIKit;

/// <summary>
/// Puts a list of objects, wherever they belong, on the cells of a grid inside a rectangle, from the bottom up.
/// </summary>
public sealed class LayOut
{
    public readonly List<SceneObject> listItem = [];

    public int row, col;
    public Rect rect;

    /// <summary>Scales sprites to fit their cells.</summary>
    public bool isAutoFitSize;

    /// <summary>The share of its cell that a fitted sprite may fill.</summary>
    public float itemScaleRatio = 1;

    public int count => listItem.Count;

    private Vector2 CellSize => rect.Size / new Vector2(col, row);

    public void AddItem(SceneObject obj) => listItem.Add(obj);

    public void ReplaceItem(int idx, SceneObject obj) => listItem[idx] = obj;

    public SceneObject? GetItem(int idx) => listItem.ElementAtOrDefault(idx);

    /// <summary>Forgets the objects without destroying them.</summary>
    public void Clear() => listItem.Clear();

    public void DestroyAllItem()
    {
        listItem.ForEach(obj => obj.DestroyNow());
        Clear();
    }

    public Vector2 GetItemPostion(int i_row, int j_col) => rect.Min + CellSize * new Vector2(j_col + 0.5f, i_row + 0.5f);

    /// <summary>Objects for which there is no cell stay where they are.</summary>
    public void LayOutItem()
    {
        foreach (var (index, obj) in listItem.Take(Math.Max(row, 0) * col).Index())
        {
            obj.Transform.AnchoredPosition = GetItemPostion(index / col, index % col);
            if (isAutoFitSize && obj.Get<SpriteDrawer>()?.LocalBounds.Size is { X: > 0, Y: > 0 } drawn)
            {
                var fit = CellSize * itemScaleRatio / drawn;
                obj.Transform.LocalScale = new Vector2(MathF.Min(fit.X, fit.Y)).WithZ(obj.Transform.LocalScale.Z);
            }
        }
    }
}
