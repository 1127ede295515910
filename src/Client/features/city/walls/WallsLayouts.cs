/*
 * Holds the ring's shape as a fixed table, which PoolWalls reads through Get and spreads over the
 * pools. The gatehouse and the 5-tile walls are not listed, because PoolWalls places them itself,
 * so each entry leaves their stretch of the gate side open. In layout 1 that is why three 21-tile
 * walls are enough for four sides. Each entry must close the ring end to end and stay within the
 * pool sizes in Walls.
 */
namespace Zorvikar.Client.Features.City.Walls;

/// <summary>
/// Where the pieces of the walls ring stand for each number of unlocked segments, in the walls' frame (x, z in world
/// units, rotation about the vertical in degrees), each pool's pieces in their list order.
/// </summary>
public static class WallsLayouts
{
    /// <summary>
    /// X and Z are the piece's starting point, not its middle. Rotation turns its run: 0 goes
    /// towards +x, 90 towards -z, 180 towards -x and 270 towards +z. A 21-tile wall at (-155, 105,
    /// 90) therefore runs from z 105 to -105.
    /// </summary>
    public readonly record struct Placement(float X, float Z, float Rotation);

    /// <summary>
    /// CornerIn is null where the outline has no inward turn. The layouts that have one (3, 5, 7
    /// and 8) also need a fifth outer corner and at least one 16-tile wall.
    /// </summary>
    public sealed record Layout(Placement? CornerIn, Placement[] CornersOut, Placement[] Walls16, Placement[] Walls21);

    /// <summary>
    /// Entry 0 is layout 1. In layout 3 the inward turn runs along x 55: the inner corner from z
    /// -105 to -155, the 16-tile wall on to -315, and the outer corner to -365 and then across to x
    /// 105, where a 21-tile wall takes over.
    /// </summary>
    private static readonly Layout[] Layouts =
    [
        new(null,
            [new(105, -155, 0), new(-155, -105, 90), new(-105, 155, 180), new(155, 105, 270)],
            [],
            [new(-155, 105, 90), new(105, 155, 180), new(155, -105, 270)]),
        new(null,
            [new(315, -155, 0), new(-155, -105, 90), new(-105, 155, 180), new(365, 105, 270)],
            [],
            [new(105, -155, 0), new(-155, 105, 90), new(105, 155, 180), new(315, 155, 180), new(365, -105, 270)]),
        new(new(55, -105, 90),
            [new(315, -365, 0), new(-155, -105, 90), new(-105, 155, 180), new(365, 105, 270), new(55, -315, 90)],
            [new(55, -155, 90)],
            [new(105, -365, 0), new(-155, 105, 90), new(105, 155, 180), new(315, 155, 180), new(365, -105, 270), new(365, -315, 270)]),
        new(null,
            [new(315, -365, 0), new(-155, -315, 90), new(-105, 155, 180), new(365, 105, 270)],
            [],
            [new(105, -365, 0), new(-155, 105, 90), new(-155, -105, 90), new(105, 155, 180), new(315, 155, 180), new(365, -105, 270), new(365, -315, 270)]),
        new(new(-105, -55, 180),
            [new(315, -365, 0), new(-365, -315, 90), new(-105, 155, 180), new(365, 105, 270), new(-315, -55, 180)],
            [new(-155, 105, 90), new(-155, -55, 180)],
            [new(105, -365, 0), new(-315, -365, 0), new(-365, -105, 90), new(105, 155, 180), new(315, 155, 180), new(365, -105, 270), new(365, -315, 270)]),
        new(null,
            [new(315, -365, 0), new(-365, -315, 90), new(-315, 155, 180), new(365, 105, 270)],
            [],
            [new(105, -365, 0), new(-315, -365, 0), new(-365, 105, 90), new(-365, -105, 90), new(105, 155, 180), new(315, 155, 180), new(-105, 155, 180), new(365, -105, 270), new(365, -315, 270)]),
        new(new(-55, 105, 270),
            [new(315, -365, 0), new(-365, -315, 90), new(-315, 365, 180), new(365, 105, 270), new(-55, 315, 270)],
            [new(105, 155, 180), new(-55, 155, 270)],
            [new(105, -365, 0), new(-315, -365, 0), new(-365, 105, 90), new(-365, -105, 90), new(-365, 315, 90), new(-105, 365, 180), new(315, 155, 180), new(365, -105, 270), new(365, -315, 270)]),
        new(new(155, 105, 270),
            [new(315, -365, 0), new(-365, -315, 90), new(-315, 365, 180), new(365, 105, 270), new(155, 315, 270)],
            [new(315, 155, 180), new(155, 155, 270)],
            [new(105, -365, 0), new(-315, -365, 0), new(-365, 105, 90), new(-365, -105, 90), new(-365, 315, 90), new(-105, 365, 180), new(105, 365, 180), new(365, -105, 270), new(365, -315, 270)]),
        new(null,
            [new(315, -365, 0), new(-365, -315, 90), new(-315, 365, 180), new(365, 315, 270)],
            [],
            [new(-315, -365, 0), new(105, -365, 0), new(-365, -105, 90), new(-365, 105, 90), new(-365, 315, 90), new(-105, 365, 180), new(105, 365, 180), new(315, 365, 180), new(365, 105, 270), new(365, -105, 270), new(365, -315, 270)]),
    ];

    /// <summary>The placements of a layout, or null outside 1 … 9.</summary>
    public static Layout? Get(int layout) => layout is >= 1 and <= 9 ? Layouts[layout - 1] : null;
}
