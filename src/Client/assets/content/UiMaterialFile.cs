using System.Text.Json;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// Interface materials stored as JSON and catalogued as "material": named colour properties as [r, g, b] or
/// [r, g, b, a] in 0..1 and named float properties, e.g. <c>{ "colors": { "_Color": [1, 1, 1, 0.5] }, "floats": { "_Sat": 0 } }</c>.
/// </summary>
public static class UiMaterialFile
{
    /// <summary>Lets the asset layer load the catalogue's material entries as interface materials.</summary>
    public static void Register(AssetSystem assets) =>
        assets.RegisterLoader(AssetType.Material, (location, path) => path is null ? null : Read(path, location.PrimaryKey));

    /// <summary>The material in the file; a file that is not such a material throws <see cref="InvalidDataException"/>.</summary>
    public static UiMaterial Read(string path, string name) => Parse(File.ReadAllText(path), name);

    public static UiMaterial Parse(string json, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"the material \"{name}\" is not a JSON object");
            }

            var material = new UiMaterial(name);
            if (root.TryGetProperty("colors", out var colors))
            {
                foreach (var property in Properties(colors, name, "colors"))
                {
                    material.SetColor(property.Name, ColorOf(property, name));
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

                    material.SetFloat(property.Name, property.Value.GetSingle());
                }
            }

            return material;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the material \"{name}\" is not JSON: {e.Message}", e);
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
