/*
 * Converts one JSON value to the type of a field. Read picks the conversion by type and calls
 * itself for the items of a list; pictures, objects and components come from the
 * ITemplateReferences it is given, so the same code serves the build and the check. Values that do
 * not fit end in exceptions that IsBadValue recognises, and callers turn those into a fault with a
 * place.
 */
using System.Collections;
using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>Turns a template's JSON into field values.</summary>
internal static class TemplateValues
{
    /// <summary>
    /// JsonElement throws InvalidOperationException for the wrong kind of value and FormatException
    /// for a number that does not fit, such as 1.5 for an int; Enum.Parse throws ArgumentException
    /// for an unknown name. Other exceptions pass through the callers' filters.
    /// </summary>
    public static bool IsBadValue(Exception error) => error is FormatException or InvalidOperationException or ArgumentException;

    /// <summary>
    /// Reads a value, or only checks that it reads when <paramref name="references"/> answers null for what a value
    /// refers to.
    /// </summary>
    public static object? Read(JsonElement json, Type type, ITemplateReferences references)
    {
        // An int? is read as an int. It cannot be set to null from a template, as the first case
        // below refuses null for every type.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The first case that fits wins. Enums take a name in any case or a number, since both go
        // through ToString; an interface stands for a component that implements it.
        return type switch
        {
            _ when json.ValueKind == JsonValueKind.Null => throw new FormatException("null is not a value"),
            _ when type == typeof(string) => json.GetString(),
            _ when type == typeof(bool) => json.GetBoolean(),
            _ when type == typeof(int) => json.GetInt32(),
            _ when type == typeof(long) => json.GetInt64(),
            _ when type == typeof(float) => json.GetSingle(),
            _ when type == typeof(double) => json.GetDouble(),
            _ when type == typeof(Vector2) => ReadVector(json).AsVector2(),
            _ when type == typeof(Vector3) => ReadVector(json).AsVector3(),
            _ when type == typeof(Vector4) => ReadVector(json),
            _ when type == typeof(Rect) && ReadVector(json) is var v => new Rect(v.X, v.Y, v.Z, v.W),
            _ when type == typeof(Color) => ReadColor(json),
            _ when type == typeof(Texture) => references.Picture(json.GetString()),
            _ when type == typeof(Sprite) => ReadSprite(json, references),
            _ when type == typeof(Material) => ReadMaterial(json),
            { IsEnum: true } => Enum.Parse(type, json.ToString(), ignoreCase: true),
            _ when type.IsAssignableTo(typeof(IList)) => ReadList(json, type, references),
            _ when type == typeof(SceneObject) || type == typeof(Transform) || type.IsInterface
                || type.IsAssignableTo(typeof(Component)) => references.Object(json.GetString()!, type),
            _ => throw new FormatException($"a template cannot hold a {type.Name}"),
        };
    }

    /// <summary>Up to four numbers in an array, or one number for all of them.</summary>
    public static Vector4 ReadVector(JsonElement json, float missing = 0)
    {
        // 2 gives (2, 2, 2, 2), so a Vector3 field becomes (2, 2, 2).
        if (json.ValueKind == JsonValueKind.Number)
        {
            return new Vector4(json.GetSingle());
        }

        // [1, 2] gives (1, 2, 0, 0) with the default for missing numbers.
        var vector = new Vector4(missing);
        for (var i = 0; i < json.GetArrayLength(); i++)
        {
            // A fifth number is out of the vector's range and throws an ArgumentException, which
            // counts as a bad value.
            vector[i] = json[i].GetSingle();
        }

        return vector;
    }

    private static Color ReadColor(JsonElement json) =>
        Color.TryParse(json.GetString(), out var color) ? color : throw new FormatException("a colour is #RRGGBB or #RRGGBBAA");

    /// <summary>
    /// This text and the next are shared by the builder and the check, so both report the same
    /// problem in the same words.
    /// </summary>
    public static FormatException NoPicture(string? path) => new($"there is no picture \"{path}\"");

    public static FormatException HasNo(string reference, Type type) => new($"\"{reference}\" has no {type.Name}");

    /// <summary>
    /// A text is the path of a picture used whole; otherwise an object with both "path" and
    /// "border" is needed.
    /// </summary>
    private static Sprite? ReadSprite(JsonElement json, ITemplateReferences references)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            return references.Picture(json.GetString()) is { } whole ? new Sprite(whole) : null;
        }

        var picture = references.Picture(Member(json, "path").GetString());
        // Read before the test for null, so that a check, which gets no picture, still finds a bad
        // border.
        var border = ReadVector(Member(json, "border"));
        return picture is null ? null : new Sprite(picture, border);
    }

    private static JsonElement Member(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) ? value : throw new FormatException($"\"{name}\" is missing");

    /// <summary>
    /// Makes a new material at each read, so two fields naming the same shader do not share one.
    /// </summary>
    private static Material ReadMaterial(JsonElement json) =>
        new(Shader.Find(json.GetString()!) ?? throw new FormatException($"there is no shader \"{json}\""));

    private static IList ReadList(JsonElement json, Type type, ITemplateReferences references)
    {
        // float[] has the element type float; List<int> has none, so its first type argument is
        // taken.
        var itemType = type.GetElementType() ?? type.GetGenericArguments()[0];
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        for (var i = 0; i < items.Length; i++)
        {
            // Items may be lists themselves: [[1, 2], [3]] fits an int[][].
            items.SetValue(Read(json[i], itemType, references), i);
        }

        // Other lists are made by a constructor that accepts the array. As items is typed Array,
        // it is passed as one argument; typed object[], it would be spread over several.
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, items)!;
    }
}

/// <summary>What the values of a template refer to: its objects, other templates, and pictures.</summary>
internal interface ITemplateReferences
{
    /// <summary>The object, its transform or its component of <paramref name="type"/> that a reference leads to.</summary>
    /// <exception cref="FormatException">It leads nowhere, or to an object without such a component.</exception>
    object? Object(string reference, Type type);

    /// <exception cref="FormatException">There is no such picture.</exception>
    Texture? Picture(string? path);
}
