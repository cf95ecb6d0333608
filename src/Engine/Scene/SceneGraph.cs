/*
 * Keeps the run's root objects and drives components through creation, activity changes, start,
 * frames and end-of-frame work. ReportActivity creates a component at once but only queues its
 * start; StartNewComponents empties that queue, both before the frame steps and again in EndFrame.
 * Destruction and work before drawing are queued too, and EndFrame works them off in rounds, since
 * each kind can cause more of the others.
 */
using System.Collections.Concurrent;

namespace Ombrix.Engine;

/// <summary>Owns the top-level objects and takes every component through its life cycle.</summary>
internal sealed class SceneGraph(Run run)
{
    /// <summary>End-of-frame work that keeps asking for more goes on in the next frame instead of hanging this one.</summary>
    private const int MaxEndOfFrameRounds = 8;

    /// <summary>
    /// Shared by all runs, as the answer depends on the type alone and the reflection is then
    /// rarely repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> HasFrameStep = new();

    private readonly Queue<Component> _unstarted = new();
    private readonly List<Component> _framed = [];
    private readonly Queue<SceneObject> _doomed = new();
    private readonly Queue<Action> _beforeDraw = new();
    private readonly HashSet<Action> _beforeDrawSet = [];

    public List<SceneObject> Roots { get; } = [];

    /// <summary>The active cameras, oldest first.</summary>
    public List<Camera> Cameras { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    /// <summary>Loads a scene: each child of its template's root becomes a top-level object.</summary>
    public void Load(int index)
    {
        if (index < 0 || index >= run.Options.Scenes.Count)
        {
            throw new FatalException($"There is no scene {index}.");
        }

        var path = run.Options.Scenes[index];
        var definition = TemplateLibrary.Current.Find(path) ?? throw new TemplateException($"{path}.prefab: not found");
        // Built before anything is destroyed, so an exception up to here leaves the old roots in
        // place.
        var objects = TemplateBuilder.Build(run, definition).Children.ToArray();
        // FindAll gives a separate list, which matters because DestroyNow removes each object from
        // Roots.
        Roots.FindAll(root => !root.OutlivesScene).ForEach(root => root.DestroyNow());
        Array.ForEach(objects, obj => obj.Attach(parent: null));
        // A second pass, so that creation steps already find all the new roots attached.
        Array.ForEach(objects, obj => obj.RefreshActivity());
    }

    /// <summary>Gives a component the steps that a change of its activity calls for.</summary>
    public void ReportActivity(Component component)
    {
        try
        {
            // Enabled is not asked here: a disabled component on an active object is created too,
            // but gets no start until it is enabled.
            if (!component.IsCreated && !component.IsDestroyed && component.Object.IsActiveInScene)
            {
                component.IsCreated = true;
                _unstarted.Enqueue(component);
                run.Invalidate();
                component.RunCreate();
            }

            if (component.IsCreated && component.WasActive != component.IsActiveAndEnabled)
            {
                // Flipped before the callback, so that a change made inside it is compared with
                // the new state.
                component.WasActive = !component.WasActive;
                if (component.WasActive && !component.IsStarted)
                {
                    // May queue a component twice; the IsStarted test in StartNewComponents drops
                    // the second entry.
                    _unstarted.Enqueue(component);
                }

                component.RunActiveChanged(component.WasActive);
            }
        }
        catch (Exception error)
        {
            run.Report(component, error);
        }
    }

    public void StartNewComponents()
    {
        // Also reaches components that are queued by the start steps it runs.
        while (_unstarted.TryDequeue(out var component))
        {
            if (!component.IsStarted && component.IsActiveAndEnabled)
            {
                component.IsStarted = true;
                if (HasFrameStep.GetOrAdd(component.GetType(), OverridesFrameStep))
                {
                    _framed.Add(component);
                }

                run.Guard(component, component.RunStart);
            }
        }
    }

    public void RunFrame()
    {
        StartNewComponents();
        // Done before the walk, as removing during a foreach would throw. A component destroyed
        // during the walk is passed over by the activity test.
        _framed.RemoveAll(static component => component.IsDestroyed);
        foreach (var component in _framed)
        {
            try
            {
                if (component.IsActiveAndEnabled)
                {
                    component.RunFrame();
                }
            }
            catch (Exception error)
            {
                run.Report(component, error);
            }
        }
    }

    public void EndFrame()
    {
        for (var round = 0; round < MaxEndOfFrameRounds && _doomed.Count + _unstarted.Count + _beforeDraw.Count > 0; round++)
        {
            // Destruction goes first, so that components of doomed objects are not started.
            while (_doomed.TryDequeue(out var obj))
            {
                obj.DestroyNow();
            }

            StartNewComponents();
            // The count is taken beforehand: calls queued by these calls wait for the next round,
            // after its destructions and starts.
            for (var count = _beforeDraw.Count; count > 0; count--)
            {
                var call = _beforeDraw.Dequeue();
                // Forgotten before it runs, so that the call can queue itself again.
                _beforeDrawSet.Remove(call);
                run.Guard(call.Target as Component, call);
            }
        }
    }

    public void BeforeDraw(Action call)
    {
        // Delegates are equal when target and method are, so a component asking several times with
        // the same method gets one call.
        if (_beforeDrawSet.Add(call))
        {
            _beforeDraw.Enqueue(call);
        }
    }

    public void DestroyLater(SceneObject obj) => _doomed.Enqueue(obj);

    public void FitCanvases() => Canvases.ForEach(canvas => canvas.Fit());

    public void ReportPause(bool isPaused)
    {
        foreach (var component in Scene.FindAll<Component>())
        {
            if (component.IsCreated && component.IsActiveAndEnabled)
            {
                run.Guard(component, () => component.RunPause(isPaused));
            }
        }
    }

    public void DestroyEverything()
    {
        // Last first: what was made later may still need the scene's fixtures as it ends.
        while (Roots.Count > 0)
        {
            // DestroyNow takes the object out of Roots before it ends the components, so the loop
            // advances, and it also catches roots added meanwhile.
            Roots[^1].DestroyNow();
        }
    }

    /// <summary>
    /// The search starts at the most derived type, so it stops at Component only when no subclass
    /// overrides the step. Component declares it, hence the result is not null.
    /// </summary>
    private static bool OverridesFrameStep(Type type) =>
        Messages.FindMethod(type, "OnFrame", null)!.DeclaringType != typeof(Component);
}
