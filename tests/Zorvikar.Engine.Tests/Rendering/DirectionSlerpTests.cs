/*
 * Checks that Rotations.Slerp turns one vector into another along the arc while its length changes
 * linearly, running the same comparison for each row of a table.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class DirectionSlerpTests
{
    /// <summary>
    /// Values of t outside 0 to 1 are clamped, so 2 gives the end and -1 the start. Lengths 1 and 3
    /// give 2 halfway. Opposite vectors have no single arc, so the expected side is pinned to X,
    /// and a zero vector blends linearly.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Cases => new()
    {
        { Vector3.UnitZ, Vector3.UnitX, 0.5f, Vector3.Normalize(new Vector3(1f, 0f, 1f)) },
        { Vector3.UnitZ, Vector3.UnitX, 2f, Vector3.UnitX },
        { Vector3.UnitZ, Vector3.UnitX, -1f, Vector3.UnitZ },
        { Vector3.UnitZ, new Vector3(3f, 0f, 0f), 0.5f, Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 2f },
        { Vector3.UnitZ, -Vector3.UnitZ, 0.5f, Vector3.UnitX },
        { Vector3.Zero, Vector3.UnitX, 0.5f, new Vector3(0.5f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_direction_turns_along_the_arc_and_its_length_goes_linearly(Vector3 from, Vector3 to, float t, Vector3 expected)
    {
        var turned = Rotations.Slerp(from, to, t);

        Assert.True(Vector3.Distance(expected, turned) < 1e-4f, $"{turned} is not {expected}");
    }
}
