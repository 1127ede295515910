using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// Reads the content server's catalogue (per entry its GUID, type, primary key, labels, size, SHA-256 and file name)
/// into the engine's catalogue form. The catalogue comes from the network and is not trusted: one entry that is not
/// sound refuses the whole catalogue, so the one applied before stays.
/// </summary>
public static class ContentCatalogReader
{
    /// <summary>The most bytes a catalogue may have.</summary>
    public const int MaxCatalogBytes = 1 << 20;

    /// <summary>The most bytes one downloaded file may unpack to.</summary>
    public const long MaxFileBytes = 64L << 20;

    private const int MaxNameLength = 128;

    /// <summary>The engine's catalogue JSON of the server's; null with the reason when it is refused.</summary>
    public static byte[]? Read(byte[] json, out string? error)
    {
        error = null;
        if (json.Length > MaxCatalogBytes)
        {
            error = $"the catalogue has {json.Length} bytes, more than {MaxCatalogBytes}";
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Array)
            {
                error = "the catalogue has no \"entries\" list";
                return null;
            }

            var translated = new JsonArray();
            int index = 0;
            foreach (JsonElement entry in entries.EnumerateArray())
            {
                if (ReadEntry(entry, out string? entryError) is not { } engineEntry)
                {
                    error = $"entry {index} {entryError}";
                    return null;
                }

                translated.Add(engineEntry);
                index++;
            }

            return JsonSerializer.SerializeToUtf8Bytes(new JsonObject { ["entries"] = translated });
        }
        catch (JsonException e)
        {
            error = "the catalogue is not JSON: " + e.Message;
            return null;
        }
    }

    /// <summary>A file name of letters, digits, "_", "-" and "." only, that is not "." or "..": it cannot name another folder.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= MaxNameLength && name is not ("." or "..")
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    private static JsonObject? ReadEntry(JsonElement entry, out string? error)
    {
        error = null;
        string? guid = Text(entry, "guid");
        string? file = Text(entry, "file");
        string? sha256 = Text(entry, "sha256");
        string? type = Text(entry, "type");
        string? key = Text(entry, "key");
        long size = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("size", out var s) && s.TryGetInt64(out long n) ? n : -1;
        if (!AssetCatalog.IsGuid(guid))
        {
            error = $"has the GUID \"{guid}\", not 32 hexadecimal digits";
        }
        else if (!IsPlainName(file))
        {
            error = $"names the file \"{file}\", which is not a plain name";
        }
        else if (sha256 is not { Length: 64 } || !sha256.All(char.IsAsciiHexDigit))
        {
            error = $"has the SHA-256 \"{sha256}\", not 64 hexadecimal digits";
        }
        else if (size is <= 0 or > MaxFileBytes)
        {
            error = $"declares {size} bytes, outside 1 to {MaxFileBytes}";
        }
        else if (string.IsNullOrEmpty(type) || string.IsNullOrEmpty(key))
        {
            error = "has no type or no primary key";
        }

        if (error is not null)
        {
            return null;
        }

        var labels = new JsonArray();
        if (entry.TryGetProperty("labels", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement label in list.EnumerateArray().Where(l => l.ValueKind == JsonValueKind.String))
            {
                labels.Add(label.GetString());
            }
        }

        return new JsonObject
        {
            ["guid"] = guid,
            ["type"] = type,
            ["key"] = key,
            ["labels"] = labels,
            ["size"] = size,
            ["sha256"] = sha256,
            ["path"] = file,
            ["builtIn"] = false,
        };
    }

    private static string? Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
