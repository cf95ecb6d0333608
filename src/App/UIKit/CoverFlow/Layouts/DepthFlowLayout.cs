namespace Ombrix.UIKit;

/// <summary>One neat pile, with the current cell on top.</summary>
public sealed class DepthFlowLayout : CollectionViewLayout
{
    public bool m_wrap;

    public override bool IndexWrap => m_wrap;

    public override Vector3 EulerAngle(float indexOffset, int cellIndex) => Vector3.Zero;

    public override Vector3 Position(float indexOffset, int cellIndex) => Vector3.Zero;
}
