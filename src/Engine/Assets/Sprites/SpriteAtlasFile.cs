using System.Text.Json;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// An atlas kept as a file: JSON with a "sprites" list, each with a "name", "width", "height" and its pixels as
/// base64 RGBA ("rgba"), packed into one texture when loaded.
/// </summary>
public static class SpriteAtlasFile
{
    /// <summary>The atlas in the file; null with the reason when the file is not such an atlas.</summary>
    public static SpriteAtlas? Load(IEngineBackend backend, string name, string path, out string? error)
    {
        error = null;
        var images = new List<AtlasImage>();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (!document.RootElement.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
            {
                error = $"the atlas file of \"{name}\" has no \"sprites\" list";
                return null;
            }

            foreach (var sprite in sprites.EnumerateArray())
            {
                var spriteName = sprite.GetProperty("name").GetString();
                var width = sprite.GetProperty("width").GetInt32();
                var height = sprite.GetProperty("height").GetInt32();
                var rgba = sprite.GetProperty("rgba").GetBytesFromBase64();
                if (string.IsNullOrEmpty(spriteName) || width <= 0 || height <= 0 || rgba.Length != (long)width * height * 4)
                {
                    error = $"a sprite of the atlas file of \"{name}\" is malformed";
                    return null;
                }

                images.Add(new AtlasImage(spriteName, width, height, rgba));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            error = $"the atlas file of \"{name}\" cannot be read: {e.Message}";
            return null;
        }

        return SpriteAtlas.Pack(backend, name, images);
    }
}
