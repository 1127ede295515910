/*
 * Checks how SoundManager mixes the ambience layers, day ground, night ground and sky, as zoom,
 * closeness to the sea, the hour and a change of ambience act on them. Each SetAmbienceAudio call
 * moves to the other of two channels, so a gradual change can fade the old one out while the new
 * one fades in. The tests drive the world camera and the engine clock through a shared
 * SoundFixture and read the volumes of the channel in use.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class AmbienceChannelTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start();
    private readonly CameraManager cameras;

    public AmbienceChannelTests()
    {
        cameras = fixture.Cameras(CamType.World);
        // Sea sound is full up to 10 units and gone from 50. The tests put a tile and the camera
        // at the origin, so the sea is at full volume there.
        var sea = fixture.Sound.GetNodeGroup(AudioSourceNodeKey.WorldSea1)!;
        sea.distanceThresholdStart = 10f;
        sea.distanceThresholdEnd = 50f;
    }

    public void Dispose() => fixture.Dispose();

    private SoundManager Sound => fixture.Sound;

    private ZorvikCameraController World => cameras.GetController(CamType.World)!;

    /// <summary>
    /// Looked up again at each use, so it means another channel after a change. Tests that follow
    /// the outgoing channel store it first.
    /// </summary>
    private SoundUtils.AmbienceAudioSources Current => Sound.AmbienceSources[Sound.AmbienceAudioTrack];

    /// <summary>
    /// Gives the layers different full volumes, day 0.8, night 0.6 and sky 0.4, so a mix-up shows
    /// in the numbers. With night false there is no night clip.
    /// </summary>
    private static SoundUtils.AmbienceData Full(float overSea = 0f, bool night = true) => new(
        SoundFixture.Clip("day", 1f), 0.8f, night ? SoundFixture.Clip("night", 1f) : null, 0.6f, overSea, SoundFixture.Clip("sky", 1f), 0.4f);

    [Fact]
    public void Three_changes_in_a_row_use_channels_one_zero_one()
    {
        var used = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Sound.SetAmbienceAudio(Full(), false);
            used.Add(Sound.AmbienceAudioTrack);
        }

        Assert.Equal([1, 0, 1], used);
    }

    /// <summary>
    /// Data made of only a clip and a volume is the static kind, and 0.7 must survive each mix of
    /// inputs that would alter a layered ambience.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(1f, true, true)]
    [InlineData(0.5f, true, false)]
    public void A_static_ambience_plays_its_day_layer_at_full_volume_whatever_the_zoom_sea_or_hour(float zoom, bool onCoast, bool night)
    {
        if (onCoast)
        {
            var tile = new SceneObject("Sea");
            Sound.RegisterTile(WorldDefines.TileType.Sea, tile.Transform);
        }

        Sound.SetAmbienceAudio(new SoundUtils.AmbienceData(SoundFixture.Clip("day", 1f), 0.7f), true);
        Sound.OnNightToggled(night, true);
        World.SetZoomLevel(zoom);
        World.MoveTo(Vector3.Zero);

        Assert.Equal(0.7f, Current.groundDay.Volume, 4);
        Assert.Equal((0f, 0f), (Current.groundNight.Volume, Current.sky.Volume));
    }

    /// <summary>
    /// Zoom 0 is fully zoomed in and zoom 1 fully zoomed out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 0f)]
    [InlineData(1f, 0f, 0.4f)]
    public void Zoomed_out_only_the_sky_is_heard_and_zoomed_in_only_the_ground(float zoom, float ground, float sky)
    {
        Sound.SetAmbienceAudio(Full(), true);

        World.SetZoomLevel(zoom);

        Assert.Equal(ground, Current.groundDay.Volume, 4);
        Assert.Equal(sky, Current.sky.Volume, 4);
    }

    /// <summary>
    /// The share scales the day volume of 0.8: 0.25 gives 0.2, and 0 gives silence. A share of 1.5
    /// is held to 1, leaving 0.8 instead of 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.2f)]
    [InlineData(1.5f, 0.8f)]
    [InlineData(0f, 0f)]
    public void On_the_coast_the_ground_layers_drop_to_their_share_over_the_sea(float overSea, float ground)
    {
        var tile = new SceneObject("Sea");
        Sound.RegisterTile(WorldDefines.TileType.Sea, tile.Transform);
        // New tiles are gathered into the node group after a delay of about half a second; before
        // that the sea would not be heard.
        fixture.Engine.StepFor(0.6);
        Sound.SetAmbienceAudio(Full(overSea), true);

        World.MoveTo(Vector3.Zero);

        Assert.Equal(1f, Sound.GetNodeGroup(AudioSourceNodeKey.WorldSea1)!.GetVolume());
        Assert.Equal(ground, Current.groundDay.Volume, 4);
    }

    [Fact]
    public void A_night_toggle_during_a_change_blends_both_channels()
    {
        Sound.SetAmbienceAudio(Full(), true);
        var old = Current;
        Sound.SetAmbienceAudio(Full(), false);
        fixture.Engine.StepFor(1);

        Sound.OnNightToggled(true, false);
        // Four seconds into a five-second change and three into the night blend, so neither is
        // over and both night layers must be sounding.
        fixture.Engine.StepFor(3);

        Assert.InRange(Sound.AmbienceNightVolume, 0.1f, 0.9f);
        Assert.True(old.groundNight.IsPlaying && Current.groundNight.IsPlaying);
        Assert.InRange(old.groundNight.Volume, 0.001f, 0.6f);
        Assert.InRange(Current.groundNight.Volume, 0.001f, 0.6f);
        // By now both blends are complete: the day layer has stopped and the night layer has
        // reached its full 0.6.
        fixture.Engine.StepFor(13);
        Assert.False(Current.groundDay.IsPlaying);
        Assert.Equal(0.6f, Current.groundNight.Volume, 4);
    }

    [Fact]
    public void Without_a_night_clip_no_layer_starts_or_stops_and_the_day_ground_fades_with_the_night()
    {
        Sound.SetAmbienceAudio(Full(night: false), true);

        Sound.OnNightToggled(true, true);

        Assert.True(Current.groundDay.IsPlaying);
        Assert.False(Current.groundNight.IsPlaying);
        // The day ground keeps playing at volume 0, as there is no night layer to take over.
        Assert.Equal(0f, Current.groundDay.Volume);
        World.SetZoomLevel(0.425f);
        // The sky still follows the zoom at night: 0.2 is half of its full 0.4.
        Assert.Equal(0.2f, Current.sky.Volume, 4);
    }

    [Fact]
    public void A_fade_out_stops_the_old_channel_after_five_seconds()
    {
        Sound.SetAmbienceAudio(Full(), true);
        var old = Current;

        Sound.SetAmbienceAudio(Full(), false);
        fixture.Engine.StepFor(2.5);
        // Half of the five seconds has passed, so the old channel is near 0.5; the next 2.7
        // seconds take it past the end.
        Assert.InRange(old.volume, 0.4f, 0.6f);
        fixture.Engine.StepFor(2.7);

        Assert.False(old.groundDay.IsPlaying || old.sky.IsPlaying);
        Assert.Equal(1f, Current.volume);
        Assert.Equal(0.8f, Current.groundDay.Volume, 4);
    }
}
