/*
 * Builds tweens that carry one property of a transform, visual or fade from its current value to a
 * given one. Each typed method hands Between a way to read, blend and write its property; the
 * Tween constructor adds the result to the owner's scheduler, so it plays without a further call.
 */
namespace Ombrix.Engine;

/// <summary>The everyday tweens.</summary>
public static class TweenExtensions
{
    /// <summary>To a world position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 position, float seconds) =>
        Between(t.Object, () => t.Position, position, seconds, Vector3.Lerp, value => t.Position = value);

    public static Tween MoveLocalTo(this Transform t, Vector3 position, float seconds) =>
        Between(t.Object, () => t.LocalPosition, position, seconds, Vector3.Lerp, value => t.LocalPosition = value);

    public static Tween MoveAnchoredTo(this Transform t, Vector2 position, float seconds) =>
        Between(t.Object, () => t.AnchoredPosition, position, seconds, Vector2.Lerp, value => t.AnchoredPosition = value);

    /// <summary>Each angle runs straight to its new value, so 360 more is a whole turn.</summary>
    public static Tween RotateTo(this Transform t, Vector3 angles, float seconds) =>
        Between(t.Object, () => t.Rotation, angles, seconds, Vector3.Lerp, value => t.Rotation = value);

    public static Tween ScaleTo(this Transform t, Vector3 scale, float seconds) =>
        Between(t.Object, () => t.LocalScale, scale, seconds, Vector3.Lerp, value => t.LocalScale = value);

    /// <summary>
    /// Depth always heads for 1: a scale of 2 becomes (2, 2, 1).
    /// </summary>
    public static Tween ScaleTo(this Transform t, float scale, float seconds) => t.ScaleTo(new Vector3(scale, scale, 1), seconds);

    /// <summary>
    /// With Ease.OutBack the share peaks near 1.1 and float.Lerp does not clamp, so 0.8 to 1
    /// briefly reaches about 1.02.
    /// </summary>
    public static Tween SwellTo(this Transform t, float swell, float seconds) =>
        Between(t.Object, () => t.Swell, swell, seconds, float.Lerp, value => t.Swell = value);

    public static Tween FadeTo(this Visual visual, float alpha, float seconds) =>
        Between(visual.Object, () => visual.Alpha, alpha, seconds, float.Lerp, value => visual.Alpha = value);

    public static Tween FadeTo(this Fade fade, float alpha, float seconds) =>
        Between(fade.Object, () => fade.Alpha, alpha, seconds, float.Lerp, value => fade.Alpha = value);

    public static Tween TintTo(this Visual visual, Color color, float seconds) =>
        Between(visual.Object, () => visual.Color, color, seconds, Color.Lerp, value => visual.Color = value);

    /// <summary>Stops the object's tweens where they are.</summary>
    public static void KillTweens(this SceneObject obj)
    {
        // A sequence is itself a Tween, so killing it also halts the steps that only it moves.
        foreach (var tween in obj.Run.Scheduler.Tickers.OfType<Tween>().Where(tween => tween.Owner == obj))
        {
            // Only clears a flag; the ticker list being enumerated here stays unchanged until
            // RunTickers drops the entry.
            tween.Kill();
        }
    }

    private static Tween Between<T>(
        SceneObject owner, Func<T> read, T to, float seconds, Func<T, T, float, T> lerp, Action<T> write) =>
        new(owner, seconds, () =>
        {
            // Read once, at the first step shown after any delay, so later rounds start from this
            // same value.
            var from = read();
            return share => write(lerp(from, to, share));
        });
}
