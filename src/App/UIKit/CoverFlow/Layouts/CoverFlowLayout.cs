/*
 * Turns a cell's offset from the current index into the position and angle that the base class's
 * layout pass asks for. Within one index of the centre all values blend; further out only the
 * spacing grows.
 */
namespace Ombrix.UIKit;

/// <summary>The current cell faces the viewer between two turned rows: across in landscape, upright in portrait.</summary>
public sealed class CoverFlowLayout : CollectionViewLayout
{
    public float m_sideGaps = 0.2f, m_centralGap = 1;
    public float m_sideDepth, m_centralDepth = 1;
    public float m_sideAngles = 90;
    public bool m_wrap;

    public override bool IndexWrap => m_wrap;

    public override Vector3 EulerAngle(float indexOffset, int cellIndex) =>
        (Device.isLandscape ? Vector3.UnitY : Vector3.UnitX) * RotationAngle(indexOffset);

    public override Vector3 Position(float indexOffset, int cellIndex) => Device.isLandscape
        ? new(TranslationX(indexOffset), 0, TranslationZ(indexOffset))
        : new(0, TranslationY(indexOffset), TranslationZ(indexOffset));

    /// <summary>
    /// Clamped, so a cell at offset 3 turns no further than its neighbour at 1.
    /// </summary>
    public float RotationAngle(float offset) => m_sideAngles * Math.Clamp(offset, -1, 1);

    /// <summary>
    /// With the defaults, offset 0.5 gives 0.5, and offset -2 gives -0.4 - 1 = -1.4.
    /// </summary>
    public float TranslationX(float offset) =>
        MathF.Abs(offset) >= 1 ? m_sideGaps * offset + m_centralGap * Sign(offset) : m_centralGap * offset;

    public float TranslationY(float offset) => TranslationX(offset);

    public float TranslationZ(float offset) => float.Lerp(m_centralDepth, m_sideDepth, MathF.Min(MathF.Abs(offset), 1));
}
