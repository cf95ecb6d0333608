namespace Ombrix.UIKit;

/// <summary>Slides a button in from below the screen, and then lets it bob about its resting place.</summary>
public sealed class ActionHomeBtn : Component
{
    private const float BobShareOfHeight = 0.1f;
    private const float BobSlowness = 4;

    /// <summary>The resting place, as a local position.</summary>
    public Vector2 ptNormal;

    /// <summary>The seconds that the slide takes.</summary>
    public float timeAction = 0.3f;

    public bool isActionFinish { get; private set; }

    public void RunAction()
    {
        Transform.AnchoredPosition = new(0, -AppSceneBase.main.sizeCanvas.Y / 2 - Transform.Size.Y);
        Transform.MoveLocalTo(ptNormal.WithZ(0), timeAction).OnComplete(() =>
        {
            RunActionUpDown();
            isActionFinish = true;
        });
    }

    public void RunActionUpDown()
    {
        var rest = ptNormal.WithZ(Transform.Depth);
        var lift = Vector3.UnitY * Transform.Size.Y * BobShareOfHeight;
        var bob = Tween.Sequence(Object);
        foreach (var stop in new[] { rest + lift, rest, rest - lift, rest })
        {
            bob.Append(Transform.MoveLocalTo(stop, timeAction * BobSlowness));
        }

        bob.SetEase(Ease.Linear).SetLoops(Tween.Forever);
    }
}
