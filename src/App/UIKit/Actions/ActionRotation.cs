namespace Ombrix.UIKit;

/// <summary>Turns its object once round, anticlockwise.</summary>
public sealed class ActionRotation360 : ActionBase
{
    public override void InitAction() => Log.Verbose("ActionRotation360:InitAction");

    public override void UpdateAction() => Transform.Rotation = new(0, 0, percentage * 360);
}

public interface IActionRotationAngleDelegate
{
    void OnUpdateActionRotationAngle(ActionRotationAngle action, float angle);
}

/// <summary>Reports an angle on its way between two others, in degrees. Turning something is up to the delegate.</summary>
public sealed class ActionRotationAngle : ActionBase
{
    public IActionRotationAngleDelegate? iDelegate;
    public float angleFrom, angleTo;

    public override void InitAction() => Log.Verbose("ActionRotationAngle:InitAction");

    public override void UpdateAction()
    {
        percentage = MathF.Min(percentage, 1);
        iDelegate?.OnUpdateActionRotationAngle(this, float.Lerp(angleFrom, angleTo, percentage));
    }
}
