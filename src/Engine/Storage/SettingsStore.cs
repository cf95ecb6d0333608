using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>settings.json: one flat object of numbers and texts.</summary>
internal sealed class SettingsStore
{
    /// <summary>Changes that come in a burst are written together.</summary>
    private const float SaveAfterSeconds = 0.5f;

    private readonly Dictionary<string, object> _values = [];
    private readonly string _path;
    private float? _unsavedSeconds;

    public SettingsStore(string folder)
    {
        _path = Path.Combine(folder, "settings.json");
        if (File.Exists(_path))
        {
            Load();
        }
    }

    public object? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value))
            {
                return;
            }

            _values.Remove(key);
            if (value is not null)
            {
                _values.Add(key, value);
            }

            _unsavedSeconds ??= 0;
        }
    }

    public void Clear()
    {
        _values.Clear();
        _unsavedSeconds ??= 0;
    }

    public void SaveWhenDue(float seconds)
    {
        _unsavedSeconds += seconds;
        if (_unsavedSeconds >= SaveAfterSeconds)
        {
            Save();
        }
    }

    public void Save()
    {
        if (_unsavedSeconds is null)
        {
            return;
        }

        _unsavedSeconds = null;
        try
        {
            AtomicFile.Write(_path, ToJson());
        }
        catch (Exception error) when (error.IsFileError())
        {
            UserFolder.ReportRefusal(_path, error);
        }
    }

    private ReadOnlySpan<byte> ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
            {
                if (_values[key] is double number)
                {
                    json.WriteNumber(key, number);
                }
                else
                {
                    json.WriteString(key, (string)_values[key]);
                }
            }

            json.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    /// <summary>
    /// Keeps every number and text. A value of any other kind loses only its own key, with one warning for the file; a
    /// file that is JSON but not an object holds no settings to keep. Only a file that does not parse is set aside.
    /// </summary>
    private void Load()
    {
        List<string> dropped = [];
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(_path));
            if (json.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{_path}: holds no settings, only {json.RootElement.ValueKind.ToString().ToLowerInvariant()}; "
                    + "the defaults are used");
                return;
            }

            foreach (var entry in json.RootElement.EnumerateObject())
            {
                _values.Remove(entry.Name);
                if (Read(entry.Value) is { } value)
                {
                    _values.Add(entry.Name, value);
                }
                else
                {
                    dropped.Add(entry.Name);
                }
            }
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            _values.Clear();
            KeepAside();
            return;
        }

        // Of a key given twice, the last value counts.
        if (dropped.Distinct().Where(key => !_values.ContainsKey(key)).Select(Quote).ToList() is { Count: > 0 } lost)
        {
            Log.Warning($"{_path}: what is under {string.Join(", ", lost)} is neither a number nor a text; "
                + "it is left out and the other settings are used");
        }
    }

    /// <summary>A key as JSON writes it, so that the line shows where it begins and ends and breaks nowhere.</summary>
    private static string Quote(string key) => $"\"{JsonEncodedText.Encode(key, JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";

    /// <returns>Null for a value that the store cannot hold.</returns>
    private static object? Read(JsonElement value)
    {
        try
        {
            return value.ValueKind switch
            {
                JsonValueKind.String => value.GetString()!,
                JsonValueKind.Number => FiniteNumber(value),
                _ => null,
            };
        }
        catch (InvalidOperationException)
        {
            // A text with half of a surrogate pair.
            return null;
        }
    }

    private static double FiniteNumber(JsonElement value) => Math.Clamp(value.GetDouble(), float.MinValue, float.MaxValue);

    private void KeepAside()
    {
        try
        {
            var aside = AtomicFile.SetAside(_path);
            Log.Warning($"{_path}: cannot be read; it is kept as {aside} and the defaults are used");
        }
        catch (Exception error) when (error.IsFileError())
        {
            // A file that cannot be moved lies in a folder that cannot be written.
            UserFolder.Report($"{_path}: cannot be read or moved; the defaults are used");
        }
    }
}
