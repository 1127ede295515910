using System.Text.Json;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Language;

/// <summary>One parsed language file: texts by key, every key beginning with the marker.</summary>
/// <remarks>
/// Files are parsed on worker threads while the main thread looks texts up (the loading screen reads the
/// initial texts while the client file is parsed into the same file). Every access to the map is taken
/// under one lock, and a whole parse is made into a copy that replaces the map at once, so a lookup sees
/// the texts before the parse or after it, never half of it.
/// </remarks>
public class LanguageFile
{
    private readonly object mapLock = new();
    private Dictionary<string, string> languageMap = new(StringComparer.Ordinal);
    private string languageCode = "";
    private bool duplicateChecking = true;

    public string LanguageCode => languageCode;

    public void SetLanguageCode(string code) => languageCode = code;

    public void SetDuplicateChecking(bool enabled) => duplicateChecking = enabled;

    public bool IsDuplicateChecking() => duplicateChecking;

    /// <summary>Stores a pair; a null part or a key without the marker is dropped, a duplicate is warned about while checking.</summary>
    public void Add(string? key, string? value)
    {
        lock (mapLock)
        {
            AddTo(languageMap, key, value);
        }
    }

    public void Add(LanguageEntry entry) => Add(entry.key, entry.value);

    /// <summary>Empties the file and turns duplicate checking back on.</summary>
    public void Clear()
    {
        lock (mapLock)
        {
            languageMap = new Dictionary<string, string>(StringComparer.Ordinal);
        }

        duplicateChecking = true;
    }

    public int Count()
    {
        lock (mapLock)
        {
            return languageMap.Count;
        }
    }

    public bool IsEmpty() => Count() == 0;

    public bool ContainsKey(string? key)
    {
        if (key == null)
        {
            return false;
        }

        lock (mapLock)
        {
            return languageMap.ContainsKey(key);
        }
    }

    /// <summary>The text of the key; a missing one is warned about and gives null.</summary>
    public string? Get(string? key)
    {
        if (key != null)
        {
            lock (mapLock)
            {
                if (languageMap.TryGetValue(key, out string? value))
                {
                    return value;
                }
            }
        }

        FrameworkLogger.Warning("Language entry for [key=" + key + ", language=" + languageCode + "] is null");
        return null;
    }

    /// <summary>The text of the key written out in <paramref name="key"/>, without making it a string; a missing one is warned about and gives null.</summary>
    public string? Get(ReadOnlySpan<char> key)
    {
        lock (mapLock)
        {
            if (languageMap.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out string? value))
            {
                return value;
            }
        }

        FrameworkLogger.Warning("Language entry for [key=" + key.ToString() + ", language=" + languageCode + "] is null");
        return null;
    }

    /// <summary>A copy of every pair; the file's own map is never handed out.</summary>
    public IReadOnlyDictionary<string, string> GetRawDictionary()
    {
        lock (mapLock)
        {
            return new Dictionary<string, string>(languageMap, StringComparer.Ordinal);
        }
    }

    /// <summary>Reads the file at the path with the JSON reader; false when there is no path or it does not read.</summary>
    public bool ParseFile(string? path)
    {
        string? text;
        try
        {
            text = FileUtils.ReadTextFile(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Error("Cannot read " + path + ": " + exception.Message);
            return false;
        }

        if (text == null)
        {
            return false;
        }

        Parse(text);
        return true;
    }

    public void Parse(byte[]? bytes)
    {
        string? text = FileUtils.GetString(bytes);
        if (text != null)
        {
            Parse(text);
        }
    }

    /// <summary>Adds the string members of the text's one flat JSON object; a broken file keeps what was read before the fault.</summary>
    public void Parse(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return;
            }

            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        AddDecoded(property);
                        break;
                    case JsonValueKind.Object:
                        throw new JsonException("Invalid language doc");
                }
            }
        }
        catch (JsonException exception)
        {
            FrameworkLogger.Error("Language file is not valid JSON: " + exception.Message);
        }
    }

    // A key or text with half a surrogate pair parses, and throws only when read: that pair alone is left out.
    private void AddDecoded(JsonProperty property)
    {
        string key;
        string? value;
        try
        {
            key = property.Name;
            value = property.Value.GetString();
        }
        catch (InvalidOperationException)
        {
            FrameworkLogger.Warning("Language file: an entry holds a text that does not decode and is left out");
            return;
        }

        Add(key, value);
    }

    /// <summary>Scans the text into the file (emptied first when asked); the new texts appear all at once.</summary>
    public void ParseFast(string? text, bool clearEntries)
    {
        if (clearEntries)
        {
            Clear();
        }

        var staging = new LanguageFile { languageCode = languageCode, duplicateChecking = duplicateChecking };
        lock (mapLock)
        {
            staging.languageMap = new Dictionary<string, string>(languageMap, StringComparer.Ordinal);
        }

        LanguageFileParser.ParseFile(staging, text);
        lock (mapLock)
        {
            languageMap = staging.languageMap;
        }
    }

    private void AddTo(Dictionary<string, string> map, string? key, string? value)
    {
        if (key == null || value == null || !LanguageUtils.ValidateLanguagePrefix(key))
        {
            return;
        }

        if (duplicateChecking && map.ContainsKey(key))
        {
            FrameworkLogger.Warning("Duplicate language entry: " + key);
            return;
        }

        map[key] = value;
    }

    /// <summary>One key and its text, to add at once.</summary>
    public sealed record LanguageEntry(string? key, string? value);
}
