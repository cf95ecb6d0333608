/*
 * Compares the set of bodies now inside a trigger with the set from the update before, and turns
 * the difference into exit, enter and stay calls on the trigger's handler. Update swaps the two
 * lists, refills the current one, and only then lets Tell call out, so handlers see a finished
 * set.
 */
namespace Ombrix.Engine;

/// <summary>
/// Tells a trigger's handler who is inside it. The overlap is our own test, since the physics library says
/// nothing about bodies that are asleep or static.
/// </summary>
internal sealed class TriggerWatch(Run run, Collider trigger)
{
    private List<Collider> _inside = [];
    private List<Collider> _before = [];

    public void Update(List<Collider> colliders)
    {
        if (!trigger.IsActiveAndEnabled || trigger.Object.Get<ITriggerHandler>() is not { } handler)
        {
            return;
        }

        (_before, _inside) = (_inside, _before);
        // After the swap this is the older list, emptied for reuse, while _before holds what the
        // last completed update found.
        _inside.Clear();
        var area = trigger.Bounds;
        foreach (var other in colliders)
        {
            if (other.IsSolid && Overlaps(area, other) && other.Object.Get<PhysicsBody>() is not null)
            {
                _inside.Add(other);
            }
        }

        try
        {
            Tell(handler);
        }
        catch (Exception error)
        {
            run.Report(trigger, error);
        }
    }

    private static bool Overlaps(Rect area, Collider other)
    {
        var box = other.Bounds;
        // For a circle the boxes are not enough: the area's nearest point must lie within the
        // radius. With an area from 0 to 10 both ways and a circle of width 8 at (13, 13), the
        // boxes overlap, but the corner (10, 10) is about 4.24 away, more than 4.
        return area.Overlaps(box)
            && (other is not CircleCollider
                || Vector2.Distance(Vector2.Clamp(box.Centre, area.Min, area.Max), box.Centre) < box.Width / 2);
    }

    private void Tell(ITriggerHandler handler)
    {
        foreach (var other in _before)
        {
            if (trigger.IsAlive() && !_inside.Contains(other))
            {
                handler.OnTriggerExit(other);
            }
        }

        foreach (var other in _inside)
        {
            // Asked anew before each call, because the call before may have destroyed the trigger
            // or the other body.
            if (trigger.IsAlive() && other.IsAlive() && !_before.Contains(other))
            {
                handler.OnTriggerEnter(other);
            }

            if (trigger.IsAlive() && other.IsAlive())
            {
                handler.OnTriggerStay(other);
            }
        }
    }
}
