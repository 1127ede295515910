using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

/// <summary>A group out of a camera's view culls its members unseen; one in view has each culled on its own.</summary>
public sealed class RendererGroupTests
{
    // The camera at z = −10 looks at the origin: boxes at x = 0 are in view, boxes at x = 100 are not. The group's box
    // is in view or not, and holds its members or not.
    [Theory]
    [InlineData(0f, new[] { 0f, 100f }, new[] { true, false })]
    [InlineData(100f, new[] { 100f, 100f }, new[] { false, false })]
    // A box wrongly kept away from its members culls them though they stand in view: the group's maker keeps its box round them.
    [InlineData(100f, new[] { 0f }, new[] { false })]
    public void AGroupOutOfViewCullsItsMembersAndOneInViewCullsEachOnItsOwn(float groupX, float[] memberXs, bool[] drawn)
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var rendering = RenderingSystem.For(engine.Engine);
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var group = new RendererGroup { Bounds = new Bounds(new Vector3(groupX, 0f, 0f), new Vector3(2f, 2f, 2f)) };
        MeshRenderer[] members = [.. memberXs.Select((x, i) => AddBox($"Member {i}", new Vector3(x, 0f, 0f)))];
        foreach (var member in members)
        {
            member.Group = group;
        }

        var loose = AddBox("Loose", Vector3.Zero);
        engine.Step();

        Assert.Equal(drawn, members.Select(member => member.IsVisible));
        Assert.True(loose.IsVisible);
        Assert.Equal(1 + drawn.Count(d => d), recording.Meshes.Count());
        Assert.Equal(memberXs.Length - drawn.Count(d => d), rendering.Stats.Culled);
    }

    [Fact]
    public void AMemberMovesBetweenGroupsWhileEnabledAndEveryEnabledRendererIsListedOnce()
    {
        using var engine = TestEngine.Start();
        engine.Record();
        var rendering = RenderingSystem.For(engine.Engine);
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var away = new RendererGroup { Bounds = new Bounds(new Vector3(100f, 0f, 0f), Vector3.One) };
        var near = new RendererGroup { Bounds = new Bounds(Vector3.Zero, new Vector3(4f, 4f, 4f)) };
        var loose = AddBox("Loose", new Vector3(1f, 0f, 0f));
        var box = AddBox("Box", Vector3.Zero);
        box.Group = away;
        engine.Step();
        Assert.False(box.IsVisible);
        Assert.Equal(1, away.Count);

        box.Group = near;
        engine.Step();
        Assert.True(box.IsVisible);
        Assert.Equal((0, 1), (away.Count, near.Count));
        Assert.Equal([loose, box], rendering.Renderers);

        // Switched off, it leaves its group and reads as not drawn; given no group while off, it comes back loose.
        box.Enabled = false;
        Assert.False(box.IsVisible);
        Assert.Equal(0, near.Count);
        box.Group = null;
        box.Enabled = true;
        engine.Step();
        Assert.True(box.IsVisible);
        Assert.Equal([loose, box], rendering.Renderers);
    }

    [Fact]
    public void AGroupOutOfTheSunsViewCastsNoShadowAndOneRoundItsMemberCastsIt()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddShadowedView();
        engine.Rendering.Quality.Shadows = true;
        var box = AddBox("Box", Vector3.Zero);
        var group = new RendererGroup { Bounds = new Bounds(new Vector3(5000f, 0f, 0f), Vector3.One) };
        box.Group = group;
        engine.Step();
        Assert.Equal(0, recording.Meshes.Count(m => m.Target is not null && ReferenceEquals(m.Target, engine.Rendering.ShadowMap)));

        group.Bounds = box.Bounds;
        recording.Clear();
        engine.Step();

        Assert.Equal(1, recording.Meshes.Count(m => ReferenceEquals(m.Target, engine.Rendering.ShadowMap)));
        Assert.Equal(1, recording.Meshes.Count(m => m.Target is null));
    }
}
