/*
 * Checks the marker that shows the selected cell: Set tints its column and star, moves it, and
 * fires an animator trigger when it comes or goes. The constructor wires by hand the animator and
 * the two renderers that Set works on, then runs a frame. The tests read the outcome straight
 * after Set, with no further frame.
 */
using System.Numerics;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Actions;

/// <summary>The selection marker: its tints on a free and a blocked cell, and the triggers it fires coming and going.</summary>
public sealed class WorldTileSelectTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly WorldTileSelect marker;

    public WorldTileSelectTests()
    {
        var root = new SceneObject("Marker");
        // The controller has the two triggers but no states or transitions, so nothing uses up a
        // fired trigger before a test reads it.
        root.AddComponent<Animator>().Controller = new AnimatorController().AddParameter("Set", AnimatorParameterType.Trigger).AddParameter("Off", AnimatorParameterType.Trigger);
        marker = root.AddComponent<WorldTileSelect>();
        marker.animator = root.GetComponent<Animator>();
        marker.column = Part(root, "Column");
        marker.star = Part(root, "Star");
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMarkerComesToTheCellTintedByWhetherTheCellIsBlocked(bool blocked)
    {
        marker.Set(true, blocked, new Vector3(3f, 0f, 4f));

        Assert.Equal(blocked ? WorldTileSelect.selectGrey : WorldTileSelect.selectColumnOK, marker.column!.Material!.GetColor(WorldTileSelect.TintColor));
        Assert.Equal(blocked ? WorldTileSelect.selectGrey : WorldTileSelect.selectStarOK, marker.star!.Material!.GetColor(WorldTileSelect.TintColor));
        Assert.Equal(new Vector3(3f, 0f, 4f), marker.Transform.Position);
        Assert.True(marker.visualSelectActive);
        Assert.True(marker.animator!.IsTriggerSet("Set"));
    }

    [Fact]
    public void HidingFiresOffOnceAndHidingAHiddenMarkerFiresNothing()
    {
        // The marker has not been shown yet, so this hide must leave Off unset. Only the hide that
        // follows a show may fire it.
        marker.Set(false, false, Vector3.Zero);
        Assert.False(marker.animator!.IsTriggerSet("Off"));

        marker.Set(true, false, Vector3.Zero);
        marker.Set(false, false, Vector3.Zero);
        Assert.True(marker.animator.IsTriggerSet("Off"));
        Assert.False(marker.visualSelectActive);
    }

    /// <summary>
    /// Gives each part its own material, so the column's tint and the star's can differ and be
    /// checked separately.
    /// </summary>
    private static MeshRenderer Part(SceneObject root, string name)
    {
        var renderer = new SceneObject(name, root).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!);
        return renderer;
    }
}
