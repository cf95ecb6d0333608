/*
 * Composes the background tune into one Track, through a local function that shares that track and
 * the clock, now. Each verse lays a melody over its chords and moves the clock on by one bar per
 * chord, so the order of the calls is the order of the music.
 */
using static Playbox.Baker.Sound.Instruments;

namespace Playbox.Baker.Sound;

/// <summary>The background tune: four verses of eight bars in C major, over a harp and a bass.</summary>
public static class Music
{
    private const int SampleRate = 22050;
    private const double Beat = .6, Bar = 4 * Beat;

    /// <summary>
    /// Four bars, which the question and the answer each complete to eight. The closing bar line
    /// also keeps the last note apart from the first one appended.
    /// </summary>
    private const string Opening = "E5 G5 G5:.5 A5:.5 G5 | D5 G5 G5:2 | C5 E5 E5:.5 F5:.5 E5 | B4 E5 G5:2 |";
    private const string Question = Opening + "A5 A5:.5 G5:.5 F5 A5 | G5 E5 C5 E5 | F5:1.5 E5:.5 D5 C5 | D5:4";
    private const string Answer = Opening + "A5 C6 A5 F5 | G5:1.5 E5:.5 C5 E5 | D5 F5:.5 E5:.5 D5 B4 | C5:4";
    private const string Stroll = """
        A4:1.5 C5:.5 F5:2 | G5 F5:.5 E5:.5 D5:2 | G4:1.5 B4:.5 E5:2 | E5 D5:.5 C5:.5 A4:2 |
        F5 E5 D5 A5 | G5:1.5 F5:.5 D5 B4 | C5 E5 G5 C6 | B5 A5 G5 F5
        """;

    private const string AnswerChords = "C G Am Em F C G C";
    private const string Descant = "G4:2 C5:2 | B4:2 D5:2 | A4:2 C5:2 | G4:2 B4:2 | C5:2 A4:2 | C5:2 G4:2 | B4:2 G4:2 | E4:4";

    private static readonly Dictionary<string, (string Root, string Low, string Middle, string High)> Chords = new()
    {
        ["C"] = ("C3", "G3", "C4", "E4"),
        ["Dm"] = ("D3", "A3", "D4", "F4"),
        ["Em"] = ("E3", "G3", "B3", "E4"),
        ["F"] = ("F2", "A3", "C4", "F4"),
        ["G"] = ("G2", "G3", "B3", "D4"),
        ["Am"] = ("A2", "A3", "C4", "E4"),
    };

    public static Track Compose()
    {
        var track = new Track(SampleRate);
        var now = 0.0;

        Verse(MusicBox, 1, Question, "C G Am Em F C Dm G");
        Verse(MusicBox, 1, Answer, AnswerChords);
        Verse(Flute, .6, Stroll, "F G Em Am Dm G C G");
        // Sounds together with the verse called next, because only Verse moves the clock.
        track.Play(Flute, Descant, Beat, now, level: .25);
        Verse(MusicBox, 1, Answer, AnswerChords);

        // The music is not looped, so it comes to rest on a rolled chord.
        return track.Play(Bass, "C3", at: now, level: .5).Play(MusicBox, "C4 G4 C5 E5 G5 C6", Beat / 6, now, level: .4).InRoom();

        void Verse(Instrument lead, double level, string melody, string chords)
        {
            // Nothing checks the lengths: eight chords need a melody of 32 beats, or the lead
            // drifts off the harmony.
            track.Play(lead, melody, Beat, now, level);
            foreach (var (root, low, middle, high) in chords.Split(' ').Select(name => Chords[name]))
            {
                track.Play(Bass, $"{root}:2 {root}", Beat, now, level: .4);
                // Eight steps of half a beat fill the bar: 8 x .3 = 2.4 seconds. The rest at the
                // start leaves the first beat to the bass.
                track.Play(Harp, $"- {low} {middle} {high} - {middle} {high} {middle}", Beat / 2, now, level: .25);
                now += Bar;
            }
        }
    }
}
