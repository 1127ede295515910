/*
 * Writes a ConfigFile as JSON bytes and reads it back. ToJson and FromJson both walk textKeys,
 * while GetText and SetText tie each key to its property, so a new text setting needs an entry in
 * all three places. The platform keys are handled apart, as a list of objects that may itself be
 * null. FromJson fills a fresh object and returns it only once the read has succeeded, so a
 * failure leaves no half-filled result.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Core;

// The file format: one compact JSON object whose keys come in a fixed order. Files written by
// earlier clients must keep reading, so the names and the order stay as they are.
public partial class ConfigFile
{
    private const string PlatformKeysKey = "platformKeys";

    /// <summary>
    /// A name listed here without a case in GetText makes ToJson throw; without one in SetText,
    /// reading a file that holds the key throws.
    /// </summary>
    private static readonly string[] textKeys =
    [
        "AppVersion", "SchemaVersion", "ClientSchemaVersion", "MoldVersion", "ClientMoldVersion",
        "LanguageVersion", "ClientLanguageVersion", "Language", "Key", "Hwid",
    ];

    /// <summary>
    /// A comment in the text fails the parse, and so does a trailing comma, which the options
    /// refuse by default.
    /// </summary>
    private static readonly JsonDocumentOptions readOptions = new() { CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>The file's bytes: compact UTF-8 JSON.</summary>
    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so it must be disposed before the
        // buffer is copied below; copying inside this block could give cut-off JSON.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (string key in textKeys)
            {
                // A null property is written as a JSON null, not skipped, so reading the file sets
                // it to null again.
                writer.WriteString(key, GetText(key));
            }

            writer.WriteString(nameof(ConfigFileName), ConfigFileName);
            if (platformKeys == null)
            {
                // Null and empty lists stay distinct: null is written as null, an empty list as
                // [], and each reads back as it was.
                writer.WriteNull(PlatformKeysKey);
            }
            else
            {
                writer.WriteStartArray(PlatformKeysKey);
                foreach (PlatformKey platformKey in platformKeys)
                {
                    writer.WriteStartObject();
                    // Stored as the enum's number, so renumbering PlatformKeyId would change what
                    // existing files mean.
                    writer.WriteNumber("platform", (int)platformKey.platform);
                    writer.WriteString("platformId", platformKey.platformId);
                    writer.WriteString("key", platformKey.key);
                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Reads the file's bytes onto a new object: an absent key keeps the value from construction,
    /// a null sets null, "ConfigFileName" and unknown keys are ignored. A value of another kind
    /// than the format's fails the whole read.
    /// </summary>
    public static ConfigFile FromJson(byte[] bytes)
    {
        string text = FileUtils.GetString(bytes) ?? throw new InvalidDataException("The file is not UTF-8 text");
        // Malformed JSON already throws inside Parse; this check refuses well-formed text of
        // another shape, such as [] or a bare null, which Parse returns as a null node.
        if (JsonNode.Parse(text, null, readOptions) is not JsonObject root)
        {
            throw new InvalidDataException("The file does not hold a JSON object");
        }

        var config = new ConfigFile();
        foreach (string key in textKeys)
        {
            // An explicit null counts as found, with a null node: {"Language":null} clears
            // Language, while {} leaves it as constructed.
            if (root.TryGetPropertyValue(key, out JsonNode? value))
            {
                config.SetText(key, value == null ? null : value.ReadString());
            }
        }

        if (root.TryGetPropertyValue(PlatformKeysKey, out JsonNode? keys))
        {
            config.platformKeys = keys == null ? null : ReadPlatformKeys(keys);
        }

        return config;
    }

    /// <summary>
    /// Keeps the array's order and any duplicates; one entry of the wrong kind throws, which ends
    /// FromJson as well.
    /// </summary>
    private static List<PlatformKey> ReadPlatformKeys(JsonNode node)
    {
        if (node is not JsonArray array)
        {
            throw new InvalidDataException("\"platformKeys\" is not an array");
        }

        var result = new List<PlatformKey>(array.Count);
        foreach (JsonNode? entry in array)
        {
            if (entry is not JsonObject obj)
            {
                throw new InvalidDataException("A platform key is not an object");
            }

            var platformKey = new PlatformKey();
            // Unlike the two texts below, a null here is treated like an absent key and leaves the
            // value from construction.
            if (obj.TryGetPropertyValue("platform", out JsonNode? platform) && platform != null)
            {
                platformKey.platform = (PlatformKeyId)platform.ReadInt32();
            }

            if (obj.TryGetPropertyValue("platformId", out JsonNode? platformId))
            {
                platformKey.platformId = platformId?.ReadString();
            }

            if (obj.TryGetPropertyValue("key", out JsonNode? key))
            {
                platformKey.key = key?.ReadString();
            }

            result.Add(platformKey);
        }

        return result;
    }

    private string? GetText(string key) => key switch
    {
        "AppVersion" => AppVersion,
        "SchemaVersion" => SchemaVersion,
        "ClientSchemaVersion" => ClientSchemaVersion,
        "MoldVersion" => MoldVersion,
        "ClientMoldVersion" => ClientMoldVersion,
        "LanguageVersion" => LanguageVersion,
        "ClientLanguageVersion" => ClientLanguageVersion,
        "Language" => Language,
        "Key" => Key,
        "Hwid" => Hwid,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };

    /// <summary>
    /// Must pair each name with the same property as GetText, or a value would move to another
    /// setting after a write and a read.
    /// </summary>
    private void SetText(string key, string? value)
    {
        switch (key)
        {
            case "AppVersion": AppVersion = value; break;
            case "SchemaVersion": SchemaVersion = value; break;
            case "ClientSchemaVersion": ClientSchemaVersion = value; break;
            case "MoldVersion": MoldVersion = value; break;
            case "ClientMoldVersion": ClientMoldVersion = value; break;
            case "LanguageVersion": LanguageVersion = value; break;
            case "ClientLanguageVersion": ClientLanguageVersion = value; break;
            case "Language": Language = value; break;
            case "Key": Key = value; break;
            case "Hwid": Hwid = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(key), key, null);
        }
    }
}
