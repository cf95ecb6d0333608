namespace Ombrix.UIKit;

public delegate void OnActionCompleteDelegate(SceneObject obj);

/// <summary>
/// An animation whose progress runs from 0 to 1. It is created paused and not looping, so add it first, then set it up and
/// call <see cref="Run"/>. One that does not loop takes itself off its object when it completes.
/// </summary>
public class ActionBase : Component
{
    /// <summary>The object that some actions act on in place of their own.</summary>
    public SceneObject? target;

    public float percentage;

    /// <summary>In seconds. With 0 the progress stands still.</summary>
    public float duration;

    public int index;
    public bool isLoop;
    public bool isUpdateByPercent;
    public float runningTime;

    /// <summary>The progress runs from 1 to 0.</summary>
    public bool reverse;

    public bool isPaused = true;
    public OnActionCompleteDelegate? callbackComplete;

    public bool isRunning { get; private set; }

    private bool IsAtEnd => reverse ? duration != 0 && runningTime >= duration : percentage >= 1;

    public void Run() => isPaused = false;

    public void Pause() => isPaused = true;

    public virtual void InitAction()
    {
    }

    /// <summary>Shows the progress; runs in every frame while the action is not paused.</summary>
    public virtual void UpdateAction()
    {
    }

    public virtual void OnActionComplete()
    {
    }

    public void UpdatePercentage()
    {
        runningTime += Clock.DeltaTime;
        if (duration != 0)
        {
            var share = MathF.Min(runningTime / duration, 1);
            percentage = reverse ? 1 - share : share;
            Log.Verbose($"UpdatePercentage:percentage={percentage}");
        }
    }

    public void OnFinish()
    {
        if (isLoop)
        {
            runningTime = percentage = 0;
            return;
        }

        isPaused = true;
        OnActionComplete();
        callbackComplete?.Invoke(Object);
        Remove();
    }

    protected void ShowTarget(bool isShow)
    {
        if (target.IsAlive())
        {
            target.Active = isShow;
        }
    }

    protected override void OnCreate()
    {
        (percentage, runningTime) = (0, 0);
        (isLoop, reverse, isUpdateByPercent, isPaused) = (false, false, true, true);
        InitAction();
    }

    protected override void OnFrame()
    {
        if (isPaused)
        {
            return;
        }

        isRunning = true;
        if (isUpdateByPercent)
        {
            UpdatePercentage();
        }

        UpdateAction();
        if (IsAtEnd)
        {
            isRunning = false;
            OnFinish();
        }
    }
}
