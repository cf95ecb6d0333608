namespace Ombrix.Game;

/// <summary>The "+N" that flies up from where a merge scored.</summary>
public sealed class UIScoreNumber : UIView
{
    private const float Rise = 512;
    private const float FlightSeconds = 1;

    public UIText textScore = null!;
    public Fade fade = null!;

    public void UpdateScore()
    {
        if (GameData.main.addScore > 0)
        {
            textScore.text = $"+{GameData.main.addScore}";
            RunMoveAnimate(GameData.main.fromPosScoreWorld);
        }
    }

    /// <summary>A flight that is still under way gives way to the new one.</summary>
    public void RunMoveAnimate(Vector3 posWorld)
    {
        Object.KillTweens();
        textScore.visible = true;
        fade.Alpha = 1;
        Transform.Position = mainCam.WorldToScreen(posWorld) with { Z = 0 };
        fade.FadeTo(0, FlightSeconds).SetEase(Ease.InQuad);
        Transform.MoveAnchoredTo(Transform.AnchoredPosition + new Vector2(0, Rise), FlightSeconds)
            .OnComplete(() => textScore.visible = false);
    }
}
