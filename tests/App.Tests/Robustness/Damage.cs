/*
 * Supplies the faults with which the robustness tests spoil files: each Damage pairs a name with a
 * function from the whole bytes to the wrong ones. For collects the faults that suit a file's
 * extension and, in a short run, keeps only those named in OfShortRun. WithValues builds the JSON
 * faults by rewriting the parsed tree; nothing is parsed before Apply is called.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ombrix.Tests.Robustness;

/// <summary>One way in which a file can be wrong.</summary>
internal sealed record Damage(string Name, Func<byte[], byte[]> Apply)
{
    /// <summary>
    /// Matched by exact name, so a fault renamed below drops out of the short run without a sound.
    /// "cut short" suits any file, so none is left without a case.
    /// </summary>
    private static readonly string[] OfShortRun = ["cut short", "texts and numbers swapped", "huge numbers", "one pixel"];

    /// <summary>
    /// In a file of 1000 bytes the noise covers 251 to 987; byte 300 becomes 90000 / 7 = 12857, cut
    /// to its low byte, 57.
    /// </summary>
    private static readonly Damage[] OfAnyFile =
    [
        new("empty", _ => []),
        new("cut short", whole => whole[..(whole.Length / 2)]),
        new("noise after its start", whole => [.. whole.Select((each, i) => IsInMiddle(i, whole) ? (byte)(i * i / 7) : each)]),
    ];

    /// <summary>
    /// The functions given to WithValues must make a new node at each call, because a JsonNode can
    /// have only one parent.
    /// </summary>
    private static readonly Damage[] OfJson =
    [
        new("a list", _ => "[1]"u8.ToArray()),
        new("null", _ => "null"u8.ToArray()),
        WithValues("texts and numbers swapped", value => value.GetValueKind() == JsonValueKind.String ? 7 : "seven"),
        WithValues("objects for values", _ => new JsonObject { ["a"] = null }),
        WithValues("null for values", _ => null),
        WithValues("numbers for members", _ => 7, depth: 1),
        WithValues("numbers for entries", _ => 7, depth: 2),
    ];

    private static readonly Damage[] OfSettings =
    [
        WithValues("huge numbers", value => value.GetValueKind() == JsonValueKind.String ? "99999999999999999999" : 3e38),
        WithValues("negative numbers", value => value.GetValueKind() == JsonValueKind.String ? "-9,-9,-9" : -3e38),
        WithValues("odd numbers", value => value.GetValueKind() == JsonValueKind.String ? "9223372036854775807" : 77),
        new("half a pair for a key", whole => [.. "{ \"\\ud800\": 1, "u8, .. whole.SkipWhile(each => each != '{').Skip(1)]),
    ];

    private static readonly Damage OfPicture = new("one pixel", _ => new Texture(1, 1).EncodePng());
    /// <summary>
    /// Holds a blank line, a row longer than the header, a row of empty cells and a quote that is
    /// never closed.
    /// </summary>
    private static readonly Damage OfTable = new("ragged", _ => "KEY\n\nA,b,c,d\n,\n\"\n"u8.ToArray());

    public static IEnumerable<Damage> For(string file) =>
        AllFor(file).Where(damage => LongRun.DamagesEveryFile || OfShortRun.Contains(damage.Name));

    public override string ToString() => Name;

    /// <summary>
    /// The arm for settings.json must stay before the one for .json, which would match it too.
    /// </summary>
    private static Damage[] AllFor(string file) => Path.GetExtension(file) switch
    {
        ".json" when file.EndsWith("settings.json") => [.. OfAnyFile, .. OfJson, .. OfSettings],
        ".json" or ".prefab" => [.. OfAnyFile, .. OfJson],
        ".png" or ".jpg" => [.. OfAnyFile, OfPicture],
        ".csv" => [.. OfAnyFile, OfTable],
        _ => OfAnyFile,
    };

    /// <summary>Spares the header and the end mark, by which a file is taken for whole.</summary>
    private static bool IsInMiddle(int index, byte[] file) => index > Math.Min(file.Length / 4, 700) && index < file.Length - 12;

    /// <summary>Replaces the values of a JSON file, and whatever lies at <paramref name="depth"/> below its root.</summary>
    private static Damage WithValues(string name, Func<JsonNode, JsonNode?> wrong, int depth = int.MaxValue)
    {
        var syntax = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        return new(name, whole => Encoding.UTF8.GetBytes(Replace(JsonNode.Parse(whole, null, syntax), 0)!.ToJsonString()));

        // For {"a": {"b": {"c": "x"}}} and the number 7, the default depth gives {"a": {"b": {"c":
        // 7}}}, depth 1 {"a": 7} and depth 2 {"a": {"b": 7}}. A null stays null and never reaches
        // wrong.
        JsonNode? Replace(JsonNode? node, int level) => node switch
        {
            JsonObject members when level < depth =>
                new JsonObject(members.Select(member => KeyValuePair.Create(member.Key, Replace(member.Value, level + 1)))),
            JsonArray items when level < depth => new JsonArray([.. items.Select(item => Replace(item, level + 1))]),
            _ => node is null ? null : wrong(node),
        };
    }
}
