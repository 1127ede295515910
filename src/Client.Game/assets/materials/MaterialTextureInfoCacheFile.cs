using System.Text.Json;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>
/// The texture info cache as a data asset: the materials whose textures load apart, each by the GUID of its
/// "material" entry, with the texture entry of each of its texture properties:
/// <c>{ "materials": [ { "name": "sky", "guid": "…", "textures": [ { "property": "_MainTex", "texture": "…" } ] } ] }</c>.
/// </summary>
public static class MaterialTextureInfoCacheFile
{
    /// <summary>The cache in the text; null with the reason when it is not such a file.</summary>
    public static MaterialTextureInfoCache? Read(string json, out string? error)
    {
        error = null;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (!document.RootElement.TryGetProperty("materials", out var materials) || materials.ValueKind != JsonValueKind.Array)
            {
                error = "it has no \"materials\" list";
                return null;
            }

            var entries = new List<MaterialTextureInfo>();
            foreach (var material in materials.EnumerateArray())
            {
                var guid = Text(material, "guid");
                if (!AssetCatalog.IsGuid(guid))
                {
                    error = $"the material \"{Text(material, "name")}\" has no GUID";
                    return null;
                }

                var info = new MaterialTextureInfo(Text(material, "name") ?? guid!, guid!, entries.Count);
                if (material.TryGetProperty("textures", out var textures) && textures.ValueKind == JsonValueKind.Array)
                {
                    foreach (var texture in textures.EnumerateArray())
                    {
                        var property = Text(texture, "property");
                        var textureGuid = Text(texture, "texture");
                        if (string.IsNullOrEmpty(property) || !AssetCatalog.IsGuid(textureGuid))
                        {
                            error = $"the material \"{info.materialName}\" has a texture without a property or a texture GUID";
                            return null;
                        }

                        info.textureProperties.Add(new TexturePropertyInfo(property, new AssetReference(textureGuid!)));
                    }
                }

                entries.Add(info);
            }

            return new MaterialTextureInfoCache(entries);
        }
        catch (JsonException e)
        {
            error = "it is not JSON: " + e.Message;
            return null;
        }
    }

    /// <summary>Every GUID the file names: the materials' and their textures'.</summary>
    public static IEnumerable<string> NamedGuids(MaterialTextureInfoCache cache) =>
        (cache.MaterialTextureProperties ?? []).SelectMany(m => m.textureProperties.Select(t => t.textureReference.Guid).Prepend(m.guid));

    private static string? Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
