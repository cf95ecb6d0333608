namespace Ombrix.UIKit;

// Keys and dragging. The view polls neither: a host that wants them calls these routines once in every frame.
public sealed partial class UICollectionView
{
    public DragState m_dragState;

    /// <summary>The change of index for a drag across the whole screen.</summary>
    public float m_dragSpeed = 1;

    /// <summary>The share of the screen that a press must travel to become a drag.</summary>
    public float m_minDragAmount = 0.05f;

    /// <summary>The largest share of the screen that one frame's travel counts for.</summary>
    public float m_maxDragAmount = 0.2f;

    /// <summary>A drag begins on a collider of one of these layers.</summary>
    public int m_inputDragLayer;

    /// <summary>The camera of <see cref="MouseDrag"/>; the main one when null.</summary>
    public Camera? m_inputCamera;

    private Vector2 m_lastScreenPos, m_totalDrag;

    public enum DragState
    {
        None,
        Starting,
        Dragging,
    }

    private bool CanMove => m_layout is not null && Count > 0;

    public void KeyboardInput()
    {
        if (Input.WasPressed(Key.Right))
        {
            StepRight();
        }

        if (Input.WasPressed(Key.Left))
        {
            StepLeft();
        }
    }

    /// <summary>Follows the first pointer for as long as it is down.</summary>
    public void MouseDrag() => Follow(Input.Touches is [var first, ..] ? first : null, m_inputCamera);

    /// <summary>Follows a single finger while it moves. A second finger ends the drag.</summary>
    public void TouchDrag()
    {
        if (Input.Touches is not [{ Phase: TouchPhase.Stationary }])
        {
            Follow(Input.Touches is [var only] ? only : null, camera: null);
        }
    }

    /// <summary>Ends a drag and settles on the nearest record.</summary>
    public void StopDrag()
    {
        (m_dragState, m_totalDrag, m_lastScreenPos) = (DragState.None, default, default);
        var nearest = MathF.Round(m_layout?.CurrentIndex ?? 0);
        MoveTo(m_layout is { IndexWrap: true } ? Wrapped(nearest) : Math.Clamp(nearest, 0, Math.Max(Count - 1, 0)));
    }

    private void Follow(Touch? pointer, Camera? camera)
    {
        if (pointer is not { Phase: not (TouchPhase.Ended or TouchPhase.Cancelled) } touch)
        {
            if (m_dragState != DragState.None)
            {
                StopDrag();
            }
        }
        else if (CanMove && m_dragState != DragState.None)
        {
            DragTo(touch.Position);
        }
        else if (CanMove && touch.Phase == TouchPhase.Began
            && Input.PickCollider(touch.Position, camera, m_inputDragLayer) is not null)
        {
            (m_dragState, m_totalDrag, m_lastScreenPos) = (DragState.Starting, default, touch.Position);
        }
    }

    private void DragTo(Vector2 pointer)
    {
        var travel = Vector2.Clamp((m_lastScreenPos - pointer) / Screen.Size, new(-m_maxDragAmount), new(m_maxDragAmount));
        m_lastScreenPos = pointer;
        if (m_dragState == DragState.Starting)
        {
            m_totalDrag += Vector2.Abs(travel);
            m_dragState = MathF.Max(m_totalDrag.X, m_totalDrag.Y) >= m_minDragAmount ? DragState.Dragging : DragState.Starting;
        }

        if (m_dragState == DragState.Dragging && m_layout is { } layout)
        {
            var index = layout.CurrentIndex + travel.X * m_dragSpeed;
            MoveTo(layout.IndexWrap ? Wrapped(index) : index);
        }
    }

    private float Wrapped(float index) => index < 0 ? index + Count : index >= Count ? index - Count : index;
}
