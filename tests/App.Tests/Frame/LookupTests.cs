/*
 * Checks how template, sound and colour keys are looked up through the shared main objects, and
 * what happens when a key has no entry. A test starts a blank app with its own files laid over the
 * content, so the lookups read a known set. The first two tests pin which file wins for a key. The
 * last pins which lookups count as a missing key, since those make the app's disposal throw.
 */
namespace Ombrix.Tests.Frame;

public class LookupTests
{
    [Fact]
    public void A_template_key_takes_the_first_path_that_is_not_blank()
    {
        using var app = TestApp.Blank(new()
        {
            Files =
            {
                ["Resources/ConfigData/Prefab/ConfigPrefabApp.json"] = """{"Both": "App/Both.prefab", "Blank": ""}""",
                ["Resources/ConfigData/Prefab/ConfigPrefabAppCommon.json"] = "{ broken",
                ["Resources/Prefab/ConfigPrefab.json"] = """{"Both": "Both.prefab", "Blank": "Blank.prefab"}""",
            },
        });

        // "Both" stands in two files and the App path wins; "Blank" is empty there, so the search
        // goes on to ConfigPrefab.json. The broken middle file costs one warning and does not stop
        // the search.
        Assert.Equal(["App/Both.prefab", "Blank.prefab", ""], new[] { "Both", "Blank", " " }.Select(ConfigPrefab.main.GetPrefab));
        Assert.Contains("ConfigPrefabAppCommon.json", Assert.Single(app.Warnings));
    }

    [Fact]
    public void The_packs_sounds_come_last_and_stay_inside_the_pack()
    {
        using var app = TestApp.Blank(new()
        {
            Files =
            {
                ["Resources/ConfigData/Audio/ConfigAudioApp.json"] = """{"Win": "App/Audio/Win.wav"}""",
                ["Assets/GameRes/CloudRes/AudioCloudRes.json"] =
                    """{"Win": "w.mp3", "Moo": "Audio/Moo.mp3", "Out": "../../x.mp3"}""",
            },
            AllowMissingKeys = true,
        });

        // The App entry for "Win" beats the pack's w.mp3, "Moo" gets the pack's folder in front,
        // and "Out" climbs above that folder and so gives an empty path.
        Assert.Equal(
            ["App/Audio/Win.wav", "GameRes/CloudRes/Audio/Moo.mp3", "", ""],
            new[] { "Win", "Moo", "Out", "Absent" }.Select(ConfigAudio.main.GetAudio));
    }

    [Fact]
    public void A_key_in_use_without_an_entry_fails_the_test_but_a_probe_does_not()
    {
        // Not held by a using statement, because Dispose is the step under test and must throw.
        var app = TestApp.Blank();

        // These four ways of asking leave no record: a probe, a call with its own default, a
        // containment check and a key that exists.
        Assert.Equal("", MissingKeys.Probe(() => ConfigPrefab.main.GetPrefab("Optional")));
        Assert.Equal(Color.Red, ColorConfig.main.GetColor("Optional", Color.Red));
        Assert.False(Language.main.IsContainsKey("Optional"));
        Assert.Equal(Color.FromBytes(0x5B, 0x3A, 0x4A), ColorConfig.main.GetColor("ink"));
        Assert.Empty(MissingKeys.All);

        Assert.Equal(Color.Black, ColorConfig.main.GetColor("NoSuchColour"));
        ConfigPrefab.main.GetPrefab("NoSuchTemplate");

        var failure = Assert.ThrowsAny<Exception>(app.Dispose).Message;
        Assert.Contains("NoSuchColour", failure);
        Assert.Contains("NoSuchTemplate", failure);
    }
}
