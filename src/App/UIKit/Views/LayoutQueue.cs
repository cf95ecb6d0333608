namespace Ombrix.UIKit;

/// <summary>
/// Layout that is to happen later. Requests for the same moment share one call, and a view is left out when a view
/// above it is due as well, so a screen of a hundred new views is laid out once and not a hundred times.
/// </summary>
internal sealed class LayoutQueue
{
    private const float ThisFrame = 0;
    private const float FirstRepeat = 0.1f;
    private const float SecondRepeat = 0.2f;

    private readonly Dictionary<Moment, HashSet<UIView>> batches = [];

    /// <summary>Lays a view out once this frame's changes are done, before they are seen.</summary>
    public static void BeforeDraw(UIView view) => Request(view, ThisFrame, isWholePass: true);

    /// <summary>A new view catches up with whatever its owner adds in its first moments.</summary>
    public static void AfterStart(UIView view)
    {
        BeforeDraw(view);
        Request(view, FirstRepeat, isWholePass: true);
        Request(view, SecondRepeat, isWholePass: true);
    }

    /// <summary>The layout components catch up with whatever is changed just after a pass.</summary>
    public static void AfterLayOut(UIView view)
    {
        Request(view, ThisFrame, isWholePass: false);
        Request(view, FirstRepeat, isWholePass: false);
    }

    private static void Request(UIView view, float delay, bool isWholePass)
    {
        var queue = PerRun.Get<LayoutQueue>();
        var moment = new Moment(Clock.Frame, delay, isWholePass);
        (queue.batches.GetValueOrDefault(moment) ?? queue.Open(moment)).Add(view);
    }

    private static bool HasAncestorIn(HashSet<SceneObject> objects, SceneObject obj) =>
        obj.Parent is { } parent && (objects.Contains(parent) || HasAncestorIn(objects, parent));

    private HashSet<UIView> Open(Moment moment)
    {
        if (moment.Delay == ThisFrame)
        {
            Clock.BeforeDraw(() => Run(moment));
        }
        else
        {
            Clock.Delay(moment.Delay, () => Run(moment));
        }

        return batches[moment] = [];
    }

    private void Run(Moment moment)
    {
        batches.Remove(moment, out var views);
        var objects = views!.Select(view => view.Object).ToHashSet();
        foreach (var view in views!.Where(view => view.IsAlive() && !HasAncestorIn(objects, view.Object)))
        {
            if (moment.IsWholePass)
            {
                view.LayOut();
            }
            else
            {
                view.LayOutInternal();
            }
        }
    }

    private readonly record struct Moment(long Frame, float Delay, bool IsWholePass);
}
