/*
 * Checks an AudioSourceNodeGroup, which turns many registered sea tiles into one sound whose
 * volume follows the distance from the world camera to the closest tile. Tile registers a position
 * with the SoundManager, and the group takes it in at a delayed rebuild, so tests step the engine
 * 0.6 seconds before moving the camera. The remaining cases cover camera changes, the pitch limit,
 * and tiles that move or are destroyed.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class AudioSourceNodeGroupTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start();
    private readonly CameraManager cameras;
    private readonly AudioSourceNodeGroup sea;

    public AudioSourceNodeGroupTests()
    {
        cameras = fixture.Cameras(CamType.World);
        sea = fixture.Sound.GetNodeGroup(AudioSourceNodeKey.WorldSea1)!;
        sea.distanceThresholdStart = 10f;
        sea.distanceThresholdEnd = 50f;
    }

    public void Dispose() => fixture.Dispose();

    private ZorvikCameraController World => cameras.GetController(CamType.World)!;

    private Transform Tile(float x, float z)
    {
        var tile = new SceneObject("Sea tile");
        tile.Transform.Position = new Vector3(x, 0, z);
        fixture.Sound.RegisterTile(WorldDefines.TileType.Sea, tile.Transform);
        return tile.Transform;
    }

    /// <summary>
    /// Between the thresholds the volume is (50 - distance) / 40, so 30 gives 0.5. Outside them it
    /// is held at 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.5f)]
    [InlineData(5f, 1f)]
    [InlineData(60f, 0f)]
    public void Proximity_falls_from_full_at_the_start_threshold_to_silence_at_the_end(float distance, float expected)
    {
        Tile(distance, 0);
        fixture.Engine.StepFor(0.6);

        World.MoveTo(Vector3.Zero);

        Assert.Equal(expected, sea.GetVolume(), 4);
        // Holds at distance 60 too: silence alone does not disable the source.
        Assert.True(sea.AudioSource!.IsActiveAndEnabled);
    }

    [Fact]
    public void On_another_camera_the_group_is_disabled_and_keeps_its_last_proximity()
    {
        Tile(30, 0);
        fixture.Engine.StepFor(0.6);
        World.MoveTo(Vector3.Zero);

        cameras.SetActiveCamera(CamType.City);
        fixture.Sound.UpdateAudioSourceNodeGroups(false);

        Assert.False(sea.AudioSource!.IsActiveAndEnabled);
        // The volume stays at the 0.5 of distance 30 although the closest node has been let go.
        Assert.Equal(0.5f, sea.GetVolume(), 4);
        Assert.Null(sea.closestNode);
    }

    [Fact]
    public void A_hundred_nodes_added_within_half_a_second_cost_one_rebuild()
    {
        var before = sea.BuildCount;
        for (var i = 0; i < 100; i++)
        {
            Tile(i, i);
            // Steps at i = 0, 25, 50 and 75 add up to 0.4 seconds, so all the tiles arrive before
            // the first rebuild is due.
            if (i % 25 == 0)
            {
                fixture.Engine.Step(0.1);
            }
        }

        fixture.Engine.StepFor(1);

        Assert.Equal(before + 1, sea.BuildCount);
    }

    [Fact]
    public void The_pitch_never_rises_above_one()
    {
        sea.zoomedInPitch = 1f;
        // Above 1 on purpose: a plain blend would give a pitch over 1 at some of the zoom levels
        // tried, and it must be held at 1.
        sea.zoomedOutPitch = 1.5f;
        Tile(0, 0);
        fixture.Engine.StepFor(0.6);

        foreach (var zoom in new[] { 0f, 0.5f, 1f })
        {
            World.SetZoomLevel(zoom);
            Assert.Equal(1f, sea.AudioSource!.Pitch);
        }
    }

    [Fact]
    public void A_pooled_tile_moved_elsewhere_is_still_heard_after_the_camera_controller_is_enabled()
    {
        var tile = Tile(500, 500);
        fixture.Engine.StepFor(0.6);
        // Moved without registering again, from far out of range to a distance of 20, where the
        // volume is (50 - 20) / 40 = 0.75. Switching the controller off and on must make the group
        // use the new position.
        tile.Position = new Vector3(20, 0, 0);

        World.Enabled = false;
        World.Enabled = true;
        World.MoveTo(Vector3.Zero);

        Assert.Same(tile, sea.closestNode);
        Assert.Equal(0.75f, sea.GetVolume(), 4);
    }

    [Fact]
    public void A_destroyed_tile_is_dropped_at_the_next_validation()
    {
        var tile = Tile(20, 0);
        fixture.Engine.StepFor(0.6);
        // Destroyed at once and not at the end of a frame, so the tile is already gone when
        // ValidateNodes runs.
        EngineObject.DestroyImmediate(tile.SceneObject);

        sea.ValidateNodes();

        Assert.Equal(0, sea.NodeCount);
    }
}
