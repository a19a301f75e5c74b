using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kelvo.Engine;

/// <summary>What went wrong with a preference file, for the player to be told.</summary>
/// <param name="Path">The copy that was set aside, or the file that cannot be saved.</param>
public sealed record PreferencesTrouble(bool IsSetAside, string Path);

/// <summary>
/// Numbers and texts by key. Changes are made in memory and are written with the frame's saves when it ends, and at exit.
/// A key that holds nothing, or a value of the other kind, reads as the given default.
/// </summary>
public abstract class Preferences : IDisposable
{
    private const long MaxFileBytes = 32 << 20;

    private readonly Dictionary<string, object> _values = [];
    private readonly string _path;
    private readonly List<PreferencesTrouble> _troubles = [];
    // The file's text is written into the one of two buffers whose last write has been answered, and is not copied: a
    // block game stores its board on every move, and a copy of the text for each write was a fifth of a move's garbage.
    private readonly ArrayBufferWriter<byte>[] _texts = [new(), new()];
    private readonly bool[] _isTextWriting = new bool[2];
    private Utf8JsonWriter? _jsonWriter;
    private Action<PreferencesTrouble>? _troubled;
    private bool _changedThisFrame;

    // Each change counts one more; the disk holds the values as of the count last answered as written.
    private long _changes;
    private long _written;

    // The file could be neither read nor set aside, so writing over it would lose what it holds.
    private bool _isFileProtected;

    private protected Preferences(string fileName)
    {
        _path = Path.Combine(Runtime.Current.DataFolder, fileName);
        Load();
        Runtime.Current.FrameEnded += OnFrameEnded;
    }

    /// <summary>
    /// Raised when the file is set aside as unreadable, or when it cannot be saved, at most once a run for each. A handler
    /// added later hears at once of what happened before.
    /// </summary>
    public event Action<PreferencesTrouble> Troubled
    {
        add
        {
            _troubled += value;
            _troubles.ForEach(value);
        }

        remove => _troubled -= value;
    }

    public static Preferences Plain => Runtime.Current.Get<PlainPreferences>();

    /// <summary>A second store, whose file cannot be read or edited by hand.</summary>
    public static Preferences Encrypted => Runtime.Current.Get<EncryptedPreferences>();

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => (int)GetDouble(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => (float)GetDouble(key, defaultValue);

    public double GetDouble(string key, double defaultValue = 0) => _values.GetValueOrDefault(key) as double? ?? defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key) switch
    {
        string text => text,
        KeptText kept => kept.ToString(),
        _ => defaultValue,
    };

    public void SetInt(string key, int value) => SetDouble(key, value);

    public void SetFloat(string key, float value) => SetDouble(key, value);

