/*
 * Checks that a caster taken from Physics.Here() gives the expected answer for a table of rays,
 * that it matches the static cast, and that a default caster throws instead of casting.
 */
using System.Numerics;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Testing;
using Ray = Zorvikar.Engine.Ui.Ray;

namespace Zorvikar.Engine.Tests.Physics;

using Physics = Zorvikar.Engine.Physics.Physics;

/// <summary>A caster found once answers every cast as the cast through the engine of the calling context does.</summary>
public sealed class CasterTests
{
    private const int Obstacles = 9;

    /// <summary>Per ray, against a 2-unit box on the obstacles' layer at the origin: origin, direction, reach, mask, hit.</summary>
    public static TheoryData<string, Vector3, Vector3, float, int, bool> Rays => new()
    {
        { "straight at it", new Vector3(-5f, 0f, 0f), Vector3.UnitX, 10f, 1 << Obstacles, true },
        { "a direction not unit length", new Vector3(-5f, 0f, 0f), new Vector3(7f, 0f, 0f), 10f, 1 << Obstacles, true },
        { "beside it", new Vector3(-5f, 3f, 0f), Vector3.UnitX, 10f, 1 << Obstacles, false },
        { "short of it", new Vector3(-5f, 0f, 0f), Vector3.UnitX, 3.5f, 1 << Obstacles, false },
        { "on other layers", new Vector3(-5f, 0f, 0f), Vector3.UnitX, 10f, ~(1 << Obstacles), false },
        { "no direction, from inside", Vector3.Zero, Vector3.Zero, 1f, 1 << Obstacles, true },
        { "no direction, from outside", new Vector3(-5f, 0f, 0f), Vector3.Zero, 10f, 1 << Obstacles, false },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_caster_answers_as_a_cast_in_the_current_engine(string name, Vector3 origin, Vector3 direction, float reach, int mask, bool hit)
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("Box") { Layer = Obstacles };
        // The box reaches from -1 to 1, so a ray from x = -5 meets it after 4 units: reach 10 hits
        // and 3.5 falls short. A zero direction is cast along +Z, which hits from inside and
        // passes by from x = -5.
        node.AddComponent<BoxCollider>().Size = new Vector3(2f);
        var ray = new Ray(origin, direction);

        var caster = Physics.Here();

        // The fixed answer comes first, because the comparison below would also hold if both casts
        // were wrong alike.
        Assert.True(hit == caster.Raycast(ray, reach, mask), name);
        Assert.Equal(Physics.Raycast(ray, reach, mask), caster.Raycast(ray, reach, mask));
    }

    [Fact]
    public void A_caster_not_made_by_Here_refuses_to_cast()
    {
        // An engine is running, so the exception can only come from the caster not being made by
        // Here().
        using var engine = TestEngine.Start();

        Assert.Throws<InvalidOperationException>(() => default(Physics.Caster).Raycast(new Ray(Vector3.Zero, Vector3.UnitX)));
    }
}
