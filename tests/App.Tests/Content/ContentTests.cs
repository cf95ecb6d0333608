/*
 * Asks the real loaders for the keys and files that the content has to supply, for each app and
 * mostly in both an English and a Chinese look. Keys come from the fields of loaded templates,
 * from KeysInCode, from names composed here and from the items of each place. They pass through
 * AskFor, which picks the loader by KeyKind and drops the answer, because a gap is reported when
 * the TestApp ends. Files are checked at once by AssertExist, and the language tables are read
 * straight from disk without an app.
 */
using System.Reflection;
using Ombrix.Tools;

namespace Ombrix.Tests.Content;

/// <summary>
/// Asks each app of the family for everything that it could ever ask for. A key without an entry fails the test as the
/// <see cref="TestApp"/> ends, by name.
/// </summary>
public class ContentTests
{
    private static readonly string[] Props = ["Hammer", "Magic", "BigBomb"];

    private static readonly string[] RankEffects = ["MergeCloud_", "Ring_", "TrailCirle_"];

    private static readonly string[] ColouringAlerts = ["SAVE", "SAVE_FINISH", "SAVE_FAIL", "FIRST_USE_FUNCTION"];

    private static readonly string[] SharePlatforms =
        [Source.WEIXIN, Source.WEIXINFRIEND, Source.QQ, Source.QQZONE, Source.WEIBO, Source.FACEBOOK, Source.EMAIL, Source.SMS];

    /// <summary>Every store that a platform file may list; the shipped ones list none.</summary>
    private static readonly string[] Stores =
    [
        Source.APPSTORE, Source.DESKTOP, Source.XIAOMI, Source.TAPTAP, Source.HUAWEI, Source.GP, Source.gp_aab,
        Source.gp_aab_noad, Source.oppo, Source.vivo, Source.game4399, Source.QIHU_360, Source.MICROSOFT,
    ];

    public static TheoryData<string> Apps => [.. AppBoot.AppsOf(Repo.Content)];

    public static IEnumerable<object[]> AppsAndLanguages =>
        from name in AppBoot.AppsOf(Repo.Content)
        from look in new[] { Look.TabletEnglish, Look.TabletChinese }
        select new object[] { name, look };

    [Theory, MemberData(nameof(AppsAndLanguages))]
    public void Every_template_loads_and_its_keys_have_entries(string name, Look look)
    {
        using var app = TestApp.Blank(new(look) { App = name, Tools = new DeveloperTools() });
        // GetFields covers inherited public fields too, and KindOfField decides by name alone. A
        // field with such a name that is not a string would fail the cast.
        var keys = (
            from template in LoadTemplates(name)
            from obj in template.SelfAndDescendants()
            from component in obj.Components
            from field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            let kind = KindOfField(field.Name)
            where kind is not null
            select (Kind: kind.Value, Key: (string?)field.GetValue(component))).ToList();

        AskFor(keys);

        // A key known to be in a template proves that the search found something; with an empty
        // list, AskFor would ask for nothing and the test would pass.
        Assert.Contains((KeyKind.Picture, "HomeBgH"), keys);
    }

