using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>
/// A named area of a texture (a whole image or one entry of an atlas) with the borders that sliced drawing keeps
/// unstretched. <see cref="TextureRect"/> is in texture pixels from the texture's top-left corner; <see cref="Border"/>
/// is left, bottom, right, top in pixels.
/// </summary>
public sealed class Sprite
{
    private string? paintedText;
    private PaintedLetters? paintedLetters;

    public Sprite(string name, Texture texture, Rect textureRect, Vector4 border = default, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (textureRect.Width <= 0f || textureRect.Height <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(textureRect), textureRect, "A sprite needs a positive size.");
        }

        Name = name;
        Texture = texture;
        TextureRect = textureRect;
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering the whole texture.</summary>
    public static Sprite FromTexture(Texture texture, Vector4 border = default, string? name = null) =>
        new(name ?? texture.Name, texture, new Rect(0f, 0f, texture.Width, texture.Height), border);

    public string Name { get; }

    public Texture Texture { get; }

    public Rect TextureRect { get; }

    public Vector4 Border { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The letters a generated placeholder paints on itself (its word, else its name's initials); null for real art and for frames.</summary>
    public string? PaintedText { get => paintedText; init => paintedText = value; }

    /// <summary>Where the letters of <see cref="PaintedText"/> are inked and at what size; null where none are painted.</summary>
    public PaintedLetters? Letters { get => paintedLetters; init => paintedLetters = value; }

    /// <summary>Size in pixels.</summary>
    public Vector2 Size => TextureRect.Size;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The sprite's area as texture coordinates, u to the right and v upwards from the texture's bottom edge.</summary>
    public Rect OuterUv
    {
        get
        {
            float w = Texture.Width, h = Texture.Height;
            return new Rect(TextureRect.X / w, 1f - TextureRect.YMax / h, TextureRect.Width / w, TextureRect.Height / h);
        }
    }

    /// <summary>The borders as texture-coordinate distances (left, bottom, right, top).</summary>
    public Vector4 UvBorder => new(Border.X / Texture.Width, Border.Y / Texture.Height, Border.Z / Texture.Width, Border.W / Texture.Height);

    /// <summary>A copy of every field, for callers that keep a sprite apart from the set it came from.</summary>
    public Sprite Clone() => (Sprite)MemberwiseClone();

    public override string ToString() => $"{Name} ({TextureRect.Width}x{TextureRect.Height})";

    /// <summary>A generated placeholder painted again with other letters (its word in another language).</summary>
    internal void Repainted(string? text, PaintedLetters? letters)
    {
        paintedText = text;
        paintedLetters = letters;
    }
}
