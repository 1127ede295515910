using System.Numerics;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// Paints a small pictogram white into RGBA pixels, for the image that shows it to tint: a camera, a screen with a
/// play triangle, a speech bubble, a group of people or a megaphone, and the marks a message's title wears (a tick, a
/// cross, an exclamation mark in a triangle, an "i"), and the pictures a small icon shows in place of words it could
/// not be read by (a wheat sheaf, an ingot, a log, a bolt, a gear, a gem, a clock, a gift, a heart, a sword, an eye, a
/// plus, a shield, a lock, a drop; a crate shut and open, a chest, a bundle, a star, a skill point, a boot, a sack, a
/// feather, crossed swords and a skull for a mission's difficulty, a rank's chevrons or crown, a bookmark's ribbon, a
/// floppy disc, a flame, a breastplate, a rifle, a fireball, a ticket, a flag, a tower, a house, a cave, a flask, a
/// helmet, a hammer, a scroll, a waste bin), picked by the sprite's name. A name that is none of these paints the symbol its
/// name picks, so that the atlas still answers every name with a shape.
/// </summary>
public static partial class PictogramPainter
{
    public const string Camera = "camera";
    public const string Play = "play";
    public const string SpeechBubble = "speech_bubble";
    public const string People = "people";
    public const string Megaphone = "megaphone";
    public const string Tick = "tick";
    public const string Cross = "cross";
    public const string Exclamation = "exclamation";
    public const string Information = "information";
    public const string Wheat = "wheat";
    public const string Ingot = "ingot";
    public const string Log = "log";
    public const string Bolt = "bolt";
    public const string Gear = "gear";
    public const string Gem = "gem";
    public const string Clock = "clock";
    public const string Gift = "gift";
    public const string Heart = "heart";
    public const string Sword = "sword";
    public const string Eye = "eye";
    public const string Plus = "plus";
    public const string Shield = "shield";
    public const string Lock = "lock";
    public const string Drop = "drop";
    public const string Hourglass = "hourglass";
    public const string Haste = "haste";
    public const string Globe = "globe";
    public const string Crate = "crate";
    public const string Chest = "chest";
    public const string Bundle = "bundle";
    public const string Star = "star";
    public const string SkillPoint = "skill_point";
    public const string Boot = "boot";
    public const string Sack = "sack";
    public const string CrossedSwords = "crossed_swords";
    public const string Chevron = "chevron";
    public const string DoubleChevron = "double_chevron";
    public const string TripleChevron = "triple_chevron";
    public const string Crown = "crown";
    public const string OpenCrate = "open_crate";
    public const string Ribbon = "ribbon";
    public const string Floppy = "floppy";
    public const string Flame = "flame";
    public const string Cuirass = "cuirass";
    public const string Flask = "flask";
    public const string Helmet = "helmet";
    public const string Hammer = "hammer";
    public const string Feather = "feather";
    public const string Skull = "skull";
    public const string Scroll = "scroll";
    public const string Rifle = "rifle";
    public const string Fireball = "fireball";
    public const string Ticket = "ticket";
    public const string Flag = "flag";
    public const string Tower = "tower";
    public const string House = "house";
    public const string Cave = "cave";
    public const string Cube = "cube";
    public const string Dumbbell = "dumbbell";
    public const string Canister = "canister";
    public const string Coins = "coins";
    public const string ReturnArrow = "return_arrow";
    public const string Microchip = "microchip";
    public const string StarredCrate = "starred_crate";
    public const string Link = "link";
    public const string Atom = "atom";
    public const string ArrowUp = "arrow_up";
    public const string Medal = "medal";
    public const string Bin = "bin";
    public const string Paving = "paving";
    public const string Hedge = "hedge";

    /// <summary>Paints the pictogram of <paramref name="name"/>, <paramref name="size"/> pixels square at (x, y).</summary>
    public static void Paint(Span<byte> rgba, int stride, int x, int y, int size, string name) =>
        PaintedCells.Paint(rgba, stride, x, y, size, new PaintedCells.CellKey(nameof(PictogramPainter), size, name),
            (cell, cellStride, cellX, cellY, cellSize) => PaintAfresh(cell, cellStride, cellX, cellY, cellSize, name));

