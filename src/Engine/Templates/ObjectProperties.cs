/*
 * Turns one named property of a template's object into an action that later applies it to a scene
 * object. Read parses the JSON value at once and Setter wraps the result, so a value of the wrong
 * kind fails before any object is touched. Properties that overlap must be applied by ascending
 * OrderOf, as a later one can overwrite what an earlier one set.
 */
using System.Text.Json;
using static Ombrix.Engine.TemplateValues;

namespace Ombrix.Engine;

/// <summary>What a template can say about an object itself, as opposed to its components.</summary>
internal static class ObjectProperties
{
    /// <summary>Each of these builds on the ones before it, in whatever order the file has them.</summary>
    private static readonly string[] Order =
        ["stretch", "anchor", "anchorMin", "anchorMax", "pivot", "size", "position", "inset"];

    /// <summary>
    /// A name outside the list, such as "rotation", gives -1 and so sorts before "stretch" at 0.
    /// </summary>
    public static int OrderOf(string name) => Array.IndexOf(Order, name);

    /// <summary>
    /// An inset of 10, 20, 30, 40 sets the offsets (10, 20) and (-30, -40); a rotation of plain 90
    /// becomes (0, 0, 90).
    /// </summary>
    public static Action<SceneObject> Read(string name, JsonElement value) => name switch
    {
        "active" => Setter(value.GetBoolean(), (t, active) => t.Object.Active = active),
        "layer" => Setter(value.GetInt32(), (t, layer) => t.Object.Layer = layer),
        "stretch" => value.GetBoolean() ? obj => obj.Transform.Stretch() : Read("anchor", JsonElement.Parse("0.5")),
        "anchor" => Setter(ReadVector(value).AsVector2(), (t, point) => t.AnchorMin = t.AnchorMax = point),
        "anchorMin" => Setter(ReadVector(value).AsVector2(), (t, point) => t.AnchorMin = point),
        "anchorMax" => Setter(ReadVector(value).AsVector2(), (t, point) => t.AnchorMax = point),
        "pivot" => Setter(ReadVector(value).AsVector2(), (t, point) => t.Pivot = point),
        "size" => Setter(ReadVector(value).AsVector2(), (t, size) => t.SizeDelta = size),
        "position" => Setter(ReadVector(value).AsVector3(), (t, point) => (t.AnchoredPosition, t.Depth) = (point.XY(), point.Z)),
        "inset" => Setter(ReadVector(value), (t, gap) => t.SetOffsets(new(gap.X, gap.Y), new(-gap.Z, -gap.W))),
        "rotation" => Setter(
            value.ValueKind == JsonValueKind.Number ? new(0, 0, value.GetSingle()) : ReadVector(value).AsVector3(),
            (t, angles) => t.Rotation = angles),
        "scale" => Setter(ReadVector(value, missing: 1).AsVector3(), (t, scale) => t.LocalScale = scale),
        _ => throw new FormatException("unknown property"),
    };

    /// <summary>
    /// The action holds the parsed value, not the JSON, so it can run on several objects.
    /// </summary>
    private static Action<SceneObject> Setter<T>(T value, Action<Transform, T> set) => obj => set(obj.Transform, value);
}
