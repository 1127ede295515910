/*
 * Tests how a reader keeps up with moving colliders through a stamp. A test takes
 * Physics.ChangeStamp for a layer mask, changes something, and passes the stamp to
 * Physics.ChangesSince, which returns whether the log still covers that span and adds the changed
 * boxes to a list. Reading also takes in the moves made since the last look, so several moves
 * between two reads become one entry. The Box helper makes the colliders, and Holds and Meet
 * compare the reported boxes.
 */
using System.Numerics;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Physics;

using Physics = Zorvikar.Engine.Physics.Physics;

/// <summary>
/// What changed on some layers since a stamp: the boxes round each changed collider before and after, and nothing of
/// the colliders left alone; a reader the log no longer reaches back for is told to take everything as changed.
/// </summary>
public sealed class ChangeLogTests
{
    private const int Obstacles = 9;
    private const int Other = 3;
    private const int Mask = 1 << Obstacles;

    private static readonly Vector3 Here = Vector3.Zero;
    private static readonly Vector3 There = new(6f, 0f, 0f);

    /// <summary>Per change: what it does to a 2-unit box on the obstacles' layer at the origin, and where the box was and is.</summary>
    private static readonly Dictionary<string, (Action<BoxCollider> Change, bool Before, bool After, Vector3 Now)> Changes = new()
    {
        ["added"] = (static box => box.Enabled = true, false, true, Here),
        ["moved"] = (static box => box.Transform.Position = There, true, true, There),
        ["resized"] = (static box => box.Size = new Vector3(4f), true, true, Here),
        ["turned"] = (static box => box.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f), true, true, Here),
        ["disabled"] = (static box => box.Enabled = false, true, false, Here),
        ["object made inactive"] = (static box => box.SceneObject.SetActive(false), true, false, Here),
        ["moved to another layer"] = (static box => box.SceneObject.Layer = Other, true, false, Here),
        ["moved onto the layer"] = (static box => box.SceneObject.Layer = Obstacles, false, true, Here),
        ["destroyed"] = (static box => EngineObject.DestroyImmediate(box.SceneObject), true, false, Here),
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_is_told_by_the_boxes_round_the_collider_before_and_after_and_none_near_a_collider_left_alone(string name)
    {
        using var engine = TestEngine.Start();
        var (change, before, after, now) = Changes[name];
        // The starting state has to differ from what the change sets: for the move onto the layer
        // the box begins on the other one, and for the adding it begins disabled. Otherwise the
        // change would do nothing.
        var box = Box(Here, name == "moved onto the layer" ? Other : Obstacles);
        box.Enabled = name != "added";
        // Stands at x = 40, far beyond the changed box, which gets no further than x = 7, so a
        // reported box that touches it can only be wrong.
        var aside = Box(new Vector3(40f, 0f, 0f), Obstacles);
        // Taken after the setup, so creating the boxes does not count as a change.
        var stamp = Physics.ChangeStamp(Mask);
        var wasAt = new Bounds(Here, Vector3.One);

        change(box);
        var changed = new List<Bounds>();
        var known = Physics.ChangesSince(stamp, Mask, changed);

        Assert.True(known);
        Assert.NotEmpty(changed);
        Assert.NotEqual(stamp, Physics.ChangeStamp(Mask));
        if (before)
        {
            // Asks for a box that encloses the place, not one equal to it, so one box round both
            // places passes as well as two separate ones.
            Assert.Contains(changed, bounds => Holds(bounds, wasAt));
        }

        if (after)
        {
            Assert.Contains(changed, bounds => Holds(bounds, box.Bounds));
            Assert.Contains(changed, bounds => bounds.Contains(now));
        }

        Assert.DoesNotContain(changed, bounds => Meet(bounds, aside.Bounds));
    }

    [Fact]
    public void Changes_on_other_layers_and_before_the_stamp_are_not_told()
    {
        using var engine = TestEngine.Start();
        var box = Box(Here, Obstacles);
        var elsewhere = Box(Here, Other);
        // Moved before the stamp is taken, so this change belongs to the past and must not be
        // reported.
        box.Transform.Position = There;
        var stamp = Physics.ChangeStamp(Mask);

        // Both changes are on layer 3 while the mask holds only layer 9, so neither the list nor
        // the stamp may show them.
        elsewhere.Transform.Position = There;
        elsewhere.Size = new Vector3(3f);
        var changed = new List<Bounds>();

        Assert.True(Physics.ChangesSince(stamp, Mask, changed));
        Assert.Empty(changed);
        Assert.Equal(stamp, Physics.ChangeStamp(Mask));
    }

