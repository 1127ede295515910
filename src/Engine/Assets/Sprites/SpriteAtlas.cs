using System.Numerics;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// Sprites packed at run time into one texture, as a <see cref="SpriteSet"/>. <see cref="GetSprite"/> answers a copy
/// that the caller may keep; <see cref="TryGetSprite"/> answers the atlas's own sprite without allocating.
/// </summary>
public sealed partial class SpriteAtlas
{
    private SpriteAtlas(string name, SpriteSet set, Texture? texture)
    {
        Name = name;
        Set = set;
        Texture = texture;
    }

    public string Name { get; }

    /// <summary>The atlas's sprites by name, ready to register for rich text.</summary>
    public SpriteSet Set { get; }

    /// <summary>The texture the sprites are cut from; a generated atlas has one texture per page (<see cref="Pages"/>).</summary>
    public Texture? Texture { get; }

    public int Count => Set.Count;

    /// <summary>
    /// Packs <paramref name="images"/> into one texture made with the backend, <paramref name="padding"/> pixels apart.
    /// </summary>
    /// <exception cref="ArgumentException">Two images share a name, or they do not fit in one page of 4096 pixels.</exception>
    public static SpriteAtlas Pack(IEngineBackend backend, string name, IReadOnlyList<AtlasImage> images, int padding = 2)
    {
        var duplicate = images.GroupBy(i => i.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new ArgumentException($"The atlas \"{name}\" has two images named \"{duplicate.Key}\".", nameof(images));
        }

        var layout = new AtlasPacker(padding).Pack(images.Select(i => (i.Width, i.Height)).ToArray())
            ?? throw new ArgumentException($"The {images.Count} images of the atlas \"{name}\" do not fit in one page.", nameof(images));
        foreach (var image in images)
        {
            CheckPixels(image);
        }

        // Each image goes straight into the texture: a page of bytes put together first was a second copy of the
        // atlas (8 MB for a sheet of 2048 by 1024) thrown away as soon as the texture had been made from it.
        var texture = backend.CreateBlankTexture(name, layout.Width, layout.Height);
        for (var i = 0; i < images.Count; i++)
        {
            var place = layout.Places[i];
            backend.UpdateTexture(texture, place.X, place.Y, images[i].Width, images[i].Height, images[i].Rgba);
        }

        var set = new SpriteSet(name);
        for (var i = 0; i < images.Count; i++)
        {
            var place = layout.Places[i];
            set.Add(new Sprite(images[i].Name, texture, new Rect(place.X, place.Y, place.Width, place.Height), images[i].Border));
        }

        return new SpriteAtlas(name, set, texture);
    }

    /// <summary>A copy of the named sprite, or null when the atlas has none (a generated atlas makes it).</summary>
    public Sprite? GetSprite(string name) => TryGetSprite(name, out var sprite) ? sprite.Clone() : null;

    /// <summary>The atlas's own sprite of that name; a generated atlas makes it on first ask.</summary>
    public bool TryGetSprite(string name, out Sprite sprite)
    {
        if (Set.TryGet(name, out sprite))
        {
            return true;
        }

        if (generator is null || string.IsNullOrEmpty(name))
        {
            return false;
        }

        sprite = Generate(name);
        return true;
    }

    /// <summary>True when the atlas holds a sprite of that name now (without making one).</summary>
    public bool Contains(string name) => Set.TryGet(name, out _);

    public override string ToString() => $"{Name} ({Count} sprites)";

    private static void CheckPixels(AtlasImage image)
    {
        if (image.Rgba.Length != image.Width * image.Height * 4)
        {
            throw new ArgumentException($"The image \"{image.Name}\" needs {image.Width * image.Height * 4} bytes of RGBA, not {image.Rgba.Length}.");
        }
    }

    internal static Vector4 PanelBorder(int size)
    {
        var r = PlaceholderPainter.CornerRadius(size) + 1;
        return new Vector4(r, r, r, r);
    }

    /// <summary>The borders a placeholder of the family is sliced by: a panel's and a chip's corners, a ring's outline; none for the others.</summary>
    internal static Vector4 BorderOf(PlaceholderFamily family, int size) => family switch
    {
        PlaceholderFamily.Panel or PlaceholderFamily.Chip => PanelBorder(size),
        PlaceholderFamily.Ring => new Vector4(PlaceholderPainter.RingStroke(size)),
        _ => default,
    };
}
