namespace Ombrix.Game;

/// <summary>Shows where the waiting item would land.</summary>
public sealed class UIGuideLine : UIView
{
    public UISprite uiLine = null!;

    /// <summary>The lowest point of the waiting item, in the world.</summary>
    public Vector3 posItem;

    public void ShowUnder(UIMergeItem item)
    {
        posItem = item.Transform.Position - new Vector3(0, item.Radius, 0);
        SetActive(true);
    }

    /// <summary>Reaches down to the highest item below, or to the middle of the world when there is none.</summary>
    public override void LayOut()
    {
        if (GameMerge.main is not { } board)
        {
            return;
        }

        var top = float.NegativeInfinity;
        foreach (var item in board.listItem)
        {
            if (!item.isNew && item.collider.Bounds is var box && box.X < posItem.X && posItem.X <= box.Right)
            {
                top = Math.Max(top, box.Top);
            }
        }

        var length = Math.Abs(posItem.Y - (float.IsFinite(top) ? top : 0));
        Transform.Size = Transform.Size with { Y = length };
        Transform.Position = new(posItem.X, posItem.Y - length / 2, Transform.Position.Z);

        // Sized by hand, since layout is switched off during play.
        var line = uiLine.objSp.Require<SpriteDrawer>();
        line.SlicedSize = Transform.Size / uiLine.Transform.LocalScale.XY();
    }

    /// <summary>The items below may still be moving.</summary>
    protected override void OnFrame() => LayOut();
}
