using static Playbox.Baker.Sound.Instruments;

namespace Playbox.Baker.Sound;

/// <summary>Every sound of the app. All are in the music's key, so that they sit well on top of it.</summary>
public static class Sounds
{
    // Peaks in decibels, low enough for several sounds to overlap the music without clipping.
    private const double Faint = -18, Soft = -14, Clear = -11;

    public static IEnumerable<Recipe> Recipes(Oven _) =>
    [
        Wav("AppCommon/Audio/Bg", Faint, Music.Compose),
        Wav("AppCommon/Audio/BtnClick", Soft, () => new Track().Play(WoodBlock, "G5")),
        Wav("AppCommon/Audio/PopUp/PopupOpen", Faint, () => new Track().Play(Slide(.16, 5), "G4 D5", .07)),
        Wav("AppCommon/Audio/PopUp/PopupClose", Faint, () => new Track().Play(Slide(.14, -5), "E5 A4", .07)),
        Wav("AppCommon/Audio/Game/LetterItemSel", Soft, () => new Track().Play(Marimba, "E5")),
        Wav("AppCommon/Audio/Game/WordDuplicate", Soft, () => new Track().Play(WoodBlock, "D5 D5", .12)),
        Wav("AppCommon/Audio/Game/WordError", Soft, () => new Track().Play(Marimba, "E4 C4", .14)),
        Wav("AppCommon/Audio/Game/WordRight", Soft, () => new Track().Play(Chime, "G5 C6", .1)),
        Wav("App/Audio/Down", Soft, () => new Track().Play(Slide(.18, -12), "G4").Play(WoodBlock, "C4", level: .5)),
        Wav("App/Audio/Merge", Soft, () => new Track().Play(Marimba, "C5 E5 A5", .05)),
        Wav("App/Audio/Merge_Click", Soft, () => new Track().Play(Slide(.14, -14), "A5")),
        Wav("App/Audio/MergeTwoItem", Soft, () =>
            new Track().Play(Slide(.1, 14), "G4").Play(Chime, "C6 E6", .06, at: .06, level: .45)),

        // Played once for each piece of the ring, ten times a second.
        Wav("App/Audio/MergeGameOver", Faint, () => new Track().Play(Slide(.07, 9), "D4")),
        Wav("App/Audio/GameFail", Faint, () => new Track().Play(Slide(.6, -12), "C5")),
        Wav("App/Audio/Fail", Soft, () =>
            new Track().Play(Whistle, "G4 F4 E4 D4", .22).Play(Harp, "C4", at: .88).Play(Harp, "E4", at: .88, level: .5)),
        Wav("App/Audio/Win", Clear, () => new Track()
            .Play(Marimba, "C5 E5 G5 C6:2 G5 C6", .11)
            .Play(Harp, "C4:3 G4:3 E4", .11, level: .6)
            .Play(Chime, "E6 G6 C7", .08, at: .74, level: .35)),
    ];

    private static Recipe Wav(string path, double peakDecibels, Func<Track> record) =>
        new($"Resources/{path}.wav", () => record().ToWav(peakDecibels));
}
