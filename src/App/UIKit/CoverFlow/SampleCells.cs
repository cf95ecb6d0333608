namespace Ombrix.UIKit;

/// <summary>A cell that tints what its object draws with the colour of a <see cref="QuadCell.QuadCellData"/>.</summary>
public abstract class TintedCell : iCollectionViewCell
{
    public override void SetData(object? data)
    {
        base.SetData(data);
        if (data is QuadCell.QuadCellData record && Object.Get<Visual>() is { } renderer)
        {
            (renderer.Material ??= new()).Color = record.MainColor;
        }
    }
}

/// <summary>A tinted cell that is told when it comes to stand for another index.</summary>
public class QuadCell : TintedCell
{
    public int index = -1;

    public override string NibName => nameof(QuadCell);

    public override void SetData(object? data)
    {
        base.SetData(data);

        // At once, or a recycled cell would be drawn for a frame as what it was before.
        FollowIndex();
    }

    public virtual void UpdateItem()
    {
    }

    protected override void OnFrame() => FollowIndex();

    private void FollowIndex()
    {
        if (index != Index)
        {
            index = Index;
            UpdateItem();
        }
    }

    public sealed class QuadCellData
    {
        /// <summary>Clear black until it is given a colour.</summary>
        public Color m_color;

        public Color MainColor { get => m_color; set => m_color = value; }

        /// <summary>Records that go round the colours, with <paramref name="groupSize"/> neighbours sharing each.</summary>
        public static List<object> Series(int count, Color[] colours, int groupSize) =>
        [
            .. Enumerable.Range(0, count).Select(i => new QuadCellData
            {
                MainColor = colours.Length > 0 ? colours[i / Math.Max(groupSize, 1) % colours.Length] : default,
            }),
        ];
    }
}

/// <summary>A tinted cell that shows its index.</summary>
public sealed class UICellCover : QuadCell
{
    public Label textTitle = null!;

    public override string NibName => nameof(UICellCover);

    public override void UpdateItem() => textTitle.Text = $"{index}";
}

/// <summary>A tinted cell and no more.</summary>
public sealed class VempCell : TintedCell
{
    public override string NibName => nameof(VempCell);

    public int index => Index;
}
