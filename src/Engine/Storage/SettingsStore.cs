using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>settings.json: one flat object of numbers and texts.</summary>
internal sealed class SettingsStore
{
    /// <summary>Changes that come in a burst are written together.</summary>
    private const float SaveAfterSeconds = 0.5f;

    /// <summary>
    /// A value nested however deep is only a value of the wrong kind, which loses its own key; at the reader's default
    /// limit it would make the whole file unreadable. A forward reader skips it in one pass, where a whole document would
    /// take time that grows with the square of its depth.
    /// </summary>
    private static readonly JsonReaderOptions AnyDepth = new() { MaxDepth = int.MaxValue };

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
            var json = new Utf8JsonReader(Encoding.UTF8.GetBytes(File.ReadAllText(_path)), AnyDepth);
            json.Read();
            if (json.TokenType != JsonTokenType.StartObject)
            {
                var kind = json.TokenType == JsonTokenType.StartArray ? "array" : json.TokenType.ToString().ToLowerInvariant();
                json.Skip();
                ReadToEnd(ref json);
                Log.Warning($"{_path}: holds no settings, only {kind}; the defaults are used");
                return;
            }

            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                var key = json.GetString()!;
                json.Read();
                _values.Remove(key);
                if (Read(ref json) is { } value)
                {
                    _values.Add(key, value);
                }
                else
                {
                    dropped.Add(key);
                }
            }

            ReadToEnd(ref json);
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

    /// <summary>After the file's one value there may be only blanks: anything else makes the reader throw.</summary>
    private static void ReadToEnd(ref Utf8JsonReader json) => json.Read();

    /// <summary>A key as JSON writes it, so that the line shows where it begins and ends and breaks nowhere.</summary>
    private static string Quote(string key) => $"\"{JsonEncodedText.Encode(key, JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";

    /// <summary>Reads the value on which the reader stands; one of any other kind is skipped whole.</summary>
    /// <returns>Null for a value that the store cannot hold.</returns>
    private static object? Read(ref Utf8JsonReader json)
    {
        try
        {
            switch (json.TokenType)
            {
                case JsonTokenType.String:
                    return json.GetString()!;
                case JsonTokenType.Number:
                    return FiniteNumber(json.GetDouble());
                default:
                    json.Skip();
                    return null;
            }
        }
        catch (InvalidOperationException)
        {
            // A text with half of a surrogate pair.
            return null;
        }
    }

    private static double FiniteNumber(double value) => Math.Clamp(value, float.MinValue, float.MaxValue);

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
