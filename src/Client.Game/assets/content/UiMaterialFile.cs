using System.Text.Json;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// Interface materials stored as JSON and catalogued as "material": named colour properties as [r, g, b] or
/// [r, g, b, a] in 0..1 and named float properties, e.g. <c>{ "colors": { "_Color": [1, 1, 1, 0.5] }, "floats": { "_Sat": 0 } }</c>.
/// </summary>
public static class UiMaterialFile
{
    /// <summary>The material in the file; a file that is not such a material throws <see cref="InvalidDataException"/>.</summary>
    public static UiMaterial Read(string path, string name) => Parse(File.ReadAllText(path), name);

    public static UiMaterial Parse(string json, string name)
    {
        using var document = Document(json, name);
        var material = new UiMaterial(name);
        ReadProperties(document.RootElement, name, material.SetColor, material.SetFloat);
        return material;
    }

    /// <summary>The file's JSON object; anything else throws <see cref="InvalidDataException"/> naming the material.</summary>
    internal static JsonDocument Document(string json, string name)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the material \"{name}\" is not JSON: {e.Message}", e);
        }

        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new InvalidDataException($"the material \"{name}\" is not a JSON object");
        }

        return document;
    }

    /// <summary>Hands the "colors" and "floats" of a material object to the setters.</summary>
    internal static void ReadProperties(JsonElement root, string name, Action<string, Color> setColor, Action<string, float> setFloat)
    {
        if (root.TryGetProperty("colors", out var colors))
        {
            foreach (var property in Properties(colors, name, "colors"))
            {
                setColor(property.Name, ColorOf(property, name));
            }
        }

        if (root.TryGetProperty("floats", out var floats))
        {
            foreach (var property in Properties(floats, name, "floats"))
            {
                if (property.Value.ValueKind != JsonValueKind.Number)
                {
                    throw new InvalidDataException($"the material \"{name}\" gives \"{property.Name}\" no number");
                }

                setFloat(property.Name, property.Value.GetSingle());
            }
        }
    }

    private static JsonElement.ObjectEnumerator Properties(JsonElement element, string name, string field) =>
        element.ValueKind == JsonValueKind.Object
            ? element.EnumerateObject()
            : throw new InvalidDataException($"the material \"{name}\" has \"{field}\" that is not an object");

    private static Color ColorOf(JsonProperty property, string name)
    {
        var value = property.Value;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() is not (3 or 4) || value.EnumerateArray().Any(c => c.ValueKind != JsonValueKind.Number))
        {
            throw new InvalidDataException($"the material \"{name}\" gives \"{property.Name}\" no colour of 3 or 4 numbers");
        }

        var c = value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }
}
