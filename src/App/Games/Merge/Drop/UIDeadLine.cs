namespace Ombrix.Game;

/// <summary>
/// Ends the level once items have rested across the line for too long. Any coming or going starts the count anew.
/// </summary>
public sealed class UIDeadLine : Component, ITriggerHandler
{
    public const float MaxTime = 4;

    /// <summary>The dashed line, whose picture is scaled to the crate's width.</summary>
    public UISprite uiLine = null!;

    /// <summary>Seconds counted; each item on the line adds its own.</summary>
    public float t;

    public bool isGameFail;

    /// <summary>Stretches the line about a point of the board.</summary>
    public void Span(Vector2 middle, float width)
    {
        var area = Object.Require<BoxCollider>();
        (Transform.AnchoredPosition, area.Size) = (middle, area.Size with { X = width });
        if (uiLine.contentSize.X is not 0 and var natural)
        {
            uiLine.Transform.LocalScale = new Vector2(width / natural).WithZ(1);
        }
    }

    public void OnTriggerEnter(Collider other) => t = 0;

    public void OnTriggerExit(Collider other) => t = 0;

    public void OnTriggerStay(Collider other)
    {
        t = other.Object.Get<UIMergeItem>() is { isNew: true } ? 0 : t + Clock.DeltaTime;
        if (t >= MaxTime)
        {
            (t, isGameFail) = (0, true);
            Object.GetInParents<GameMerge>()?.End(isFail: true);
        }
    }

    protected override void OnCreate() => Object.Name = GameMerge.NameDeadLine;
}
