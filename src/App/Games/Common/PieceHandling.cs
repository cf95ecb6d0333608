namespace Ombrix.Game;

/// <summary>How a card or a sticker answers the finger that takes it.</summary>
public static class PieceHandling
{
    private const float LiftedSwell = 1.12f;
    private const float LiftSeconds = 0.1f;

    /// <summary>The depth between two pieces, which leaves room for the layers of each.</summary>
    private const float DepthStep = 0.02f;

    /// <summary>The piece sounds, grows a little, and from now on lies in front of <paramref name="pieces"/>.</summary>
    public static void Lift(this SceneObject piece, IEnumerable<SceneObject> pieces)
    {
        AudioPlay.main.PlayFile(GameRes.Audio_LetterItemSel);
        piece.Transform.Depth = pieces.Min(each => each.Transform.Depth) - DepthStep;
        piece.KillTweens();
        piece.Transform.SwellTo(LiftedSwell, LiftSeconds);
    }

    public static void PutDown(this SceneObject piece)
    {
        piece.KillTweens();
        piece.Transform.SwellTo(1, LiftSeconds);
    }
}
