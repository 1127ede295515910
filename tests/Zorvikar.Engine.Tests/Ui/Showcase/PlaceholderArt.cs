/*
 * Generates simple sprites in code, so the showcase needs no image files for them. Each public
 * method describes its shape as a function from pixel to colour, which Paint runs over the whole
 * grid to fill an RGBA byte array; the backend turns that into a texture and the sprite is made
 * from it. Nothing is cached, so each call creates a new texture.
 */
using System.Numerics;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Tests.Ui.Showcase;

/// <summary>Plain generated sprites for the showcase screen: frames, circles, rings and a face, drawn into RGBA bytes.</summary>
internal static class PlaceholderArt
{
    /// <summary>A rounded frame with a light border, sliced at its corners.</summary>
    public static Sprite Frame(IEngineBackend backend, string name, Color fill, Color border, int size = 48, int radius = 12, int borderWidth = 3)
    {
        var pixels = Paint(size, size, (x, y) =>
        {
            // Half a pixel is added to sample at the pixel's centre. The distance is negative
            // inside the shape and positive outside.
            float d = RoundedBoxDistance(x + 0.5f, y + 0.5f, size, size, radius);
            if (d > 0.5f)
            {
                return Color.Clear;
            }

            // Fades the outline over one pixel: alpha is 0 at d = 0.5, half at 0 and full from
            // -0.5 inwards.
            float edge = Math.Clamp(0.5f - d, 0f, 1f);
            var c = d > -borderWidth ? border : fill;
            return c with { A = c.A * edge };
        });
        var texture = backend.CreateTexture(name, size, size, pixels);
        // The slice margin covers the corner curve plus the border, 15 pixels a side by default,
        // leaving 18 of 48 to stretch. A larger radius or border needs a larger size to keep a
        // middle.
        return Sprite.FromTexture(texture, new Vector4(radius + borderWidth, radius + borderWidth, radius + borderWidth, radius + borderWidth), name);
    }

    /// <summary>A filled disc with a darker rim.</summary>
    public static Sprite Disc(IEngineBackend backend, string name, Color fill, int size = 64)
    {
        var rim = new Color(fill.R * 0.55f, fill.G * 0.55f, fill.B * 0.55f, 1f);
        var pixels = Paint(size, size, (x, y) =>
        {
            float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
            // One pixel is kept free so the soft edge, which reaches outer + 0.5, ends within the
            // texture.
            float outer = size / 2f - 1f;
            if (r > outer + 0.5f)
            {
                return Color.Clear;
            }

            float alpha = Math.Clamp(outer + 0.5f - r, 0f, 1f);
            var c = r > outer - size / 12f ? rim : fill;
            return c with { A = alpha };
        });
        return Sprite.FromTexture(backend.CreateTexture(name, size, size, pixels), name: name);
    }

    /// <summary>A ring (for radial gauges).</summary>
    public static Sprite Ring(IEngineBackend backend, string name, Color color, int size = 128, float thickness = 0.22f)
    {
        var pixels = Paint(size, size, (x, y) =>
        {
            float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
            float inner = 1f - thickness;
            // The distances to both edges are scaled back to pixels, and the nearer one sets
            // alpha, giving a one-pixel fade. It is negative in the hole and outside, where the
            // clamp gives 0.
            float alpha = Math.Clamp(Math.Min((1f - r) * size / 2f, (r - inner) * size / 2f), 0f, 1f);
            return color with { A = alpha };
        });
        return Sprite.FromTexture(backend.CreateTexture(name, size, size, pixels), name: name);
    }

    /// <summary>A yellow face with eyes and a smile, for inline chat sprites.</summary>
    public static Sprite Face(IEngineBackend backend, string name, int size = 64)
    {
        var yellow = new Color(1f, 0.82f, 0.2f);
        var dark = new Color(0.25f, 0.15f, 0.05f);
        var pixels = Paint(size, size, (x, y) =>
        {
            // Maps the pixel to -1..1 on both axes. Y grows with the row, so the eyes at -0.25 lie
            // in earlier rows than the smile.
            var p = new Vector2(x + 0.5f, y + 0.5f) / size * 2f - Vector2.One;
            float r = p.Length();
            if (r > 0.97f)
            {
                return Color.Clear;
            }

            bool eye = Vector2.Distance(p, new Vector2(-0.33f, -0.25f)) < 0.13f || Vector2.Distance(p, new Vector2(0.33f, -0.25f)) < 0.13f;
            bool smile = r > 0.42f && r < 0.58f && p.Y > 0.15f;
            return eye || smile ? dark : yellow;
        });
        return Sprite.FromTexture(backend.CreateTexture(name, size, size, pixels), name: name);
    }

    private static byte[] Paint(int width, int height, Func<int, int, Color> pixel)
    {
        var bytes = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y).ToBytes();
                // Rows are packed without padding, four bytes a pixel: at width 48, pixel (1, 2)
                // starts at (2 * 48 + 1) * 4 = 388.
                int i = (y * width + x) * 4;
                bytes[i] = r;
                bytes[i + 1] = g;
                bytes[i + 2] = b;
                bytes[i + 3] = a;
            }
        }

        return bytes;
    }

    private static float RoundedBoxDistance(float x, float y, int width, int height, float radius)
    {
        var half = new Vector2(width / 2f, height / 2f);
        // Measures from the box shrunk by the radius; taking the radius off again below rounds the
        // corners. For size 48 and radius 12, the centre gives -24 and the corner pixel about 4.3,
        // which is outside.
        var q = Vector2.Abs(new Vector2(x, y) - half) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
