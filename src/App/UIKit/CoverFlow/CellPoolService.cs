namespace Ombrix.UIKit;

/// <summary>Makes the cells of all collection views from registered templates, and hands released ones out again.</summary>
public sealed class CellPoolService : Component
{
    private readonly Dictionary<string, iCollectionViewCell> m_nibs = [];

    /// <summary>Every cell of each kind, in use or not.</summary>
    private readonly Dictionary<string, List<iCollectionViewCell>> m_pools = [];

    public static CellPoolService Instance => PerRun.Find<CellPoolService>()
        ?? new SceneObject(nameof(CellPoolService)) { OutlivesScene = true }.Add<CellPoolService>();

    public void RegisterCell(iCollectionViewCell template) => RegisterCellForNib(template, template.NibName);

    public void RegisterCellForNib(iCollectionViewCell template, string nib) => m_nibs[nib] = template;

    /// <exception cref="InvalidOperationException">No template is registered under that name.</exception>
    public iCollectionViewCell CreateCell(string nib, SceneObject owner)
    {
        if (!m_nibs.TryGetValue(nib, out var template))
        {
            throw new InvalidOperationException($"No Prefab registered for {nib}");
        }

        // Cells that were in use have gone with their view.
        var pool = m_pools.GetValueOrDefault(nib) ?? (m_pools[nib] = []);
        pool.RemoveAll(cell => !cell.IsAlive());
        if (pool.Find(cell => !cell.IsActive) is not { } free)
        {
            pool.Add(free = template.CreateCell());
        }

        free.SetActive(true, owner);
        return free;
    }

    protected override void OnCreate() => PerRun.Set(this);
}
