using System.Text;
using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>settings.json: one flat object of numbers and texts.</summary>
internal sealed class SettingsStore
{
    /// <summary>Changes that come in a burst are written together.</summary>
    private const float SaveAfterSeconds = 0.5f;

    /// <summary>
    /// Far beyond the few kilobytes that the app stores. A larger file is not read at all: it would only hold up the start.
    /// Nor is one written, so that all that is written is read at the next start.
    /// </summary>
    private const long MaxFileBytes = 4 << 20;

    /// <summary>How many of the keys that a file loses a warning names.</summary>
    private const int NamedKeys = 5;

    /// <summary>
    /// A value nested however deep is only a value of the wrong kind, which loses its own key; at the reader's default
    /// limit it would make the whole file unreadable. A forward reader skips it in one pass, where a whole document would
    /// take time that grows with the square of its depth.
    /// </summary>
    private static readonly JsonReaderOptions AnyDepth = new() { MaxDepth = int.MaxValue };

    private readonly Dictionary<string, object> _values = [];

    /// <summary>What each member adds to the file, so that a change that would make it too large is refused.</summary>
    private readonly Dictionary<string, int> _memberBytes = [];

    private readonly string _path;
    private long _allMemberBytes;
    private float? _unsavedSeconds;

    /// <summary>Set when a file that cannot be read cannot be kept aside either: it is then not written over.</summary>
    private bool _isFileKept;

    private bool _hasWarnedOfSize;

    public SettingsStore(string folder)
    {
        _path = Path.Combine(folder, "settings.json");
        if (FileEntry.Of(_path) is { IsFree: false } entry)
        {
            Load(entry);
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

            var bytes = value is null ? 0 : SettingsText.BytesOf(key, value);
            var allBytes = _allMemberBytes - _memberBytes.GetValueOrDefault(key) + bytes;
            if (SettingsText.FileBytes(allBytes) is var fileBytes and > MaxFileBytes && allBytes > _allMemberBytes)
            {
                RefuseAsTooLarge(key, fileBytes);
                return;
            }

            Remove(key);
            if (value is not null)
            {
                Add(key, value, bytes);
            }

            _unsavedSeconds ??= 0;
        }
    }

    public void Clear()
    {
        Forget();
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
        if (_isFileKept)
        {
            Log.Verbose($"{_path}: is not written over, for it could not be kept aside");
            return;
        }

        var bytes = SettingsText.Of(_values.OrderBy(member => member.Key, StringComparer.Ordinal));
        // Only a file read as it was, whose numbers take more room as the writer spells them, comes here so large.
        if (bytes.Length > MaxFileBytes)
        {
            RefuseAsTooLarge(null, bytes.Length);
            return;
        }

        try
        {
            AtomicFile.Write(_path, bytes);
        }
        catch (Exception error) when (error.IsFileError())
        {
            UserFolder.ReportRefusal(_path, error);
        }
    }

    private void Add(string key, object value, int bytes)
    {
        _values.Add(key, value);
        _memberBytes.Add(key, bytes);
        _allMemberBytes += bytes;
    }

    private void Forget()
    {
        _values.Clear();
        _memberBytes.Clear();
        _allMemberBytes = 0;
    }

    private void Remove(string key)
    {
        _values.Remove(key);
        if (_memberBytes.Remove(key, out var bytes))
        {
            _allMemberBytes -= bytes;
        }
    }

    /// <summary>The first refusal of a run is a warning; a change that is made again and again is not named each time.</summary>
    private void RefuseAsTooLarge(string? key, long fileBytes)
    {
        var line = $"{_path}: {(key is null ? "the settings" : $"a change of {Outside.Name(key)}")} would make the file "
            + $"{fileBytes} bytes, more than the {MaxFileBytes} that are read at a start; "
            + "it is not kept and the file stays as it was";
        if (!_hasWarnedOfSize)
        {
            _hasWarnedOfSize = true;
            Log.Warning(line);
        }
        else
        {
            Log.Verbose(line);
        }
    }

