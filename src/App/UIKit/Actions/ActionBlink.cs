namespace Ombrix.UIKit;

/// <summary>Shows its target in one frame out of <see cref="count"/>, and for good at the end.</summary>
public sealed class ActionBlink : ActionBase
{
    public int count = 20;
    public int count_step;

    public override void InitAction() => Log.Verbose("ActionBlink:InitAction");

    public override void UpdateAction() => ShowTarget(count_step++ % count == 0);

    public override void OnActionComplete() => ShowTarget(true);
}
