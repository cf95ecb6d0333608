namespace Ombrix.UIKit;

/// <summary>Turns objects over like cards.</summary>
public sealed class AnimateCommon : Component
{
    private const float EdgeOn = 90;

    public static AnimateCommon main => PerRun.Require<AnimateCommon>();

    /// <summary>
    /// Turns the front edge-on, then the back into view, each in <paramref name="duration"/>. They may be one object.
    /// </summary>
    public static IEnumerable<Wait> Flip(SceneObject front, SceneObject back, float duration, bool isH)
    {
        front.Transform.Rotation = Vector3.Zero;
        front.Transform.RotateTo(isH ? new(0, EdgeOn, 0) : new(EdgeOn, 0, 0), duration);
        for (var left = duration; left >= 0; left -= Clock.DeltaTime)
        {
            yield return Wait.NextFrame;
        }

        back.Transform.RotateTo(Vector3.Zero, duration);
    }

    /// <summary>Flips about the vertical axis.</summary>
    public void RunFlipH(SceneObject front, SceneObject back, float duration) =>
        StartRoutine(Flip(front, back, duration, isH: true));

    /// <summary>Flips about the horizontal axis.</summary>
    public void RunFlipV(SceneObject front, SceneObject back, float duration) =>
        StartRoutine(Flip(front, back, duration, isH: false));

    protected override void OnCreate()
    {
        if (PerRun.Find<AnimateCommon>() is null)
        {
            PerRun.Set(this);
        }
    }
}
