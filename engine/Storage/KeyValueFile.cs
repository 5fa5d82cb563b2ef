/*
 * Holds the texts in a dictionary and writes them back whole, as one JSON object. The constructor
 * fills the dictionary from disk; the indexer changes only memory, marks it dirty and starts a
 * delayed save unless one is already due. Save and Dispose write at once, but only if something
 * has changed since the last successful write.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tindaro.Engine;

/// <summary>Texts by key, kept in one JSON file of the data folder.</summary>
internal sealed class KeyValueFile : IDisposable
{
    private const float SaveDelay = 0.25f;

    private readonly string _name;
    private readonly Dictionary<string, string> _values = [];
    private bool _isDirty;
    private bool _isSaveDue;

    public KeyValueFile(string name)
    {
        _name = name;
        try
        {
            if (DataFiles.Exists(name))
            {
                var stored = JsonNode.Parse(DataFiles.Read(name)) as JsonObject ?? throw new JsonException("Not an object.");
                _values = stored.ToDictionary(entry => entry.Key, entry => (string?)entry.Value ?? "");
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            // A value that is not text fails its cast with InvalidOperationException, and that
            // counts as damage just as malformed JSON does. The file is moved away because the
            // next save would overwrite it; the store then starts empty. An IOException from
            // reading is not caught here and reaches the caller.
            File.Move(DataFiles.PathOf(name), DataFiles.PathOf(name + ".damaged"), overwrite: true);
            Log.Always(LogChannel.Warning, $"{name} is damaged and was set aside as {name}.damaged.");
        }
    }

    public IReadOnlyList<string> Keys => [.. _values.Keys];

    /// <summary>A value, or null for none. Changes are saved a moment later, so that a dragged slider is one write.</summary>
    public string? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            if (value is null)
            {
                _values.Remove(key);
            }
            else
            {
                _values[key] = value;
            }

            _isDirty = true;
            // The delay runs from the first change and is not restarted: changes at 0, 0.1 and 0.2
            // s share the write at 0.25 s.
            if (!_isSaveDue)
            {
                _isSaveDue = true;
                SaveSoonAsync().Forget();
            }
        }
    }

    public void Save()
    {
        if (!_isDirty)
        {
            return;
        }

        var json = new JsonObject(_values.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)));
        try
        {
            DataFiles.Write(_name, System.Text.Encoding.UTF8.GetBytes(json.ToString()));
            _isDirty = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The dirty flag stays set, so a later Save or Dispose tries again.
            Log.Always(LogChannel.Error, $"{_name} could not be saved: {error.Message}");
        }
    }

    public void Dispose() => Save();

    private async Task SaveSoonAsync()
    {
        await Delay.RealSeconds(SaveDelay);
        _isSaveDue = false;
        Save();
    }
}
