using System.Numerics;

namespace Zorvikar.Engine.Assets.Sprites;

public static partial class PictogramPainter
{
    // The header's other stores, the alliance's credits, a march's recall, a device, the alliance's chat link and the
    // research dial's turning centre: as bold and few-stroked as the rest, since most show as small.
    private static (Vector2[] Polygon, bool Ink)[]? MoreLayersOf(string name) => name switch
    {
        // A block seen from a corner, its three faces parted by the edges that meet in the middle.
        Cube =>
        [
            ([new(0.5f, 0.05f), new(0.92f, 0.28f), new(0.92f, 0.72f), new(0.5f, 0.95f), new(0.08f, 0.72f), new(0.08f, 0.28f)], true),
            (Bar(0.5f, 0.52f, 0.08f, 0.28f, 0.04f), false), (Bar(0.5f, 0.52f, 0.92f, 0.28f, 0.04f), false), (Bar(0.5f, 0.5f, 0.5f, 0.95f, 0.04f), false),
        ],
        Dumbbell =>
        [
            (Rectangle(0.2f, 0.43f, 0.8f, 0.57f), true),
            (Rectangle(0.14f, 0.2f, 0.3f, 0.8f), true), (Rectangle(0.7f, 0.2f, 0.86f, 0.8f), true),
            (Rectangle(0.04f, 0.32f, 0.16f, 0.68f), true), (Rectangle(0.84f, 0.32f, 0.96f, 0.68f), true),
        ],
        // A fuel can: its spout on the cut corner, its handle's hole and the cross pressed into its side.
        Canister =>
        [
            ([new(0.16f, 0.3f), new(0.36f, 0.1f), new(0.86f, 0.1f), new(0.86f, 0.94f), new(0.16f, 0.94f)], true),
            (Bar(0.24f, 0.22f, 0.1f, 0.08f, 0.06f), true), (Rectangle(0.5f, 0.17f, 0.76f, 0.27f), false),
            (Bar(0.3f, 0.42f, 0.72f, 0.84f, 0.04f), false), (Bar(0.72f, 0.42f, 0.3f, 0.84f, 0.04f), false),
        ],
        // Three coins stacked, the top one's face up.
        Coins =>
        [
            (Ellipse(0.5f, 0.8f, 0.4f, 0.14f), true), (Rectangle(0.1f, 0.3f, 0.9f, 0.8f), true), (Ellipse(0.5f, 0.3f, 0.4f, 0.16f), true),
            (Bar(0.1f, 0.55f, 0.9f, 0.55f, 0.03f), false), (Bar(0.1f, 0.72f, 0.9f, 0.72f, 0.03f), false), (Ellipse(0.5f, 0.3f, 0.26f, 0.08f), false),
        ],
        // An arrow that goes out up one side, over and back down the other: what was sent comes home.
        ReturnArrow =>
        [
            (HalfDisc(0.5f, 0.58f, 0.38f), true), (HalfDisc(0.5f, 0.58f, 0.2f), false), (Rectangle(0.7f, 0.57f, 0.88f, 0.9f), true),
            ([new(0.0f, 0.56f), new(0.42f, 0.56f), new(0.21f, 0.9f)], true),
        ],
        Microchip =>
        [
            (Rectangle(0.22f, 0.22f, 0.78f, 0.78f), true), (Rectangle(0.34f, 0.34f, 0.66f, 0.66f), false), (Rectangle(0.42f, 0.42f, 0.58f, 0.58f), true),
            .. new[] { 0.3f, 0.46f, 0.62f }.SelectMany(at => new[]
            {
                (Rectangle(at, 0.06f, at + 0.08f, 0.24f), true), (Rectangle(at, 0.76f, at + 0.08f, 0.94f), true),
                (Rectangle(0.06f, at, 0.24f, at + 0.08f), true), (Rectangle(0.76f, at, 0.94f, at + 0.08f), true),
            }),
        ],
        // The crate's chest with a star on its body, for the special one.
        StarredCrate =>
        [
            (Rectangle(0.08f, 0.1f, 0.92f, 0.32f), true), (Rectangle(0.08f, 0.38f, 0.92f, 0.92f), true), (StarOf(0.5f, 0.67f, 0.23f, 0.1f), false),
        ],
        // Two links of a chain, the second hung through the first.
        Link =>
        [
            (Ellipse(0.33f, 0.5f, 0.28f, 0.2f), true), (Ellipse(0.33f, 0.5f, 0.16f, 0.08f), false),
            (Ellipse(0.67f, 0.5f, 0.28f, 0.2f), true), (Ellipse(0.67f, 0.5f, 0.16f, 0.08f), false),
            (Rectangle(0.54f, 0.42f, 0.6f, 0.58f), true),
        ],
        // Three orbits round a nucleus, for the centre of the research dial that turns.
        Atom =>
        [
            (Orbit(0f), true), (Orbit(MathF.PI / 3f), true), (Orbit(-MathF.PI / 3f), true), (Circle(0.5f, 0.5f, 0.1f), true),
        ],
        // A broad arrow standing up, for what goes up a level.
        ArrowUp =>
        [
            ([new(0.5f, 0.06f), new(0.92f, 0.5f), new(0.66f, 0.5f), new(0.66f, 0.94f), new(0.34f, 0.94f), new(0.34f, 0.5f), new(0.08f, 0.5f)], true),
        ],
        // A disc hung from a ribbon's two bands, a star cut into it: a rank won.
        Medal =>
        [
            ([new(0.22f, 0.04f), new(0.42f, 0.04f), new(0.56f, 0.42f), new(0.4f, 0.5f)], true),
            ([new(0.58f, 0.04f), new(0.78f, 0.04f), new(0.6f, 0.5f), new(0.44f, 0.42f)], true),
            (Circle(0.5f, 0.66f, 0.3f), true), (StarOf(0.5f, 0.67f, 0.19f, 0.08f), false),
        ],
        // A waste bin under its lid, two slots cut down its side: what is taken down and thrown away.
        Bin =>
        [
            (Rectangle(0.38f, 0.06f, 0.62f, 0.18f), true), (Rectangle(0.12f, 0.16f, 0.88f, 0.28f), true),
            ([new(0.18f, 0.34f), new(0.82f, 0.34f), new(0.74f, 0.94f), new(0.26f, 0.94f)], true),
            (Rectangle(0.34f, 0.44f, 0.43f, 0.84f), false), (Rectangle(0.57f, 0.44f, 0.66f, 0.84f), false),
        ],
        // Stepping stones that run off into the distance, smaller as they go.
        Paving =>
        [
            (Ellipse(0.36f, 0.84f, 0.22f, 0.11f), true), (Ellipse(0.62f, 0.58f, 0.17f, 0.09f), true),
            (Ellipse(0.42f, 0.36f, 0.13f, 0.07f), true), (Ellipse(0.58f, 0.16f, 0.1f, 0.05f), true),
        ],
        // A low row of round bushes on one trimmed base.
        Hedge =>
        [
            (Circle(0.22f, 0.5f, 0.2f), true), (Circle(0.5f, 0.42f, 0.22f), true), (Circle(0.78f, 0.5f, 0.2f), true),
            (Rectangle(0.04f, 0.54f, 0.96f, 0.84f), true), (Rectangle(0.04f, 0.7f, 0.96f, 0.74f), false),
        ],
        _ => null,
    };

    // An orbit of the atom: a band round the centre, long across, turned by the angle (radians). Its outline and its
    // hole are one polygon, so that the even-odd rule leaves the band alone inked and an orbit drawn over another cuts
    // nothing out of it, as a hole of its own would.
    private static Vector2[] Orbit(float turn)
    {
        Vector2 Point(int i, float across, float down)
        {
            float angle = i * MathF.PI / 16f, x = across * MathF.Cos(angle), y = down * MathF.Sin(angle);
            return new Vector2(0.5f + (x * MathF.Cos(turn)) - (y * MathF.Sin(turn)), 0.5f + (x * MathF.Sin(turn)) + (y * MathF.Cos(turn)));
        }

        return [.. Enumerable.Range(0, 33).Select(i => Point(i, 0.46f, 0.17f)), .. Enumerable.Range(0, 33).Select(i => Point(32 - i, 0.38f, 0.09f))];
    }
}