    /// <summary>
    /// Keeps every number and text. A value of any other kind, or a key that is no text, loses only its own key, with one
    /// warning for the file. A file that holds no object, or that does not parse, is set aside before anything is written.
    /// </summary>
    private void Load(FileEntry entry)
    {
        List<string> dropped = [], unreadableKeys = [];
        try
        {
            if (WhyNotRead(entry) is { } why)
            {
                KeepAside(why);
                return;
            }

            var json = new Utf8JsonReader(Encoding.UTF8.GetBytes(File.ReadAllText(_path)), AnyDepth);
            json.Read();
            if (json.TokenType != JsonTokenType.StartObject)
            {
                var kind = json.TokenType == JsonTokenType.StartArray ? "array" : json.TokenType.ToString().ToLowerInvariant();
                json.Skip();
                ReadToEnd(ref json);
                KeepAside($"holds no settings, only {kind}");
                return;
            }

            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                if (TextOf(ref json) is not { } key)
                {
                    unreadableKeys.Add(Outside.Written(Encoding.UTF8.GetString(json.ValueSpan)).ToString());
                    json.Read();
                    json.Skip();
                    continue;
                }

                json.Read();
                Remove(key);
                if (Read(ref json) is { } value)
                {
                    Add(key, value, SettingsText.BytesOf(key, value));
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
            Forget();
            KeepAside("cannot be read");
            return;
        }

        // Of a key given twice, the last value counts.
        var lost = dropped.Distinct().Where(key => !_values.ContainsKey(key)).Select(key => Outside.Name(key).ToString())
            .Concat(unreadableKeys.Distinct()).ToList();
        if (lost.Count > 0)
        {
            var others = lost.Count > NamedKeys ? $" and {lost.Count - NamedKeys} more" : "";
            Log.Warning($"{_path}: what is under {string.Join(", ", lost.Take(NamedKeys))}{others} is neither a number nor a "
                + "text, or its key is no text; it is left out and the other settings are used");
        }
    }

    /// <summary>
    /// Goes by what stands at the name, which is told without opening it: a pipe would hold up the start until something
    /// wrote into it, and a device would be read without end. A link to a file is read, and replaced by the next save.
    /// </summary>
    /// <returns>Null for a file that can be read.</returns>
    private static string? WhyNotRead(FileEntry entry) => entry switch
    {
        { Kind: not FileKind.File } => $"is {entry.Description}, not a file of settings",
        { Length: 0 } => "holds nothing that can be read",
        { Length: > MaxFileBytes } => $"holds {entry.Length} bytes, far more than settings take",
        _ => null,
    };

    /// <summary>
    /// Whether a copy kept aside holds a setting that could be read from it, before whatever broke it, as a file cut short
    /// does. One too large to be read at a start is not read here either, and is taken to hold settings.
    /// </summary>
    private static bool HoldsSettings(string copy)
    {
        if (new FileInfo(copy).Length > MaxFileBytes)
        {
            return true;
        }

        var json = new Utf8JsonReader(Encoding.UTF8.GetBytes(File.ReadAllText(copy)), AnyDepth);
        try
        {
            if (!json.Read() || json.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                var key = TextOf(ref json);
                json.Read();
                if (Read(ref json) is not null && key is not null)
                {
                    return true;
                }
            }
        }
        catch (JsonException)
        {
        }

        return false;
    }

    /// <summary>After the file's one value there may be only blanks: anything else makes the reader throw.</summary>
    private static void ReadToEnd(ref Utf8JsonReader json) => json.Read();

    /// <summary>The key or text on which the reader stands, or null for one with half of a surrogate pair.</summary>
    private static string? TextOf(ref Utf8JsonReader json)
    {
        try
        {
            return json.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Reads the value on which the reader stands; one of any other kind is skipped whole.</summary>
    /// <returns>Null for a value that the store cannot hold.</returns>
    private static object? Read(ref Utf8JsonReader json)
    {
        switch (json.TokenType)
        {
            case JsonTokenType.String:
                return TextOf(ref json);
            case JsonTokenType.Number:
                return FiniteNumber(json.GetDouble());
            default:
                json.Skip();
                return null;
        }
    }

    private static double FiniteNumber(double value) => Math.Clamp(value, float.MinValue, float.MaxValue);

    /// <summary>
    /// A file that cannot be moved may still be written over, as a draft's name can be shorter than a copy's, or the folder
    /// may let a file be made but not renamed: such a file is kept as it is, and this run's settings are not kept.
    /// </summary>
    private void KeepAside(string why)
    {
        try
        {
            var aside = AtomicFile.SetAside(_path, HoldsSettings);
            Log.Warning($"{_path}: {why}; it is kept as {aside} (of copies that hold no setting, only the newest "
                + $"{AtomicFile.KeptCopies} are kept) and the defaults are used");
        }
        catch (Exception error) when (error.IsFileError())
        {
            _isFileKept = true;
            UserFolder.Report($"{_path}: {why} and cannot be moved ({error.Message}); the defaults are used, and the file is "
                + "not written over, so this run's settings will not be kept");
        }
    }
}
