namespace Ombrix.UIKit;

/// <summary>A cover flow of coloured, numbered cards. It stands in the world, before a perspective camera.</summary>
public class UICoverFlow : UIView
{
    public UICollectionView m_coverFlow = null!;
    public Color[] m_colourData = [];
    public int m_numberOfCells = 10;

    /// <summary>How many neighbours share a colour.</summary>
    public int m_groupSizes = 1;

    protected override void OnCreate()
    {
        m_coverFlow.Init(PrefabCache.main.LoadByKey<iCollectionViewCell>(nameof(UICellCover)));
        Log.Verbose(m_coverFlow.m_cell is null ? "m_coverFlow.m_cell==null" : "m_coverFlow.m_cell not null");
        LayOut();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_coverFlow.Data = QuadCell.QuadCellData.Series(m_numberOfCells, m_colourData, m_groupSizes);
    }
}
