using System.Globalization;
using System.Text.Json;

namespace Zorvikar.Engine.Runtime;

/// <summary>Stored key-value preferences (string, int, float) kept in one JSON file in the data folder.</summary>
/// <remarks>
/// Saving writes a temporary file and moves it over the old one, so a crash mid-save leaves the previous file whole.
/// A save is in the file once it returns, for a later start of the program; it is not forced to the disk.
/// A missing file starts empty; a corrupt one starts empty with a warning and is replaced at the next save.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>File name of the preferences in the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Lock sync = new();
    private bool dirty;

    /// <summary>Opens the store kept at <paramref name="path"/>; null keeps it in memory only.</summary>
    public PreferenceStore(string? path)
    {
        FilePath = path;
        if (path is not null)
        {
            Load(path);
        }
    }

    /// <summary>The file the store is saved to, or null for a store in memory only.</summary>
    public string? FilePath { get; }

    public bool HasKey(string key)
    {
        lock (sync)
        {
            return values.ContainsKey(key);
        }
    }

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (sync)
        {
            dirty |= values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (sync)
        {
            dirty |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>Writes the preferences to the file when they changed; false (with a logged error) when it failed.</summary>
    public bool Save()
    {
        string json;
        lock (sync)
        {
            if (!dirty || FilePath is null)
            {
                return true;
            }

            json = Serialise();
            dirty = false;
        }

        var temporary = FilePath + ".tmp";
        try
        {
            // Handed to the system, not forced to the disk: once the file is moved into place it outlives a crash of
            // the program, which is what the callers save for. Forcing it down cost a purchase several milliseconds a
            // save on the main thread; the move still keeps the old file whole until the new one is complete.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(json);
            }

            File.Move(temporary, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (sync)
            {
                dirty = true;
            }

            EngineConsole.LogError($"Preferences cannot be saved to \"{FilePath}\": {e.Message}");
            return false;
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (sync)
        {
            return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (sync)
        {
            if (!values.TryGetValue(key, out var old) || !old.Equals(value))
            {
                values[key] = value;
                dirty = true;
            }
        }
    }

    private string Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case string s:
                        writer.WriteString("string", s);
                        break;
                    case int i:
                        writer.WriteNumber("int", i);
                        break;
                    case float f when float.IsFinite(f):
                        writer.WriteNumber("float", f);
                        break;
                    case float f:
                        writer.WriteString("float", f.ToString(CultureInfo.InvariantCulture));
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Load(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the top level is not an object");
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!TryReadName(entry, out var name))
                {
                    EngineConsole.LogWarning($"A preference in \"{path}\" has a name that is not valid text and is ignored.");
                    continue;
                }

                if (!TryReadValue(entry.Value, out var value))
                {
                    EngineConsole.LogWarning($"Preference \"{name}\" in \"{path}\" is not a string, int or float value and is ignored.");
                    continue;
                }

                values[name] = value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            dirty = true;
            var kept = KeepCorruptCopy(path);
            EngineConsole.LogWarning($"Preferences file \"{path}\" cannot be read ({e.Message}); starting with empty preferences{kept}.");
        }
    }

    // The unreadable file is kept beside the new one so that what it held can still be looked at.
    private static string KeepCorruptCopy(string path)
    {
        try
        {
            File.Copy(path, path + ".corrupt", overwrite: true);
            return $" (the old file is kept as \"{path}.corrupt\")";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }

    // The parser checks a text's bytes only when the text is read: invalid UTF-8 or a lone surrogate escape
    // surfaces then, as an InvalidOperationException, and stands for that one entry, not the whole file.
    private static bool TryReadName(JsonProperty entry, out string name)
    {
        try
        {
            name = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = string.Empty;
            return false;
        }
    }

    private static bool TryReadValue(JsonElement element, out object value)
    {
        try
        {
            return TryReadTypedValue(element, out value);
        }
        catch (InvalidOperationException)
        {
            value = null!;
            return false;
        }
    }

    // A value of the wrong type ("int": "wide") reads as absent, so its getter answers the default.
    private static bool TryReadTypedValue(JsonElement element, out object value)
    {
        value = null!;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        foreach (var property in element.EnumerateObject())
        {
            switch (property.Name)
            {
                case "string" when property.Value.ValueKind == JsonValueKind.String:
                    value = property.Value.GetString()!;
                    return true;
                case "int" when property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var i):
                    value = i;
                    return true;
                case "float" when property.Value.ValueKind == JsonValueKind.Number:
                    value = property.Value.GetSingle();
                    return true;
                case "float" when property.Value.ValueKind == JsonValueKind.String
                    && float.TryParse(property.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                    value = f;
                    return true;
            }
        }

        return false;
    }
}
