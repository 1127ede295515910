using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Core;

// The file format: one compact JSON object whose keys come in a fixed order. Files written by
// earlier clients must keep reading, so the names and the order stay as they are.
public partial class ConfigFile
{
    private const string PlatformKeysKey = "platformKeys";

    private static readonly string[] textKeys =
    [
        "AppVersion", "SchemaVersion", "ClientSchemaVersion", "MoldVersion", "ClientMoldVersion",
        "LanguageVersion", "ClientLanguageVersion", "Language", "Key", "Hwid",
    ];

    /// <summary>The file's bytes: compact UTF-8 JSON.</summary>
    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (string key in textKeys)
            {
                writer.WriteString(key, GetText(key));
            }

            writer.WriteString(nameof(ConfigFileName), ConfigFileName);
            if (platformKeys == null)
            {
                writer.WriteNull(PlatformKeysKey);
            }
            else
            {
                writer.WriteStartArray(PlatformKeysKey);
                foreach (PlatformKey platformKey in platformKeys)
                {
                    writer.WriteStartObject();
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
    /// a null sets null, "ConfigFileName" and unknown keys are ignored. Bytes that do not begin a
    /// JSON object throw <see cref="InvalidDataException"/>; otherwise every field that reads is kept.
    /// </summary>
    public static ConfigFile FromJson(byte[] bytes) => FromJson(bytes, out _);

    /// <summary>
    /// As <see cref="FromJson(byte[])"/>, with what could not be read in <paramref name="faults"/>: a value
    /// of another kind than the format's, text that is not valid UTF-8, or the point where a cut or
    /// damaged file stops reading. Each such field keeps its value from construction and the others are
    /// kept, so a login key that still reads is never replaced by a new one.
    /// </summary>
    public static ConfigFile FromJson(byte[] bytes, out IReadOnlyList<string> faults)
    {
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith(Utf8ByteOrderMark))
        {
            json = json[Utf8ByteOrderMark.Length..];
        }

        var found = new List<string>();
        faults = found;
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new InvalidDataException("The file does not hold a JSON object");
            }
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException("The file does not hold a JSON object: " + exception.Message, exception);
        }

        var config = new ConfigFile();
        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? name = ReadText(ref reader);
                reader.Read();
                if (name == null)
                {
                    found.Add("a key that is not valid text");
                    reader.Skip();
                }
                else if (Array.IndexOf(textKeys, name) >= 0)
                {
                    ReadTextField(ref reader, config, name, found);
                }
                else if (name == PlatformKeysKey)
                {
                    config.platformKeys = reader.TokenType == JsonTokenType.Null ? null : ReadPlatformKeys(JsonNode.Parse(ref reader), found);
                }
                else
                {
                    reader.Skip();
                }
            }
        }
        catch (JsonException exception)
        {
            found.Add("the file stops reading: " + exception.Message);
        }

        return config;
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The string token as text; null when its bytes are not valid UTF-8 or it escapes a lone surrogate.</summary>
    private static string? ReadText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static void ReadTextField(ref Utf8JsonReader reader, ConfigFile config, string name, List<string> faults)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            config.SetText(name, null);
        }
        else if (reader.TokenType == JsonTokenType.String && ReadText(ref reader) is { } text)
        {
            config.SetText(name, text);
        }
        else
        {
            faults.Add("\"" + name + "\" is not a text");
            reader.Skip();
        }
    }

    /// <summary>The platform keys that read; an entry that does not is left out and named in <paramref name="faults"/>.</summary>
    private static List<PlatformKey>? ReadPlatformKeys(JsonNode? node, List<string> faults)
    {
        if (node is not JsonArray array)
        {
            faults.Add("\"platformKeys\" is not an array");
            return null;
        }

        var result = new List<PlatformKey>(array.Count);
        foreach (JsonNode? entry in array)
        {
            try
            {
                result.Add(ReadPlatformKey(entry));
            }
            catch (Exception exception) when (exception is InvalidDataException or FormatException or InvalidOperationException)
            {
                faults.Add("a platform key does not read: " + exception.Message);
            }
        }

        return result;
    }

    private static PlatformKey ReadPlatformKey(JsonNode? entry)
    {
        if (entry is not JsonObject obj)
        {
            throw new InvalidDataException("it is not an object");
        }

        var platformKey = new PlatformKey();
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

        return platformKey;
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