    private static void PaintAfresh(Span<byte> rgba, int stride, int x, int y, int size, string name)
    {
        if (LayersOf(name) is not { } layers)
        {
            SymbolPainter.Paint(rgba, stride, x, y, size, name);
            return;
        }

        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                var inside = 0;
                for (var sy = 0; sy < 4; sy++)
                {
                    for (var sx = 0; sx < 4; sx++)
                    {
                        inside += Inside(layers, new Vector2((px + (sx + 0.5f) / 4f) / size, (py + (sy + 0.5f) / 4f) / size)) ? 1 : 0;
                    }
                }

                var index = ((y + py) * stride + x + px) * 4;
                rgba[index] = rgba[index + 1] = rgba[index + 2] = 255;
                rgba[index + 3] = (byte)(inside * 255 / 16);
            }
        }
    }

    // The shape as layers painted in order, each adding ink or cutting it away, so that a lens sits in a hole of the
    // camera's body and two people may overlap without the even-odd rule cutting their overlap out.
    private static (Vector2[] Polygon, bool Ink)[]? LayersOf(string name) => name switch
    {
        Camera =>
        [
            (Rectangle(0.08f, 0.3f, 0.92f, 0.82f), true), (Rectangle(0.3f, 0.18f, 0.56f, 0.31f), true),
            (Circle(0.5f, 0.56f, 0.2f), false), (Circle(0.5f, 0.56f, 0.12f), true), (Rectangle(0.74f, 0.36f, 0.84f, 0.43f), false),
        ],
        Play => [(Rectangle(0.06f, 0.2f, 0.94f, 0.8f), true), ([new(0.41f, 0.34f), new(0.67f, 0.5f), new(0.41f, 0.66f)], false)],
        SpeechBubble =>
        [
            (Rectangle(0.08f, 0.14f, 0.92f, 0.68f), true), ([new(0.26f, 0.67f), new(0.46f, 0.67f), new(0.2f, 0.9f)], true),
            (Circle(0.3f, 0.41f, 0.06f), false), (Circle(0.5f, 0.41f, 0.06f), false), (Circle(0.7f, 0.41f, 0.06f), false),
        ],
        People =>
        [
            (Circle(0.22f, 0.4f, 0.1f), true), (HalfDisc(0.22f, 0.86f, 0.19f), true),
            (Circle(0.78f, 0.4f, 0.1f), true), (HalfDisc(0.78f, 0.86f, 0.19f), true),
            (Circle(0.5f, 0.3f, 0.15f), false), (HalfDisc(0.5f, 0.9f, 0.3f), false),
            (Circle(0.5f, 0.3f, 0.12f), true), (HalfDisc(0.5f, 0.9f, 0.26f), true),
        ],
        Megaphone =>
        [
            (Rectangle(0.1f, 0.38f, 0.26f, 0.62f), true), ([new(0.26f, 0.38f), new(0.76f, 0.14f), new(0.76f, 0.86f), new(0.26f, 0.62f)], true),
            (Rectangle(0.78f, 0.1f, 0.88f, 0.9f), true), ([new(0.3f, 0.62f), new(0.42f, 0.66f), new(0.42f, 0.86f), new(0.3f, 0.86f)], true),
        ],
        // The marks are cut out of a disc (a triangle for the exclamation mark), so that they read at a title's size.
        Tick =>
        [
            (Circle(0.5f, 0.5f, 0.46f), true),
            ([new(0.22f, 0.5f), new(0.3f, 0.42f), new(0.43f, 0.55f), new(0.7f, 0.28f), new(0.78f, 0.36f), new(0.43f, 0.71f)], false),
        ],
        Cross => [(Circle(0.5f, 0.5f, 0.46f), true), (Bar(0.3f, 0.3f, 0.7f, 0.7f, 0.065f), false), (Bar(0.7f, 0.3f, 0.3f, 0.7f, 0.065f), false)],
        Exclamation =>
        [
            ([new(0.5f, 0.06f), new(0.96f, 0.9f), new(0.04f, 0.9f)], true),
            (Rectangle(0.44f, 0.33f, 0.56f, 0.64f), false), (Circle(0.5f, 0.76f, 0.065f), false),
        ],
        Information => [(Circle(0.5f, 0.5f, 0.46f), true), (Circle(0.5f, 0.28f, 0.075f), false), (Rectangle(0.43f, 0.42f, 0.57f, 0.76f), false)],
        // A small icon's pictures are bold and few-stroked: drawn at 16 pixels, a thin line or a small hole is lost.
        Wheat =>
        [
            (Bar(0.5f, 0.94f, 0.5f, 0.24f, 0.045f), true), (Grain(0.5f, 0.17f, 0f), true),
            (Grain(0.37f, 0.33f, -0.6f), true), (Grain(0.63f, 0.33f, 0.6f), true),
            (Grain(0.37f, 0.5f, -0.6f), true), (Grain(0.63f, 0.5f, 0.6f), true),
            (Grain(0.37f, 0.67f, -0.6f), true), (Grain(0.63f, 0.67f, 0.6f), true),
        ],
        Ingot => [([new(0.3f, 0.26f), new(0.7f, 0.26f), new(0.94f, 0.76f), new(0.06f, 0.76f)], true), (Bar(0.2f, 0.45f, 0.8f, 0.45f, 0.035f), false)],
        Log =>
        [
            (Rectangle(0.08f, 0.3f, 0.74f, 0.74f), true), (Circle(0.74f, 0.52f, 0.22f), true),
            (Circle(0.74f, 0.52f, 0.14f), false), (Circle(0.74f, 0.52f, 0.06f), true),
        ],
        Bolt => [([new(0.6f, 0.04f), new(0.18f, 0.56f), new(0.46f, 0.56f), new(0.36f, 0.96f), new(0.82f, 0.4f), new(0.54f, 0.4f), new(0.7f, 0.04f)], true)],
        Gear =>
        [
            .. Enumerable.Range(0, 8).Select(i => (Bar(0.5f, 0.5f, 0.5f + (0.45f * MathF.Cos(i * MathF.PI / 4f)), 0.5f + (0.45f * MathF.Sin(i * MathF.PI / 4f)), 0.08f), true)),
            (Circle(0.5f, 0.5f, 0.32f), true), (Circle(0.5f, 0.5f, 0.13f), false),
        ],
        Gem =>
        [
            ([new(0.28f, 0.18f), new(0.72f, 0.18f), new(0.94f, 0.4f), new(0.5f, 0.92f), new(0.06f, 0.4f)], true),
            (Bar(0.06f, 0.4f, 0.94f, 0.4f, 0.035f), false),
        ],
        Clock =>
        [
            (Circle(0.5f, 0.5f, 0.46f), true), (Circle(0.5f, 0.5f, 0.35f), false),
            (Bar(0.5f, 0.54f, 0.5f, 0.24f, 0.055f), true), (Bar(0.46f, 0.5f, 0.72f, 0.5f, 0.055f), true),
        ],
        Gift =>
        [
            (Rectangle(0.14f, 0.44f, 0.86f, 0.92f), true), (Rectangle(0.06f, 0.28f, 0.94f, 0.44f), true),
            ([new(0.5f, 0.28f), new(0.22f, 0.08f), new(0.22f, 0.28f)], true), ([new(0.5f, 0.28f), new(0.78f, 0.08f), new(0.78f, 0.28f)], true),
            (Rectangle(0.44f, 0.28f, 0.56f, 0.92f), false), (Rectangle(0.06f, 0.44f, 0.94f, 0.5f), false),
        ],
        Heart => [(Circle(0.31f, 0.36f, 0.22f), true), (Circle(0.69f, 0.36f, 0.22f), true), ([new(0.11f, 0.45f), new(0.89f, 0.45f), new(0.5f, 0.9f)], true)],
        Sword =>
        [
            (Bar(0.26f, 0.74f, 0.82f, 0.18f, 0.07f), true), ([new(0.76f, 0.12f), new(0.94f, 0.06f), new(0.88f, 0.24f)], true),
            (Bar(0.14f, 0.56f, 0.44f, 0.86f, 0.055f), true), (Bar(0.1f, 0.9f, 0.3f, 0.7f, 0.065f), true),
        ],
        Eye => [(Almond(), true), (Circle(0.5f, 0.5f, 0.2f), false), (Circle(0.5f, 0.5f, 0.12f), true)],
        Plus => [(Rectangle(0.38f, 0.1f, 0.62f, 0.9f), true), (Rectangle(0.1f, 0.38f, 0.9f, 0.62f), true)],
        Shield => [([new(0.5f, 0.04f), new(0.9f, 0.18f), new(0.86f, 0.56f), new(0.5f, 0.96f), new(0.14f, 0.56f), new(0.1f, 0.18f)], true)],
        Lock =>
        [
            (Circle(0.5f, 0.4f, 0.26f), true), (Circle(0.5f, 0.4f, 0.15f), false),
            (Rectangle(0.16f, 0.44f, 0.84f, 0.94f), true), (Circle(0.5f, 0.64f, 0.08f), false),
        ],
        Hourglass =>
        [
            (Rectangle(0.16f, 0.04f, 0.84f, 0.14f), true), (Rectangle(0.16f, 0.86f, 0.84f, 0.96f), true),
            ([new(0.24f, 0.14f), new(0.76f, 0.14f), new(0.56f, 0.5f), new(0.76f, 0.86f), new(0.24f, 0.86f), new(0.44f, 0.5f)], true),
        ],
        Haste =>
        [
            ([new(0.08f, 0.14f), new(0.3f, 0.14f), new(0.6f, 0.5f), new(0.3f, 0.86f), new(0.08f, 0.86f), new(0.38f, 0.5f)], true),
            ([new(0.4f, 0.14f), new(0.62f, 0.14f), new(0.92f, 0.5f), new(0.62f, 0.86f), new(0.4f, 0.86f), new(0.7f, 0.5f)], true),
        ],
        Globe =>
        [
            (Circle(0.5f, 0.5f, 0.46f), true), (Circle(0.5f, 0.5f, 0.37f), false),
            (Ellipse(0.5f, 0.5f, 0.21f, 0.44f), true), (Ellipse(0.5f, 0.5f, 0.12f, 0.38f), false), (Bar(0.06f, 0.5f, 0.94f, 0.5f, 0.045f), true),
        ],
        Drop => [(Circle(0.5f, 0.64f, 0.3f), true), ([new(0.5f, 0.04f), new(0.78f, 0.52f), new(0.22f, 0.52f)], true)],
        // A crate is a chest with a flat lid over its body and a latch across the seam: a box struck through by a
        // diagonal read as a missing picture.
        Crate =>
        [
            (Rectangle(0.08f, 0.14f, 0.92f, 0.4f), true), (Rectangle(0.08f, 0.47f, 0.92f, 0.88f), true),
            (Rectangle(0.4f, 0.3f, 0.6f, 0.62f), true), (Rectangle(0.46f, 0.42f, 0.54f, 0.52f), false),
        ],
        Chest =>
        [
            (Ellipse(0.5f, 0.44f, 0.42f, 0.3f), true), (Rectangle(0.08f, 0.44f, 0.92f, 0.88f), true),
            (Rectangle(0.08f, 0.42f, 0.92f, 0.49f), false), (Rectangle(0.42f, 0.38f, 0.58f, 0.6f), true),
        ],
        Bundle =>
        [
            (Circle(0.5f, 0.62f, 0.33f), true), (Rectangle(0.4f, 0.22f, 0.6f, 0.34f), true),
            ([new(0.46f, 0.26f), new(0.22f, 0.06f), new(0.3f, 0.3f)], true), ([new(0.54f, 0.26f), new(0.78f, 0.06f), new(0.7f, 0.3f)], true),
        ],
        Star => [(StarOf(0.5f, 0.54f, 0.46f, 0.2f), true)],
        SkillPoint => [(Circle(0.5f, 0.5f, 0.46f), true), (StarOf(0.5f, 0.53f, 0.32f, 0.14f), false)],
        Boot => [([new(0.28f, 0.06f), new(0.6f, 0.06f), new(0.6f, 0.56f), new(0.9f, 0.68f), new(0.94f, 0.92f), new(0.28f, 0.92f)], true)],
        Sack =>
        [
            ([new(0.36f, 0.3f), new(0.64f, 0.3f), new(0.88f, 0.66f), new(0.82f, 0.92f), new(0.18f, 0.92f), new(0.12f, 0.66f)], true),
            ([new(0.3f, 0.06f), new(0.7f, 0.06f), new(0.6f, 0.24f), new(0.4f, 0.24f)], true),
        ],
        CrossedSwords =>
        [
            (Bar(0.12f, 0.12f, 0.84f, 0.84f, 0.065f), true), (Bar(0.88f, 0.12f, 0.16f, 0.84f, 0.065f), true),
            (Bar(0.6f, 0.84f, 0.84f, 0.6f, 0.06f), true), (Bar(0.16f, 0.6f, 0.4f, 0.84f, 0.06f), true),
        ],
        // A rank wears more chevrons the higher it stands, and its leader a crown.
        Chevron => [(ChevronAt(0.24f, 0.3f, 0.22f), true)],
        DoubleChevron => [(ChevronAt(0.1f, 0.32f, 0.18f), true), (ChevronAt(0.42f, 0.32f, 0.18f), true)],
        TripleChevron => [(ChevronAt(0.06f, 0.22f, 0.13f), true), (ChevronAt(0.33f, 0.22f, 0.13f), true), (ChevronAt(0.6f, 0.22f, 0.13f), true)],
        Crown =>
        [
            ([new(0.08f, 0.22f), new(0.3f, 0.48f), new(0.5f, 0.12f), new(0.7f, 0.48f), new(0.92f, 0.22f), new(0.84f, 0.78f), new(0.16f, 0.78f)], true),
            (Rectangle(0.16f, 0.82f, 0.84f, 0.92f), true),
        ],
        OpenCrate => [(Rectangle(0.1f, 0.44f, 0.9f, 0.9f), true), (Rectangle(0.1f, 0.63f, 0.9f, 0.7f), false), (Bar(0.12f, 0.34f, 0.74f, 0.1f, 0.07f), true)],
        Ribbon => [([new(0.24f, 0.06f), new(0.76f, 0.06f), new(0.76f, 0.94f), new(0.5f, 0.68f), new(0.24f, 0.94f)], true)],
        Floppy =>
        [
            ([new(0.08f, 0.08f), new(0.74f, 0.08f), new(0.92f, 0.26f), new(0.92f, 0.92f), new(0.08f, 0.92f)], true),
            (Rectangle(0.26f, 0.08f, 0.68f, 0.36f), false), (Rectangle(0.5f, 0.12f, 0.62f, 0.32f), true), (Rectangle(0.22f, 0.54f, 0.78f, 0.92f), false),
        ],
        Flame =>
        [
            ([new(0.5f, 0.04f), new(0.68f, 0.3f), new(0.74f, 0.18f), new(0.86f, 0.5f), new(0.82f, 0.76f), new(0.64f, 0.94f),
                new(0.36f, 0.94f), new(0.18f, 0.76f), new(0.14f, 0.5f), new(0.28f, 0.26f), new(0.36f, 0.4f)], true),
        ],
        Cuirass =>
        [
            ([new(0.2f, 0.08f), new(0.38f, 0.08f), new(0.5f, 0.22f), new(0.62f, 0.08f), new(0.8f, 0.08f), new(0.94f, 0.32f), new(0.8f, 0.46f),
                new(0.8f, 0.92f), new(0.2f, 0.92f), new(0.2f, 0.46f), new(0.06f, 0.32f)], true),
        ],
        Flask =>
        [
            (Rectangle(0.3f, 0.04f, 0.7f, 0.14f), true), (Rectangle(0.4f, 0.12f, 0.6f, 0.4f), true),
            ([new(0.4f, 0.38f), new(0.6f, 0.38f), new(0.92f, 0.92f), new(0.08f, 0.92f)], true),
        ],
        Rifle =>
        [
            (Bar(0.06f, 0.7f, 0.86f, 0.18f, 0.06f), true), ([new(0.06f, 0.62f), new(0.4f, 0.46f), new(0.5f, 0.6f), new(0.16f, 0.9f), new(0.06f, 0.86f)], true),
            (Bar(0.4f, 0.56f, 0.48f, 0.74f, 0.05f), true),
        ],
        Fireball =>
        [
            (Circle(0.62f, 0.62f, 0.28f), true), (Bar(0.06f, 0.2f, 0.56f, 0.5f, 0.07f), true),
            (Bar(0.2f, 0.06f, 0.58f, 0.44f, 0.06f), true), (Bar(0.08f, 0.46f, 0.44f, 0.62f, 0.06f), true),
        ],
        Ticket =>
        [
            (Rectangle(0.06f, 0.24f, 0.94f, 0.76f), true), (Circle(0.06f, 0.5f, 0.1f), false), (Circle(0.94f, 0.5f, 0.1f), false),
            (Rectangle(0.62f, 0.24f, 0.68f, 0.76f), false),
        ],
        Flag => [(Rectangle(0.14f, 0.06f, 0.25f, 0.94f), true), ([new(0.25f, 0.1f), new(0.9f, 0.1f), new(0.72f, 0.32f), new(0.9f, 0.56f), new(0.25f, 0.56f)], true)],
        Tower =>
        [
            (Rectangle(0.28f, 0.3f, 0.72f, 0.94f), true), (Rectangle(0.18f, 0.08f, 0.82f, 0.32f), true),
            (Rectangle(0.33f, 0.08f, 0.44f, 0.18f), false), (Rectangle(0.56f, 0.08f, 0.67f, 0.18f), false), (Rectangle(0.42f, 0.68f, 0.58f, 0.94f), false),
        ],
        House =>
        [
            ([new(0.5f, 0.06f), new(0.96f, 0.48f), new(0.04f, 0.48f)], true), (Rectangle(0.16f, 0.46f, 0.84f, 0.92f), true),
            (Rectangle(0.42f, 0.62f, 0.58f, 0.92f), false),
        ],
        Cave =>
        [
            ([new(0.04f, 0.9f), new(0.18f, 0.5f), new(0.36f, 0.3f), new(0.5f, 0.12f), new(0.66f, 0.26f), new(0.82f, 0.44f), new(0.96f, 0.9f)], true),
            (HalfDisc(0.5f, 0.91f, 0.22f), false),
        ],
        Helmet =>
        [
            (HalfDisc(0.5f, 0.66f, 0.42f), true), (Rectangle(0.04f, 0.64f, 0.96f, 0.76f), true),
            (Rectangle(0.2f, 0.48f, 0.8f, 0.56f), false), (Rectangle(0.43f, 0.76f, 0.57f, 0.94f), true),
        ],
        Hammer => [(Bar(0.2f, 0.9f, 0.6f, 0.4f, 0.07f), true), ([new(0.32f, 0.3f), new(0.56f, 0.06f), new(0.94f, 0.44f), new(0.7f, 0.68f)], true)],
        Feather =>
        [
            ([new(0.9f, 0.08f), new(0.52f, 0.16f), new(0.24f, 0.44f), new(0.2f, 0.78f), new(0.52f, 0.76f), new(0.82f, 0.46f)], true),
            (Bar(0.08f, 0.94f, 0.44f, 0.58f, 0.045f), true),
        ],
        Skull =>
        [
            (Circle(0.5f, 0.42f, 0.38f), true), (Rectangle(0.3f, 0.6f, 0.7f, 0.92f), true),
            (Circle(0.35f, 0.46f, 0.1f), false), (Circle(0.65f, 0.46f, 0.1f), false), (Rectangle(0.45f, 0.76f, 0.55f, 0.92f), false),
        ],
        Scroll =>
        [
            (Rectangle(0.2f, 0.14f, 0.8f, 0.86f), true), (Rectangle(0.08f, 0.06f, 0.92f, 0.2f), true), (Rectangle(0.08f, 0.8f, 0.92f, 0.94f), true),
            (Rectangle(0.3f, 0.35f, 0.7f, 0.42f), false), (Rectangle(0.3f, 0.54f, 0.7f, 0.61f), false),
        ],
        _ => MoreLayersOf(name),
    };

    private static Vector2[] Rectangle(float left, float top, float right, float bottom) => [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];

    // A straight stroke from one end to the other, half its width either side of the line.
    private static Vector2[] Bar(float x1, float y1, float x2, float y2, float halfWidth)
    {
        Vector2 from = new(x1, y1), to = new(x2, y2);
        Vector2 across = Vector2.Normalize(new Vector2(y1 - y2, x2 - x1)) * halfWidth;
        return [from + across, to + across, to - across, from - across];
    }

    // One grain of an ear of wheat: a pointed oval, leaning by the angle (radians) from upright.
    private static Vector2[] Grain(float x, float y, float lean)
    {
        Vector2 along = new(MathF.Sin(lean) * 0.12f, -MathF.Cos(lean) * 0.12f), across = new(MathF.Cos(lean) * 0.07f, MathF.Sin(lean) * 0.07f);
        Vector2 centre = new(x, y);
        return [centre + along, centre + across, centre - along, centre - across];
    }

    // An eye's outline: two arcs meeting at its corners.
    private static Vector2[] Almond() =>
    [
        .. Enumerable.Range(0, 17).Select(i => new Vector2(0.04f + (0.92f * i / 16f), 0.5f - (0.32f * MathF.Sin(i * MathF.PI / 16f)))),
        .. Enumerable.Range(1, 15).Select(i => new Vector2(0.96f - (0.92f * i / 16f), 0.5f + (0.32f * MathF.Sin(i * MathF.PI / 16f)))),
    ];

    // A chevron pointing up across the picture, its point at the top given, as deep and as thick as given.
    private static Vector2[] ChevronAt(float top, float depth, float thickness) =>
    [
        new(0.1f, top + depth), new(0.5f, top), new(0.9f, top + depth), new(0.9f, top + depth + thickness), new(0.5f, top + thickness), new(0.1f, top + depth + thickness),
    ];

    // A star of as many points as given round its centre, its first point straight up.
    private static Vector2[] StarOf(float x, float y, float outer, float inner, int points = 5) =>
    [
        .. Enumerable.Range(0, points * 2).Select(i => (Radius: i % 2 == 0 ? outer : inner, Angle: (i * MathF.PI / points) - (MathF.PI / 2f)))
            .Select(p => new Vector2(x + (p.Radius * MathF.Cos(p.Angle)), y + (p.Radius * MathF.Sin(p.Angle)))),
    ];

    private static Vector2[] Ellipse(float x, float y, float across, float down) =>
        [.. Enumerable.Range(0, 32).Select(i => new Vector2(x + (across * MathF.Cos(i * MathF.PI / 16f)), y + (down * MathF.Sin(i * MathF.PI / 16f))))];

    private static Vector2[] Circle(float x, float y, float radius) =>
        [.. Enumerable.Range(0, 32).Select(i => new Vector2(x + (radius * MathF.Cos(i * MathF.PI / 16f)), y + (radius * MathF.Sin(i * MathF.PI / 16f))))];

    // The upper half of a disc standing on its flat side: a person's shoulders.
    private static Vector2[] HalfDisc(float x, float y, float radius) =>
        [.. Enumerable.Range(0, 17).Select(i => new Vector2(x - (radius * MathF.Cos(i * MathF.PI / 16f)), y - (radius * MathF.Sin(i * MathF.PI / 16f))))];

    private static bool Inside((Vector2[] Polygon, bool Ink)[] layers, Vector2 point)
    {
        var inked = false;
        foreach ((Vector2[] polygon, bool ink) in layers)
        {
            if (Contains(polygon, point))
            {
                inked = ink;
            }
        }

        return inked;
    }

    private static bool Contains(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
