namespace Ombrix.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private static readonly Vector3 Target = new(2, 0, 0);

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Each is a duration or a delay, as a number that came from a file or a sum might be.</summary>
    public static TheoryData<string, float> Times => new()
    {
        { "duration", float.NaN }, { "duration", float.PositiveInfinity }, { "duration", -1 },
        { "delay", float.NaN }, { "delay", float.PositiveInfinity }, { "delay", -1 },
        { "pause", float.NaN }, { "start in the sequence", float.NaN }, { "start in the sequence", float.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void A_time_that_is_no_finite_number_of_seconds_is_over_at_once_and_a_sequence_goes_on(string what, float seconds)
    {
        var (alone, inSequence) = (new SceneObject("Alone").Transform, new SceneObject("In sequence").Transform);
        var (completed, reached) = (0, 0);
        Tween Move(Transform t) => what switch
        {
            "duration" => t.MoveLocalTo(Target, seconds),
            "delay" => t.MoveLocalTo(Target, 0).SetDelay(seconds),
            _ => t.MoveLocalTo(Target, 0),
        };
        Move(alone).OnComplete(() => completed++);
        var sequence = Tween.Sequence(inSequence.Object);
        if (what == "pause")
        {
            sequence.AppendPause(seconds);
        }

        if (what == "start in the sequence")
        {
            sequence.Insert(seconds, Move(inSequence));
        }
        else
        {
            sequence.Append(Move(inSequence));
        }

        sequence.AppendCall(() => reached++).OnComplete(() => completed++);

        _stage.Host.Step(2);

        Assert.Equal((Target, Target, 2, 1), (alone.LocalPosition, inSequence.LocalPosition, completed, reached));
        Assert.Equal(0, Allocation.Most(() => _stage.Host.Step()));
    }
}
