namespace Ombrix.UIKit;

/// <summary>A ring of cells seen from outside, with a gap at its back.</summary>
public sealed class CarouselFlowLayout : CollectionViewLayout
{
    /// <summary>The ring's two radii.</summary>
    public float m_width = 10, m_depth = 10;

    /// <summary>Between neighbours, in radians.</summary>
    public double Angle { get; set; }

    public override bool IndexWrap => true;

    public override void PreLayout(List<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
        var shown = Math.Min(cells.Count, TotalCellsNeeded);
        Angle = Math.Tau / Math.Max(shown + shown / 3 + shown % 2, 1);
    }

    public override Vector3 EulerAngle(float indexOffset, int cellIndex) => Vector3.Zero;

    public override Vector3 Position(float indexOffset, int cellIndex) =>
        new(TranslationX(indexOffset), 0, TranslationZ(indexOffset));

    public float TranslationX(float offset) => (float)Math.Sin(Angle * offset) * m_width;

    public float TranslationZ(float offset) => m_depth - (float)Math.Cos(Angle * offset) * m_depth;
}
