using System.Text.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Language;

/// <summary>One parsed language file: texts by key, every key beginning with the marker.</summary>
public class LanguageFile
{
    private readonly Dictionary<string, string> languageMap = new(StringComparer.Ordinal);
    private string languageCode = "";
    private bool duplicateChecking = true;

    public string LanguageCode => languageCode;

    public void SetLanguageCode(string code) => languageCode = code;

    public void SetDuplicateChecking(bool enabled) => duplicateChecking = enabled;

    /// <summary>Stores a pair; a null part or a key without the marker is dropped, a duplicate is warned about while checking.</summary>
    public void Add(string? key, string? value)
    {
        if (key == null || value == null || !LanguageUtils.ValidateLanguagePrefix(key))
        {
            return;
        }

        if (duplicateChecking && languageMap.ContainsKey(key))
        {
            FrameworkLogger.Warning("Duplicate language entry: " + key);
            return;
        }

        languageMap[key] = value;
    }

    public void Clear()
    {
        languageMap.Clear();
        duplicateChecking = true;
    }

    public int Count() => languageMap.Count;

    public bool IsEmpty() => languageMap.Count == 0;

    public bool ContainsKey(string? key) => key != null && languageMap.ContainsKey(key);

    public string? Get(string? key)
    {
        if (key != null && languageMap.TryGetValue(key, out string? value))
        {
            return value;
        }

        FrameworkLogger.Warning("Language entry for [key=" + key + ", language=" + languageCode + "] is null");
        return null;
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
                        Add(property.Name, property.Value.GetString());
                        break;
                    case JsonValueKind.Object:
                        throw new JsonException("Invalid language doc");
                }
            }
        }
        catch (JsonException exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }
}
