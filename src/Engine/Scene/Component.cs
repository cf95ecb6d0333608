namespace Ombrix.Engine;

/// <summary>One behaviour of a <see cref="SceneObject"/>. The components of a template get none of the steps below.</summary>
public abstract class Component
{
    private CancellationTokenSource? _lifetime;

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;

    /// <summary>A disabled component gets no start step, no frames and no touches, and is not drawn.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (IsCreated)
                {
                    Object.Run.Invalidate();
                    Object.Run.Graph.ReportActivity(this);
                }
            }
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && Object.IsActiveInScene;

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(true) : (_lifetime ??= new()).Token;

    /// <summary>
    /// Whether <see cref="OnStart"/> has run. An active component that has not yet is started within this frame.
    /// </summary>
    public bool HasStarted => IsStarted;

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsDestroyed { get; private set; }

    /// <summary>Whether the run keeps it as the one of its type, which it then lets go when it is destroyed.</summary>
    internal bool IsSingleton { get; set; }

    /// <summary>What <see cref="OnActiveChanged"/> was last told.</summary>
    internal bool WasActive { get; set; }

    /// <summary>
    /// Calls <paramref name="call"/> later, even if the object is hidden by then, but never once it is destroyed.
    /// </summary>
    public void Delay(float seconds, Action call) => Object.Run.Scheduler.Delay(this, seconds, call);

    /// <summary>Forgets this component's delayed calls of one method, or all of them.</summary>
    public void CancelDelay(Action? call = null) => Object.Run.Scheduler.Cancel(this, call);

    /// <summary>Runs a routine up to its first wait, and the rest over the following frames.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (Object.Run.Scheduler.Tick(routine, 0))
        {
            Object.Run.Scheduler.Add(routine);
        }

        return routine;
    }

    /// <summary>Takes the component off its object, at once.</summary>
    public void Remove()
    {
        End();
        Object.Forget(this);
    }

    public override string ToString() => $"{Object?.Path} ({GetType().Name})";

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        if (IsCreated)
        {
            Object.Run.Graph.ReportActivity(this);
            Object.Run.Guard(this, OnDestroy);
        }

        if (IsSingleton)
        {
            Object.Run.Singletons.Release(this);
        }

        _lifetime?.Cancel();
    }

    // The engine's way in. The steps themselves are protected, so that every assembly overrides them alike.
    internal void RunCreate() => OnCreate();

    internal void RunStart() => OnStart();

    internal void RunFrame() => OnFrame();

    internal void RunPause(bool isPaused) => OnPause(isPaused);

    internal void RunActiveChanged(bool isActive) => OnActiveChanged(isActive);

    /// <summary>
    /// Runs during the copy or the adding, with all fields set; on an inactive object, when it first becomes active.
    /// </summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs once, before the component's first frame and before it is first drawn.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs whenever <see cref="IsActiveAndEnabled"/> changes, first just after <see cref="OnCreate"/>.</summary>
    protected virtual void OnActiveChanged(bool isActive)
    {
    }

    protected virtual void OnPause(bool isPaused)
    {
    }

    /// <summary>Runs only when <see cref="OnCreate"/> has.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Stores a value that affects the picture, and asks for a redraw when it is new.</summary>
    protected bool SetVisible<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Object?.Invalidate();
        return true;
    }
}
