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
        var places = Lay(name, images.Select(i => (i.Name, i.Width, i.Height)).ToArray(), padding);
        foreach (var image in images)
        {
            CheckPixels(image.Name, image.Width, image.Height, image.Rgba);
        }

        // Each image goes straight into the texture: a page of bytes put together first was a second copy of the
        // atlas (8 MB for a sheet of 2048 by 1024) thrown away as soon as the texture had been made from it.
        var texture = backend.CreateBlankTexture(name, places.Width, places.Height);
        for (var i = 0; i < images.Count; i++)
        {
            var place = places.Places[i];
            backend.UpdateTexture(texture, place.X, place.Y, images[i].Width, images[i].Height, images[i].Rgba);
        }

        return Cut(name, texture, places.Places, images.Select(i => (i.Name, i.Border)).ToArray());
    }

    /// <summary>
    /// Packs <paramref name="cells"/> as <see cref="Pack"/> does, with their sprites at once, but paints them only when
    /// the texture is first drawn, read or written: a sheet of painted pictures that a run may never show costs only
    /// its places until then. The painters run once, together, on the thread that first uses the texture.
    /// </summary>
    /// <exception cref="ArgumentException">Two cells share a name, or they do not fit in one page of 4096 pixels.</exception>
    public static SpriteAtlas PackPainted(IEngineBackend backend, string name, IReadOnlyList<AtlasCell> cells, int padding = 2)
    {
        var places = Lay(name, cells.Select(c => (c.Name, c.Width, c.Height)).ToArray(), padding);
        var texture = backend.CreateBlankTexture(name, places.Width, places.Height);
        AtlasCell[] painters = [.. cells];
        texture.PaintOnFirstUse(page =>
        {
            for (var i = 0; i < painters.Length; i++)
            {
                var cell = painters[i];
                var rgba = cell.Paint();
                CheckPixels(cell.Name, cell.Width, cell.Height, rgba);
                backend.UpdateTexture(page, places.Places[i].X, places.Places[i].Y, cell.Width, cell.Height, rgba);
            }
        });
        return Cut(name, texture, places.Places, painters.Select(c => (c.Name, c.Border)).ToArray());
    }

    private static (int Width, int Height, RectInt[] Places) Lay(string name, (string Name, int Width, int Height)[] images, int padding)
    {
        var duplicate = images.GroupBy(i => i.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new ArgumentException($"The atlas \"{name}\" has two images named \"{duplicate.Key}\".", nameof(images));
        }

        return new AtlasPacker(padding).Pack(images.Select(i => (i.Width, i.Height)).ToArray())
            ?? throw new ArgumentException($"The {images.Length} images of the atlas \"{name}\" do not fit in one page.", nameof(images));
    }

    private static SpriteAtlas Cut(string name, Texture texture, RectInt[] places, (string Name, Vector4 Border)[] images)
    {
        var set = new SpriteSet(name);
        for (var i = 0; i < images.Length; i++)
        {
            var place = places[i];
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

    private static void CheckPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"The image \"{name}\" needs {width * height * 4} bytes of RGBA, not {rgba.Length}.");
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