    [Theory, MemberData(nameof(AppsAndLanguages))]
    public void Every_key_that_the_code_names_has_an_entry(string name, Look look)
    {
        using var app = TestApp.Blank(new(look) { App = name });
        var stores = Stores.Union(Config.main.listAppStore.Select(store => store.source)).ToList();
        // These keys are put together at run time, so KeysInCode cannot find them in the sources.
        // Each colouring topic gives three: SAVE gives STR_UIVIEWALERT_TITLE_SAVE,
        // STR_UIVIEWALERT_MSG_SAVE and STR_UIVIEWALERT_YES_SAVE. The DELETE_ALL_PAINT_POINT alert
        // stands apart because only its title and message are asked for. A new prop or topic has
        // to be added to the arrays above.
        IEnumerable<string> composedTexts =
        [
            .. Props.SelectMany(prop => new[] { $"Prop_{prop}", $"Prop_{prop}_Guide0", $"Prop_{prop}_Guide1" }),
            .. from topic in ColouringAlerts
               from part in new[] { "TITLE", "MSG", "YES" }
               select $"STR_UIVIEWALERT_{part}_{topic}",
            "STR_UIVIEWALERT_TITLE_DELETE_ALL_PAINT_POINT", "STR_UIVIEWALERT_MSG_DELETE_ALL_PAINT_POINT",
            .. SharePlatforms.Select(source => $"SHARE_TITLE_{source.ToUpperInvariant()}"),
            .. stores.Select(store => $"COMMENT_{store.ToUpperInvariant()}"),
        ];

        AskFor(KeysInCode.All!);
        AskFor(KeyKind.Text, composedTexts);
        AskFor(KeyKind.Picture, Props);
        AskFor(KeyKind.Picture,
            [.. stores.Select(store => $"icon_{store}"), .. SharePlatforms.Select(source => $"share_icon_{source}")]);

        Assert.All(KeysInCode.SoundPaths, path => Assert.NotNull(AudioCache.main.Load(path)));
        // If the patterns of a whole kind stopped matching, its keys would go unchecked without a
        // sound; this makes that a failure. One dead pattern among several of the same kind is not
        // noticed.
        Assert.All(Enum.GetValues<KeyKind>(), kind => Assert.Contains(KeysInCode.All, named => named.Kind == kind));
    }

    [Theory, MemberData(nameof(AppsAndLanguages))]
    public void Every_place_has_all_that_its_game_shows(string name, Look look)
    {
        using var app = TestApp.Blank(new(look) { App = name });
        var parser = GameLevelParse.main;

        Assert.NotEmpty(parser.listPlace);
        foreach (var (index, place) in parser.listPlace.Index())
        {
            // The place and its language come first, because LanguageOfGameItem is given only the
            // item and looks it up in the table that UpdateLanguage chose.
            LevelManager.main.placeLevel = index;
            LanguageManager.main.UpdateLanguage(index);
            var items = parser.ReadItemsOfPlace(index);

            Assert.NotEmpty(items);
            AssertExist([place.pic, .. items.SelectMany(item => new[] { item.pic, parser.GetParticleImagePath(item.id) })]);
            AskFor(KeyKind.Text, [place.title]);
            items.ForEach(item => LanguageManager.main.LanguageOfGameItem(item));
            // What a place needs depends on its game: learning cards need their pinyin, which is
            // held in artist; matching cards need a picture under their own id; the rest need the
            // rank effects, except in the sticker app.
            if (place.id == GameData.Place_Learn)
            {
                // Comparing texts instead of a flag makes the failure list the cards concerned.
                Assert.Empty(items.Where(card => Common.BlankString(card.artist)).Select(card => $"{card.id} lacks pinyin"));
            }
            else if (place.id == GameData.GAMAE_ID_Match)
            {
                AskFor(KeyKind.Picture, items.Select(card => card.id));
            }
            else if (Common.appType != AppType.STICKER)
            {
                // The rank is the item's position from 0, not its id: three items ask for
                // MergeCloud_0 to MergeCloud_2, and likewise for the other two effects, nine
                // pictures in all.
                AskFor(KeyKind.Picture, items.SelectMany((_, rank) => RankEffects.Select(effect => effect + rank)));
            }
        }
    }

    [Theory, MemberData(nameof(Apps))]
    public void Every_colouring_picture_has_its_mask_and_thumbnail(string name)
    {
        using var app = TestApp.Blank(new() { App = name });
        var ids = LevelParseFillColor.ReadIds()!;

        // Assert.All passes on an empty sequence, so without this an app with no ids would seem
        // complete.
        Assert.NotEmpty(ids);
        Assert.All(["draw", "mask", "thumb"], folder => AssertExist(ids.Select(id => LevelParseFillColor.PathOf(folder, id))));
    }