    public void SetDouble(string key, double value) =>
        Set(key, double.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Not a number."));

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Stores the builder's text as <see cref="SetString"/> would, copied into characters that the key keeps from one
    /// change to the next, so that a text stored again and again leaves no string behind each time.
    /// </summary>
    public void SetText(string key, StringBuilder value)
    {
        if (_values.GetValueOrDefault(key) is KeptText kept)
        {
            if (kept.CopyFrom(value))
            {
                MarkChanged();
            }
        }
        else if (!(_values.GetValueOrDefault(key) is string text && value.Equals(text.AsSpan())))
        {
            kept = new KeptText();
            kept.CopyFrom(value);
            _values[key] = kept;
            MarkChanged();
        }
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            MarkChanged();
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        MarkChanged();
    }

    /// <summary>
    /// Asks for the changes to be written with this frame's saves. After a failure they stay in memory and go with the
    /// next write.
    /// </summary>
    public void Save()
    {
        _changedThisFrame = false;
        if (_written == _changes)
        {
            return;
        }

        if (_isFileProtected)
        {
            Fail(new IOException("The file could not be read, and is left as it is."));
            return;
        }

        // With both buffers still being written, which a disk slower than two frames makes, the text gets one of its own.
        var kept = Array.IndexOf(_isTextWriting, false);
        var (json, changes) = (ToJson(kept < 0 ? new ArrayBufferWriter<byte>() : _texts[kept]), _changes);
        if (kept >= 0)
        {
            _isTextWriting[kept] = true;
        }

        Runtime.Current.Saves.Write(_path, () => Encode(json), failure =>
        {
            if (kept >= 0)
            {
                _isTextWriting[kept] = false;
            }

            if (failure is null)
            {
                _written = Math.Max(_written, changes);
            }
            else
            {
                Fail(failure);
            }
        });
    }

    void IDisposable.Dispose()
    {
        Save();
        _jsonWriter?.Dispose();
        _jsonWriter = null;
        GC.SuppressFinalize(this);
    }

    private protected virtual ReadOnlyMemory<byte> Encode(ReadOnlyMemory<byte> json) => json;

    private protected virtual byte[] Decode(byte[] stored) => stored;

    private void OnFrameEnded()
    {
        if (_changedThisFrame)
        {
            Save();
        }
    }

    private void Set(string key, object value)
    {
        if (!value.Equals(_values.GetValueOrDefault(key)))
        {
            _values[key] = value;
            MarkChanged();
        }
    }

    private void MarkChanged()
    {
        _changes++;
        _changedThisFrame = true;
    }

    private void Fail(Exception failure)
    {
        EngineLog.Error($"Cannot save {_path}: {failure.Message}");
        Report(new PreferencesTrouble(IsSetAside: false, _path));
    }

    // A block game stores its board as text on every move, so the file is written often and is tens of kilobytes long:
    // a buffer grown anew for each write left several times its length of garbage.
    private ReadOnlyMemory<byte> ToJson(ArrayBufferWriter<byte> text)
    {
        text.ResetWrittenCount();
        var writer = _jsonWriter ??= new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true });
        writer.Reset(text);
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            if (value is double number)
            {
                writer.WriteNumber(key, number);
            }
            else if (value is KeptText kept)
            {
                writer.WriteString(key, kept.Span);
            }
            else
            {
                writer.WriteString(key, (string)value);
            }
        }

        writer.WriteEndObject();
        writer.Flush();
        return text.WrittenMemory;
    }

    private void Load()
    {
        try
        {
            // Far more than the store ever writes, and more than it could write back: every save would fail.
            if (new FileInfo(_path) is { Exists: true, Length: > MaxFileBytes } huge)
            {
                throw new IOException($"The file holds {huge.Length} bytes.");
            }

            if (RegularFile.ReadAllBytes(_path) is not { } stored)
            {
                return;
            }

            using var document = JsonDocument.Parse(Decode(stored));
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var value = member.Value;
                _values[member.Name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetDouble();
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException
                                      or CryptographicException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            SetAside(e);
        }
    }

    private void SetAside(Exception cause)
    {
        var aside = AtomicFile.DamagedName(_path);
        EngineLog.Warning($"{_path} cannot be read and is set aside as {aside}: {cause.Message}");
        try
        {
            if (Directory.Exists(_path))
            {
                Directory.Move(_path, aside);
            }
            else
            {
                File.Move(_path, aside);
            }

            Report(new PreferencesTrouble(IsSetAside: true, aside));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Cannot set {_path} aside: {e.Message}");
            _isFileProtected = true;
        }
    }

    private void Report(PreferencesTrouble trouble)
    {
        if (!_troubles.Exists(told => told.IsSetAside == trouble.IsSetAside))
        {
            _troubles.Add(trouble);
            _troubled?.Invoke(trouble);
        }
    }

    private sealed class PlainPreferences() : Preferences("preferences.json");

    /// <summary>A text held in characters of its own, grown when a longer one comes, and read as a string once a change.</summary>
    private sealed class KeptText
    {
        private char[] _chars = [];
        private int _length;
        private string? _read;

        public ReadOnlySpan<char> Span => _chars.AsSpan(0, _length);

        /// <summary>Takes the builder's text, and says whether it differs from the one held.</summary>
        public bool CopyFrom(StringBuilder text)
        {
            if (text.Equals(Span))
            {
                return false;
            }

            if (_chars.Length < text.Length)
            {
                _chars = new char[Math.Max(text.Length, 2 * _chars.Length)];
            }

            text.CopyTo(0, _chars, text.Length);
            (_length, _read) = (text.Length, null);
            return true;
        }

        public override string ToString() => _read ??= new string(Span);
    }
}
