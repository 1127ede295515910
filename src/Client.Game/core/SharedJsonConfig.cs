using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core;

/// <summary>
/// Named sections of typed values. A value is a 32-bit or 64-bit integer, a double, a bool, a
/// string, or an array of 32-bit integers or of strings. Built once, then only read, so readers
/// on any thread need no lock.
/// </summary>
public class SharedJsonConfig
{
    protected readonly Dictionary<string, Dictionary<string, object>> configMap = new();

    public bool ContainsSection(string section) => configMap.ContainsKey(section);

    public bool ContainsKey(string section, string key) =>
        configMap.TryGetValue(section, out Dictionary<string, object>? values) && values.ContainsKey(key);

    /// <summary>The stored value; null when the section or the key is missing.</summary>
    public object? GetValue(string section, string key) =>
        configMap.TryGetValue(section, out Dictionary<string, object>? values)
        && values.TryGetValue(key, out object? value) ? value : null;

    // Each getter answers its default for a missing value; a value of a kind the getter does not
    // accept is the server sending something the reader does not expect, and fails loudly.

    public int GetInteger(string section, string key, int defaultValue) =>
        GetValue(section, key) switch
        {
            null => defaultValue,
            int value => value,
            object other => throw WrongKind(section, key, other, "an integer"),
        };

    public long GetLong(string section, string key, long defaultValue) =>
        GetValue(section, key) switch
        {
            null => defaultValue,
            int value => value,
            long value => value,
            object other => throw WrongKind(section, key, other, "a long"),
        };

    public double GetDouble(string section, string key, double defaultValue) =>
        GetValue(section, key) switch
        {
            null => defaultValue,
            int value => value,
            long value => value,
            double value => value,
            object other => throw WrongKind(section, key, other, "a double"),
        };

    /// <summary>The warn flag has no effect; a wrong kind fails as in every getter.</summary>
    public bool GetBoolean(string section, string key, bool defaultValue, bool warn = true) =>
        GetValue(section, key) switch
        {
            null => defaultValue,
            bool value => value,
            object other => throw WrongKind(section, key, other, "a boolean"),
        };

    public string? GetString(string section, string key, string? defaultValue) =>
        GetValue(section, key) switch
        {
            null => defaultValue,
            string value => value,
            object other => throw WrongKind(section, key, other, "a string"),
        };

    public int[]? GetIntegerArray(string section, string key, int[]? defaultValue) =>
        GetValue(section, key) switch
        {
            null => defaultValue,
            int[] value => value,
            object other => throw WrongKind(section, key, other, "an integer array"),
        };

    public string?[]? GetStringArray(string section, string key, string?[]? defaultValue) =>
        GetValue(section, key) switch
        {
            null => defaultValue,
            string?[] value => value,
            object other => throw WrongKind(section, key, other, "a string array"),
        };

    /// <summary>Sets the section's values, replacing a section of the same name.</summary>
    public void AddSection(string section, Dictionary<string, object> values) => configMap[section] = values;

    /// <summary>Parses the reply's data object; a failure is logged and the sections read until then stay.</summary>
    public static void TryParse(SharedJsonConfig config, JsonNode? configData)
    {
        try
        {
            Parse(config, configData);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    /// <summary>
    /// Every member of the data object is a section, in document order. Entries of shapes the
    /// configuration cannot hold are dropped with a warning; a member that is not an object ends
    /// the parse with an error.
    /// </summary>
    public static void Parse(SharedJsonConfig config, JsonNode? configData)
    {
        if (configData is not JsonObject data)
        {
            throw new InvalidDataException("The server configuration is not a JSON object");
        }

        foreach ((string section, JsonNode? member) in data)
        {
            if (member is not JsonObject entries)
            {
                throw new InvalidDataException("Server Config section is not an object: " + section);
            }

            if (entries.Count == 0)
            {
                continue;
            }

            var values = new Dictionary<string, object>();
            foreach ((string key, JsonNode? entry) in entries)
            {
                object? value = ReadEntry(key, entry);
                if (value != null)
                {
                    values[key] = value;
                }
            }

            if (values.Count > 0)
            {
                config.AddSection(section, values);
            }
        }
    }

    private static object? ReadEntry(string key, JsonNode? entry)
    {
        switch (entry.GetKind())
        {
            case JsonDataKind.Integer:
                return entry.GetInt();
            case JsonDataKind.Long:
                return entry.GetLong();
            case JsonDataKind.Double:
                return entry.GetDouble();
            case JsonDataKind.String:
                return entry.GetString(true);
            case JsonDataKind.Boolean:
                return entry.GetBoolean(true);
            case JsonDataKind.Array:
                return ReadArray(key, (JsonArray)entry!);
            case JsonDataKind.Object:
                FrameworkLogger.Warning("Server Config object not handled: " + key);
                return null;
            default:
                return null;
        }
    }

    // The first element decides the kind of the whole array, and every element is read as that kind.
    private static object? ReadArray(string key, JsonArray array)
    {
        if (array.Count == 0)
        {
            return null;
        }

        switch (array[0].GetKind())
        {
            case JsonDataKind.Integer:
                return array.Select(element => element.GetInt()).ToArray();
            case JsonDataKind.String:
                return array.Select(element => element.GetString(true)).ToArray();
            default:
                FrameworkLogger.Warning("Server Config Array unhandled from section: " + key);
                return null;
        }
    }

    private static InvalidCastException WrongKind(string section, string key, object value, string expected) =>
        new("Server Config " + section + "." + key + " holds " + value.GetType().Name + ", not " + expected);
}
