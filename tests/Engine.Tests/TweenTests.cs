namespace Ombrix.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private static readonly Vector3 Target = new(2, 0, 0);

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>The time of each tween that is sound: its delay, where the duration is in question, and so on.</summary>
    private const float SoundSeconds = 0.5f;

    /// <summary>
    /// Each is a duration, a delay, a pause or a start in a sequence, as a number that came from a file or a sum might be.
    /// The tween's other time is a sound one, so that a time that was not counted as none shows in when the tween ends.
    /// </summary>
    public static TheoryData<string, float> Times => new()
    {
        { "duration", float.NaN }, { "duration", float.PositiveInfinity }, { "duration", -1 },
        { "delay", float.NaN }, { "delay", float.PositiveInfinity }, { "delay", -1 },
        { "pause", float.NaN }, { "start in the sequence", float.NaN }, { "start in the sequence", float.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void A_time_that_is_no_finite_number_of_seconds_or_less_than_none_counts_as_none(string what, float seconds)
    {
        var (alone, inSequence) = (new SceneObject("Alone").Transform, new SceneObject("In sequence").Transform);
        var (ends, reached, begun) = (new List<double>(), 0, Clock.Time);
        Tween Move(Transform t) => what switch
        {
            "duration" => t.MoveLocalTo(Target, seconds).SetDelay(SoundSeconds),
            "delay" => t.MoveLocalTo(Target, SoundSeconds).SetDelay(seconds),
            _ => t.MoveLocalTo(Target, SoundSeconds),
        };
        Move(alone).OnComplete(() => ends.Add(Clock.Time - begun));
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

        sequence.AppendCall(() => reached++).OnComplete(() => ends.Add(Clock.Time - begun));

        _stage.Host.Wait(2 * SoundSeconds);

        Assert.Equal((Target, Target, 1), (alone.LocalPosition, inSequence.LocalPosition, reached));
        Assert.Equal(2, ends.Count);
        Assert.All(ends, end => Assert.Equal(SoundSeconds, end, HeadlessHost.FrameSeconds));
        Assert.Equal(0, Allocation.Most(() => _stage.Host.Step()));
    }
}