    [Fact]
    public void Every_row_of_every_language_table_has_both_languages()
    {
        Assert.All(Directory.GetFiles(Repo.Content, "*.csv", SearchOption.AllDirectories), file =>
        {
            var table = new LTCSVLoader();
            table.ReadMultiLine(File.ReadAllText(file));
            var rows = table.Rows.Where(row => !row[0].StartsWith('#')).ToList();

            // The order of the columns matters here, since the next check takes the first three
            // cells by position.
            Assert.Equal(["KEY", "CN", "EN"], rows[0].Take(3));
            // A row fails when it is shorter or longer than the header, or when its key or either
            // text is blank.
            Assert.DoesNotContain(rows, row => row.Count != rows[0].Count || row.Take(3).Any(Common.BlankString));
        });
    }

    private static List<SceneObject> LoadTemplates(string app)
    {
        // Looks through the shared content and the app's own layer, skipping roots that do not
        // exist. Paths lose their root and extension and get forward slashes, so
        // Resources/A/B.prefab becomes A/B, the form used for loading and in "from" entries.
        var files = (
            from layer in new[] { Repo.Content, $"{Repo.Content}/apps/{app}" }
            from root in new[] { $"{layer}/Resources", $"{layer}/Script/Resources" }.Where(Directory.Exists)
            from file in Directory.GetFiles(root, "*.prefab", SearchOption.AllDirectories)
            let path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/')
            select (Path: path, Text: File.ReadAllText(file))).ToList();
        List<SceneObject> templates = [];
        foreach (var (path, _) in files)
        {
            // A failure is excused only if some file contains "from": "path" with exactly this
            // spacing; otherwise the exception goes on and fails the test.
            try
            {
                templates.Add(Template.Load(path)!);
            }
            catch (TemplateException) when (files.Exists(other => other.Text.Contains($"\"from\": \"{path}\"")))
            {
                // A piece whose handlers lie outside it loads only within the templates that are made from it.
            }
        }

        return templates;
    }

    /// <summary>
    /// Leading underscores are dropped and case counts: _keyTextTitle is a text, while keyAudio
    /// must match in full. Null keeps the field out of the query.
    /// </summary>
    private static KeyKind? KindOfField(string name) => name.TrimStart('_') switch
    {
        var field when field.StartsWith("keyText", StringComparison.Ordinal) => KeyKind.Text,
        var field when field.StartsWith("keyImage", StringComparison.Ordinal) || field == "keyWorldBg" => KeyKind.Picture,
        var field when field.StartsWith("keyColor", StringComparison.Ordinal) => KeyKind.Colour,
        "keyAudio" => KeyKind.Sound,
        _ => null,
    };

    private static void AssertExist(IEnumerable<string> files) =>
        Assert.All(files, file => Assert.True(FileUtil.FileIsExist(file), $"The content lacks {file}"));

    private static void AskFor(KeyKind kind, IEnumerable<string> keys) => AskFor(keys.Select(key => (kind, (string?)key)));

    private static void AskFor(IEnumerable<(KeyKind Kind, string? Key)> keys)
    {
        // Fields left blank in a template ask for nothing, and a key used in many places is asked
        // for once.
        foreach (var (kind, key) in keys.Distinct().Where(each => !Common.BlankString(each.Key)))
        {
            // The cast to object gives the arms a common type. The last arm serves colours, so a
            // new KeyKind would be looked up as a colour until it has an arm of its own.
            _ = kind switch
            {
                KeyKind.Text => Language.main.GetString(key),
                KeyKind.Picture => ImageRes.main.GetImage(key),
                KeyKind.Sound => ConfigAudio.main.GetAudio(key),
                KeyKind.Template => ConfigPrefab.main.GetPrefab(key),
                _ => (object)ColorConfig.main.GetColor(key!),
            };
        }
    }
}
