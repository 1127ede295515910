using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// Paints small generated faces into RGBA pixels: an emoji's round face with its expression, and a player avatar's
/// head and hair on a disc of the name's colour, its features, skin and hair chosen by the name's hash so that each
/// avatar has a face of its own. The same name or look always paints the same pixels.
/// </summary>
public static class FacePainter
{
    private static readonly Color Ink = new(0.22f, 0.13f, 0.09f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Red = new(0.86f, 0.16f, 0.22f, 1f);
    private static readonly Color TearBlue = new(0.45f, 0.75f, 0.98f, 1f);
    private static readonly Color Pink = new(0.98f, 0.45f, 0.52f, 0.55f);

    private static readonly Color[] Skins =
    [
        new(0.98f, 0.84f, 0.70f, 1f), new(0.90f, 0.71f, 0.55f, 1f), new(0.74f, 0.53f, 0.38f, 1f), new(0.52f, 0.35f, 0.24f, 1f),
    ];

    private static readonly Color[] Hairs =
    [
        new(0.15f, 0.11f, 0.08f, 1f), new(0.45f, 0.27f, 0.12f, 1f), new(0.90f, 0.74f, 0.36f, 1f), new(0.70f, 0.24f, 0.12f, 1f), new(0.82f, 0.82f, 0.86f, 1f),
    ];

    // The looks an avatar's face may wear: friendly ones, never a frown or tears on a player's own picture.
    private static readonly FaceLook[] AvatarLooks =
    [
        new(FaceEyes.Dots, FaceMouth.Smile), new(FaceEyes.Smiling, FaceMouth.Grin), new(FaceEyes.Wide, FaceMouth.Smile),
        new(FaceEyes.Dots, FaceMouth.Flat, FaceBrows.Raised), new(FaceEyes.Wink, FaceMouth.Smile), new(FaceEyes.Shades, FaceMouth.Flat),
        new(FaceEyes.Dots, FaceMouth.Grin, FaceBrows.Angry), new(FaceEyes.Smiling, FaceMouth.Smile, Blush: true),
    ];

    /// <summary>An emoji's face: a disc of <paramref name="colour"/> with the look's features, <paramref name="size"/> pixels square at (x, y).</summary>
    public static void PaintFace(Span<byte> rgba, int stride, int x, int y, int size, Color colour, FaceLook look) =>
        PaintedCells.Paint(rgba, stride, x, y, size, FaceKey(size, colour, look),
            (cell, cellStride, cellX, cellY, cellSize) => PaintFaceAfresh(cell, cellStride, cellX, cellY, cellSize, colour, look));

    /// <summary>
    /// An emoji's face <paramref name="size"/> pixels square, as <see cref="PaintFace"/> paints a clear cell: one array
    /// for every caller of the process, to read and never to write, such as the images an atlas copies into its page.
    /// </summary>
    public static byte[] Face(int size, Color colour, FaceLook look) =>
        PaintedCells.Shared(size, FaceKey(size, colour, look),
            (cell, cellStride, cellX, cellY, cellSize) => PaintFaceAfresh(cell, cellStride, cellX, cellY, cellSize, colour, look));

    /// <summary>A player avatar: a disc of the name's colour with a head, hair and a friendly face of its own.</summary>
    public static void PaintAvatar(Span<byte> rgba, int stride, int x, int y, int size, string name) =>
        PaintedCells.Paint(rgba, stride, x, y, size, new PaintedCells.CellKey(nameof(PaintAvatar), size, name),
            (cell, cellStride, cellX, cellY, cellSize) => PaintAvatarAfresh(cell, cellStride, cellX, cellY, cellSize, name));

    private static PaintedCells.CellKey FaceKey(int size, Color colour, FaceLook look) =>
        new(nameof(PaintFace), size, null, Colour: colour, Look: look);

    private static void PaintFaceAfresh(Span<byte> rgba, int stride, int x, int y, int size, Color colour, FaceLook look)
    {
        var layers = new List<(Func<Vector2, float> Distance, Color Colour)> { (p => Disc(p, new Vector2(0.5f, 0.5f), 0.5f), colour) };
        AddFeatures(layers, look, new Vector2(0.5f, 0.5f), 1f);
        Draw(rgba, stride, x, y, size, layers);
    }

    private static void PaintAvatarAfresh(Span<byte> rgba, int stride, int x, int y, int size, string name)
    {
        uint hash = HashOf(name);
        Color skin = Skins[hash % (uint)Skins.Length];
        Color hair = Hairs[hash / 4u % (uint)Hairs.Length];
        FaceLook look = AvatarLooks[hash / 20u % (uint)AvatarLooks.Length];
        bool longHair = hash / 160u % 2u == 1u;
        var head = new Vector2(0.5f, 0.56f);
        const float HeadRadius = 0.3f;
        var layers = new List<(Func<Vector2, float> Distance, Color Colour)> { (p => Disc(p, new Vector2(0.5f, 0.5f), 0.5f), PlaceholderPainter.ColourOf(name)) };
        if (longHair)
        {
            // Kept inside the avatar's disc, which a frame of the same circle may be laid round.
            layers.Add((p => MathF.Max(Capsule(p, new Vector2(0.5f, 0.48f), new Vector2(0.5f, 0.74f), 0.33f), Disc(p, new Vector2(0.5f, 0.5f), 0.47f)), hair));
        }

        layers.Add((p => Disc(p, head, HeadRadius), skin));
        // The hair: a cap over the top of the head, cut off along a line across the brow.
        layers.Add((p => MathF.Max(Disc(p, head - new Vector2(0f, 0.03f), HeadRadius + 0.02f), p.Y - (head.Y - 0.12f)), hair));
        AddFeatures(layers, look, head + new Vector2(0f, 0.04f), HeadRadius * 1.7f);
        Draw(rgba, stride, x, y, size, layers);
    }

    /// <summary>The FNV-1a hash of a name, as the placeholders choose a name's colour by.</summary>
    public static uint HashOf(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }

    // The features of a face whose unit square is centred at the centre and scaled by the scale.
    private static void AddFeatures(List<(Func<Vector2, float> Distance, Color Colour)> layers, FaceLook look, Vector2 centre, float scale)
    {
        Vector2 At(float u, float v) => centre + new Vector2(u - 0.5f, v - 0.5f) * scale;
        float S(float length) => length * scale;
        Vector2 left = At(0.35f, 0.42f), right = At(0.65f, 0.42f);
        void Add(Func<Vector2, float> distance, Color colour) => layers.Add((distance, colour));

        if (look.Blush)
        {
            Add(p => MathF.Min(Disc(p, At(0.25f, 0.6f), S(0.07f)), Disc(p, At(0.75f, 0.6f), S(0.07f))), Pink);
        }

        switch (look.Eyes)
        {
            case FaceEyes.Dots:
                Add(p => MathF.Min(Disc(p, left, S(0.06f)), Disc(p, right, S(0.06f))), Ink);
                break;
            case FaceEyes.Smiling:
                Add(p => MathF.Min(Arc(p, left + new Vector2(0f, S(0.03f)), S(0.07f), 200f, 340f, S(0.025f)), Arc(p, right + new Vector2(0f, S(0.03f)), S(0.07f), 200f, 340f, S(0.025f))), Ink);
                break;
            case FaceEyes.Wink:
                Add(p => MathF.Min(Disc(p, left, S(0.06f)), Capsule(p, right - new Vector2(S(0.07f), 0f), right + new Vector2(S(0.07f), 0f), S(0.025f))), Ink);
                break;
            case FaceEyes.Wide:
                Add(p => MathF.Min(Disc(p, left, S(0.1f)), Disc(p, right, S(0.1f))), White);
                Add(p => MathF.Min(Disc(p, left, S(0.045f)), Disc(p, right, S(0.045f))), Ink);
                break;
            case FaceEyes.Hearts:
                Add(p => MathF.Min(Heart(p, left, S(0.05f)), Heart(p, right, S(0.05f))), Red);
                break;
            case FaceEyes.Shades:
                Add(p => MathF.Min(MathF.Min(Disc(p, left, S(0.11f)), Disc(p, right, S(0.11f))), Capsule(p, left, right, S(0.03f))), Ink);
                break;
            default:
                Add(p => MathF.Min(Capsule(p, left - new Vector2(S(0.07f), 0f), left + new Vector2(S(0.07f), 0f), S(0.025f)), Capsule(p, right - new Vector2(S(0.07f), 0f), right + new Vector2(S(0.07f), 0f), S(0.025f))), Ink);
                break;
        }

        switch (look.Brows)
        {
            case FaceBrows.Raised:
                Add(p => MathF.Min(Arc(p, left + new Vector2(0f, S(0.02f)), S(0.1f), 215f, 325f, S(0.02f)), Arc(p, right + new Vector2(0f, S(0.02f)), S(0.1f), 215f, 325f, S(0.02f))), Ink);
                break;
            case FaceBrows.Angry:
                Add(p => MathF.Min(Capsule(p, At(0.25f, 0.26f), At(0.43f, 0.32f), S(0.022f)), Capsule(p, At(0.75f, 0.26f), At(0.57f, 0.32f), S(0.022f))), Ink);
                break;
            case FaceBrows.Worried:
                Add(p => MathF.Min(Capsule(p, At(0.25f, 0.32f), At(0.43f, 0.26f), S(0.022f)), Capsule(p, At(0.75f, 0.32f), At(0.57f, 0.26f), S(0.022f))), Ink);
                break;
        }

        switch (look.Mouth)
        {
            case FaceMouth.Smile:
                Add(p => Arc(p, At(0.5f, 0.56f), S(0.2f), 25f, 155f, S(0.03f)), Ink);
                break;
            case FaceMouth.Grin:
                Add(p => MathF.Max(Disc(p, At(0.5f, 0.62f), S(0.2f)), At(0.5f, 0.62f).Y - p.Y), Ink);
                Add(p => MathF.Max(MathF.Max(Disc(p, At(0.5f, 0.62f), S(0.17f)), At(0.5f, 0.64f).Y - p.Y), p.Y - At(0.5f, 0.69f).Y), White);
                break;
            case FaceMouth.Flat:
                Add(p => Capsule(p, At(0.37f, 0.72f), At(0.63f, 0.72f), S(0.03f)), Ink);
                break;
            case FaceMouth.Frown:
                Add(p => Arc(p, At(0.5f, 0.86f), S(0.17f), 205f, 335f, S(0.03f)), Ink);
                break;
            case FaceMouth.Open:
                Add(p => Disc(p, At(0.5f, 0.73f), S(0.09f)), Ink);
                break;
            default:
                Add(p => Arc(p, At(0.5f, 0.56f), S(0.2f), 25f, 155f, S(0.03f)), Ink);
                Add(p => Disc(p, At(0.56f, 0.79f), S(0.065f)), Red);
                break;
        }

        if (look.Tears)
        {
            Add(p => MathF.Min(Disc(p, At(0.3f, 0.56f), S(0.05f)), Disc(p, At(0.7f, 0.56f), S(0.05f))), TearBlue);
        }
    }

    // Each layer over the ones before, its edge smoothed over one pixel.
    private static void Draw(Span<byte> rgba, int stride, int x, int y, int size, List<(Func<Vector2, float> Distance, Color Colour)> layers)
    {
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                var p = new Vector2((px + 0.5f) / size, (py + 0.5f) / size);
                float r = 0f, g = 0f, b = 0f, a = 0f;
                foreach (var (distance, colour) in layers)
                {
                    var cover = Math.Clamp(0.5f - distance(p) * size, 0f, 1f) * colour.A;
                    if (cover <= 0f)
                    {
                        continue;
                    }

                    r = r * (1f - cover) + colour.R * cover;
                    g = g * (1f - cover) + colour.G * cover;
                    b = b * (1f - cover) + colour.B * cover;
                    a = a * (1f - cover) + cover;
                }

                var index = ((y + py) * stride + x + px) * 4;
                // The colour is kept straight (not premultiplied), as the other placeholders paint it.
                var keep = a > 0f ? 1f / a : 0f;
                rgba[index] = (byte)(Math.Clamp(r * keep, 0f, 1f) * 255f + 0.5f);
                rgba[index + 1] = (byte)(Math.Clamp(g * keep, 0f, 1f) * 255f + 0.5f);
                rgba[index + 2] = (byte)(Math.Clamp(b * keep, 0f, 1f) * 255f + 0.5f);
                rgba[index + 3] = (byte)(a * 255f + 0.5f);
            }
        }
    }

    private static float Disc(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float half)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - half;
    }

    // A stroke along a circle from one angle to another, in degrees clockwise from three o'clock (y down).
    private static float Arc(Vector2 p, Vector2 centre, float radius, float from, float to, float half)
    {
        var d = p - centre;
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        if (angle < 0f)
        {
            angle += 360f;
        }

        if (angle >= from && angle <= to)
        {
            return MathF.Abs(d.Length() - radius) - half;
        }

        Vector2 End(float degrees) => centre + radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        return MathF.Min(Vector2.Distance(p, End(from)), Vector2.Distance(p, End(to))) - half;
    }

    // Two lobes and a point below them.
    private static float Heart(Vector2 p, Vector2 centre, float lobe)
    {
        var l = centre + new Vector2(-lobe * 0.8f, -lobe * 0.4f);
        var r = centre + new Vector2(lobe * 0.8f, -lobe * 0.4f);
        var bottom = centre + new Vector2(0f, lobe * 1.4f);
        return MathF.Min(MathF.Min(Disc(p, l, lobe), Disc(p, r, lobe)), MathF.Min(Capsule(p, l, bottom, lobe * 0.55f), Capsule(p, r, bottom, lobe * 0.55f)));
    }
}
