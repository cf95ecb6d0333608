namespace Ombrix.Game;

/// <summary>Hears the three events of each simulated tap, and decides what they mean.</summary>
public interface IAutoClickDelegate
{
    /// <summary>A tap has begun; its press follows later.</summary>
    void OnAutoClickDidClick(AutoClick auto);

    void OnAutoClickClickDown(AutoClick auto);

    void OnAutoClickClickUp(AutoClick auto);
}

/// <summary>Sends a steady stream of simulated taps, so that a game plays itself while store screenshots are taken.</summary>
public sealed class AutoClick : Component
{
    /// <summary>From a press to its release, and from there to the next tap.</summary>
    private const float Moment = 0.01f;

    public IAutoClickDelegate? iDelegate;
    public int autoClickCount = 200;

    /// <summary>The index of the next tap.</summary>
    public int autoIndex;

    /// <summary>Seconds from the beginning of a tap to its press.</summary>
    public float autoClickTime = 0.6f;

    /// <summary>Makes one tap, and goes on by itself until there have been <see cref="autoClickCount"/>.</summary>
    public void RunAuto()
    {
        StartRoutine(MouseAutoClickDown(autoClickTime, autoIndex));
        StartRoutine(MouseAutoClickUp(autoClickTime + Moment, autoIndex));
        iDelegate?.OnAutoClickDidClick(this);
        if (++autoIndex < autoClickCount)
        {
            Delay(autoClickTime + 2 * Moment, RunAuto);
        }
    }

    public IEnumerable<Wait> MouseAutoClickDown(float time, int idx)
    {
        yield return Wait.Seconds(time);
        if (iDelegate is not null)
        {
            Log.Verbose($"autoclick MouseClickDown idx ={idx}");
            iDelegate.OnAutoClickClickDown(this);
        }
    }

    public IEnumerable<Wait> MouseAutoClickUp(float time, int idx)
    {
        yield return Wait.Seconds(time);
        iDelegate?.OnAutoClickClickUp(this);
    }
}
