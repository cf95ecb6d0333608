namespace Playbox.Baker.Sound;

/// <summary>A voice: how long one note rings, and its wave at a time (seconds since it was struck) for a pitch (hertz).</summary>
public sealed record Instrument(double Seconds, Func<double, double, double> Wave);

/// <summary>Every voice is a few sines that swell and die away, so nothing clicks or hisses.</summary>
public static class Instruments
{
    public static readonly Instrument MusicBox = Struck(1.8, attack: .004, (1, 1, .45), (2, .22, .25), (4, .07, .09));
    public static readonly Instrument Chime = Struck(.6, attack: .003, (1, 1, .14), (2, .2, .08), (3, .08, .05));
    public static readonly Instrument Marimba = Struck(.45, attack: .004, (1, 1, .1), (4, .2, .025));
    public static readonly Instrument WoodBlock = Struck(.1, attack: .002, (1, 1, .018), (2.4, .3, .008));
    public static readonly Instrument Harp = Struck(1.5, attack: .008, (1, 1, .4), (2, .35, .22), (3, .12, .12));
    public static readonly Instrument Bass = Struck(1.8, attack: .015, (1, 1, .55), (2, .4, .35), (3, .1, .2));
    public static readonly Instrument Flute = Blown(.9);
    public static readonly Instrument Whistle = Blown(.34);

    /// <summary>A bubble or a drip: the pitch slides by <paramref name="semitones"/> while the note fades.</summary>
    public static Instrument Slide(double seconds, double semitones)
    {
        var rate = Math.Log(2) * semitones / 12 / seconds;
        return new(seconds, (time, pitch) =>
            Sine(pitch * (Math.Exp(rate * time) - 1) / rate) * Swell(time, .006) * Math.Exp(-3 * time / seconds));
    }

    /// <summary>Each partial is a multiple of the pitch, with its level and the seconds in which it falls to a third.</summary>
    private static Instrument Struck(double seconds, double attack,
        params (double Ratio, double Level, double Decay)[] partials) =>
        new(seconds, (time, pitch) =>
            Swell(time, attack) * partials.Sum(p => p.Level * Sine(pitch * p.Ratio * time) * Math.Exp(-time / p.Decay)));

    private static Instrument Blown(double seconds) =>
        new(seconds, (time, pitch) =>
        {
            const double VibratoHertz = 5, VibratoDepth = .00012;
            var turns = pitch * (time + VibratoDepth * Sine(VibratoHertz * time));
            var breath = Swell(time, .05) * Swell(seconds - time, seconds * .7);
            return breath * (Sine(turns) + .15 * Sine(2 * turns) + .06 * Sine(3 * turns));
        });

    /// <summary>Rises smoothly from 0 to 1 over <paramref name="seconds"/> and stays there.</summary>
    public static double Swell(double time, double seconds) => time >= seconds ? 1 : (1 - Math.Cos(Math.PI * time / seconds)) / 2;

    private static double Sine(double turns) => Math.Sin(Math.Tau * turns);
}
