namespace Ombrix.Tools;

/// <summary>Fills a collection view with coloured cells to try it out.</summary>
public sealed class TestFlows : Component
{
    public UICollectionView? m_coverFlow;
    public Color[] m_colourData = [];
    public int m_numberOfCells = 10;

    /// <summary>How many neighbours share a colour.</summary>
    public int m_groupSizes = 10;

    protected override void OnStart() =>
        m_coverFlow?.Data = QuadCell.QuadCellData.Series(m_numberOfCells, m_colourData, m_groupSizes);
}