    [Fact]
    public void Two_moves_between_casts_are_told_as_one_from_where_casts_last_saw_it_to_where_it_is()
    {
        using var engine = TestEngine.Start();
        var box = Box(Here, Obstacles);
        var stamp = Physics.ChangeStamp(Mask);

        box.Transform.Position = new Vector3(50f, 0f, 0f);
        // No read comes between the moves, so the stop at x = 50 is never seen. The one box runs
        // from x = -1 to 7, round the start and the end.
        box.Transform.Position = There;
        var changed = new List<Bounds>();

        Assert.True(Physics.ChangesSince(stamp, Mask, changed));
        var only = Assert.Single(changed);
        Assert.True(Holds(only, new Bounds(Here, Vector3.One)) && Holds(only, box.Bounds));
        Assert.False(only.Contains(new Vector3(50f, 0f, 0f)));
    }

    [Fact]
    public void A_reader_the_log_no_longer_reaches_back_for_on_its_layers_is_told_so_and_one_whose_changes_it_still_holds_is_not()
    {
        using var engine = TestEngine.Start();
        var box = Box(Here, Obstacles);
        var elsewhere = Box(Here, Other);
        var stamp = Physics.ChangeStamp(Mask | (1 << Other));
        elsewhere.Transform.Position = There;
        // Has the move on the other layer logged now, ahead of the others, so that it is the
        // oldest entry and the first to be pushed out.
        Physics.ChangeStamp(1 << Other);

        // Runs LogCapacity + 1 times, one more than the ring holds. The stamp read after each move
        // keeps the moves apart; without it they would merge into a single entry and the ring
        // would not overflow.
        for (var i = 0; i <= PhysicsWorld.LogCapacity; i++)
        {
            box.Transform.Position = new Vector3(0f, 0f, i + 1f);
            Physics.ChangeStamp(Mask);
        }

        // Filled beforehand to show that a refused read neither adds to the caller's list nor
        // clears it.
        var changed = new List<Bounds> { new(There, Vector3.One) };
        Assert.False(Physics.ChangesSince(stamp, Mask, changed));
        Assert.Single(changed);

        // The moves pushed the one on the other layer out of the ring too; a layer nothing changed on is still known.
        Assert.False(Physics.ChangesSince(stamp, 1 << Other, changed));
        Assert.True(Physics.ChangesSince(stamp, 1 << 4, changed));
        Assert.Single(changed);
        // A fresh stamp works at once after a refusal, so a reader can take everything as changed
        // and carry on from here.
        var recent = Physics.ChangeStamp(Mask);
        box.Transform.Position = There;
        changed.Clear();
        Assert.True(Physics.ChangesSince(recent, Mask, changed));
        Assert.Single(changed);
    }

    [Fact]
    public void A_collider_sent_where_its_bounds_are_not_finite_or_back_tells_the_reader_to_take_everything_as_changed()
    {
        using var engine = TestEngine.Start();
        var box = Box(Here, Obstacles);
        var stamp = Physics.ChangeStamp(Mask);

        // No finite box can enclose the new place, so the reader gets a refusal and not a list.
        box.Transform.Position = new Vector3(float.PositiveInfinity, 0f, 0f);
        var changed = new List<Bounds>();

        Assert.False(Physics.ChangesSince(stamp, Mask, changed));
        Assert.Empty(changed);

        // Taken while the box is away. The way back starts from bounds that are not finite, so it
        // is refused as well.
        var away = Physics.ChangeStamp(Mask);
        box.Transform.Position = Here;
        Assert.False(Physics.ChangesSince(away, Mask, changed));
        Assert.Empty(changed);
    }

    /// <summary>
    /// Sets layer and position before adding the collider, so it is first enabled where the test
    /// wants it.
    /// </summary>
    private static BoxCollider Box(Vector3 position, int layer)
    {
        var node = new SceneObject("Box") { Layer = layer };
        node.Transform.Position = position;
        var box = node.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f);
        return box;
    }

    /// <summary>
    /// Equal faces count as held, so a box holds itself.
    /// </summary>
    private static bool Holds(Bounds outer, Bounds inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Min.Z <= inner.Min.Z
        && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;

    /// <summary>
    /// Boxes meet when their ranges overlap on all three axes; touching faces count, which makes
    /// the check that they do not meet the stricter one.
    /// </summary>
    private static bool Meet(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;
}
