namespace Ombrix.UIKit;

/// <summary>Sheets dropped on two untidy piles, with the current one between them.</summary>
public sealed class MessyPaperFlowLayout : CollectionViewLayout
{
    private const float SheetThickness = 0.001f;

    /// <summary>A spread of tilts up to this many degrees counts as none.</summary>
    private const float NegligibleSpread = 2;

    /// <summary>How far a sheet may lie from its pile's place, on each axis.</summary>
    public Vector3 m_positionOffsetScale = Vector3.One;

    /// <summary>The spread of the tilts, in degrees.</summary>
    public float m_rotationOffsetScale = 20;

    public Vector3 m_leftPosition, m_rightPosition, m_centralPosition;

    /// <summary>How each record's sheet lies on either pile.</summary>
    private readonly List<(Lie Left, Lie Right)> scatter = [];

    /// <summary>The next pass scatters the sheets again.</summary>
    public bool ReRandom { get; set; }

    public int RandomCount => scatter.Count;

    public override void PreLayout(List<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
        if (data.Count == RandomCount && !ReRandom)
        {
            return;
        }

        // Always the same seed: the piles look the same on every visit.
        var random = new Random(0);
        var spread = MathF.Abs(m_rotationOffsetScale);
        var maxTilt = spread <= NegligibleSpread ? 0 : (int)spread / 2;
        scatter.Clear();
        scatter.AddRange(data.Select(_ => (Drop(), Drop())));
        ReRandom = false;

        Lie Drop() => new(
            new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * m_positionOffsetScale,
            random.Next(-maxTilt, maxTilt));
    }

    public override Vector3 EulerAngle(float indexOffset, int cellIndex) => new(0, 0, RotationAngle(indexOffset, cellIndex));

    public override Vector3 Position(float indexOffset, int cellIndex) =>
        new(TranslationX(indexOffset, cellIndex), TranslationY(indexOffset, cellIndex), TranslationZ(indexOffset));

    public float RotationAngle(float offset, int index) => WayToPile(offset) * LieOf(offset, index).Tilt;

    public float TranslationX(float offset, int index)
    {
        var (pile, centre) = (OnPile(offset, index).X, m_centralPosition.X);
        return MathF.Abs(offset) >= 1 ? pile : centre + (MathF.Abs(pile) - Sign(offset) * centre) * offset;
    }

    public float TranslationY(float offset, int index) =>
        float.Lerp(m_centralPosition.Y, OnPile(offset, index).Y, WayToPile(offset));

    public float TranslationZ(float offset) => MathF.Abs(offset) >= 1
        ? MathF.Abs(offset) * SheetThickness
        : float.Lerp(m_centralPosition.Z, SheetThickness, WayToPile(offset));

    private static float WayToPile(float offset) => MathF.Min(MathF.Abs(offset), 1);

    private Lie LieOf(float offset, int index) => offset > 0 ? scatter[index].Right : scatter[index].Left;

    private Vector3 OnPile(float offset, int index) =>
        (offset > 0 ? m_rightPosition : m_leftPosition) + LieOf(offset, index).Shift;

    private readonly record struct Lie(Vector3 Shift, float Tilt);
}
