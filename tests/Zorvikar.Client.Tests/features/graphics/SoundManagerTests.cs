/*
 * Checks the sound manager against a running test engine with music: volume levels, the fade of
 * world effects, focus and pause, water tile groups and the single instance. Settings and camera
 * changes go in through the public calls, and the outcome is mostly read back in decibels from the
 * mixer. Fades depend on engine time, so tests step the engine by set amounts and compare before
 * and after.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class SoundManagerTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start(withMusic: true);

    public void Dispose() => fixture.Dispose();

    private SoundManager Sound => fixture.Sound;

    /// <summary>
    /// The level follows 20 * log10(linear), so 0.5 gives about -6.0206 dB. Zero has no finite
    /// logarithm and is expected at the floor of -80 dB, which the other tests read as silence.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    public void Linear_levels_become_decibels_only_at_the_mixer(float linear, float db)
    {
        Assert.Equal(db, SoundUtils.Linear01ToDB(linear), 3);
    }

    [Fact]
    public void Sound_and_music_start_on_at_full_volume_and_world_effects_wait_for_a_camera()
    {
        Assert.True(Sound.HasInitialised());
        Assert.Equal(0f, fixture.Db(SettingCatalogue.UISoundFXVolume));
        Assert.Equal(0f, fixture.Db(SettingCatalogue.MusicVolume));
        // No camera manager is created in this test, so world effects are still at the floor
        // although UI effects and music are at 0 dB.
        Assert.Equal(-80f, fixture.Db(SettingCatalogue.WorldSoundFXVolume));
    }

    /// <summary>
    /// The expected value is the zoom divided by 0.85 and capped at 1: 0.425 / 0.85 = 0.5, while
    /// 0.95 / 0.85 is about 1.12 and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0.425f, 0.5f)]
    [InlineData(0.85f, 1f)]
    [InlineData(0.95f, 1f)]
    [InlineData(0f, 0f)]
    public void The_sound_zoom_level_reaches_one_at_85_percent_of_the_zoom(float zoom, float expected)
    {
        var cameras = fixture.Cameras(CamType.World);

        cameras.GetController(CamType.World)!.SetZoomLevel(zoom);

        Assert.Equal(expected, Sound.GetSoundZoomLevel(), 4);
    }

    [Fact]
    public void Going_from_city_to_world_silences_world_effects_at_once_and_brings_them_back_over_five_seconds()
    {
        var cameras = fixture.Cameras(CamType.City);
        // Six seconds outlast the five-second fade, so the switch to the world camera below starts
        // from full volume.
        fixture.Engine.StepFor(6);
        Assert.Equal(0f, fixture.Db(SettingCatalogue.WorldSoundFXVolume), 3);

        cameras.SetActiveCamera(CamType.World);
        // No engine step comes between the switch and this read, so the silence has to take effect
        // within SetActiveCamera.
        Assert.Equal(-80f, fixture.Db(SettingCatalogue.WorldSoundFXVolume));

        // After 2.5 of 5 seconds the fader should be near 0.5, and the range allows for the size
        // of the frames. Another 2.6 seconds make 5.1, just past the end of the fade.
        fixture.Engine.StepFor(2.5);
        Assert.InRange(Sound.WorldSFXFader, 0.4f, 0.6f);
        fixture.Engine.StepFor(2.6);
        Assert.Equal(1f, Sound.WorldSFXFader);
        Assert.Equal(0f, fixture.Db(SettingCatalogue.WorldSoundFXVolume), 3);

        // Switching from the world to the UI camera must not restart the fade, so the fader stays
        // at 1.
        cameras.SetActiveCamera(CamType.UI);
        Assert.Equal(1f, Sound.WorldSFXFader);
    }

    [Fact]
    public void Switched_off_world_effects_stay_silent_through_a_camera_change()
    {
        var cameras = fixture.Cameras(CamType.City);
        SettingResourceUtils.Apply(Sound.worldSoundFXEnabledSetting, false);

        cameras.SetActiveCamera(CamType.World);
        // This is longer than the fade, so silence at the end comes from the setting and not from
        // a fade still under way.
        fixture.Engine.StepFor(6);

        Assert.Equal(-80f, fixture.Db(SettingCatalogue.WorldSoundFXVolume));
    }

    [Fact]
    public void Losing_focus_pauses_music_and_mutes_effects_and_regaining_it_restores_the_stored_levels()
    {
        fixture.Cameras(CamType.City);
        fixture.Music!.SetMusic(MusicType.Base);
        fixture.Engine.StepFor(1);
        // Both settings differ from their starting state, so regaining focus must bring back the
        // stored 0.5 as -6.0206 dB and leave world effects at -80 dB, rather than reset both to
        // full volume.
        SettingResourceUtils.Apply(Sound.uiSoundFXVolumeSetting, 0.5f);
        SettingResourceUtils.Apply(Sound.worldSoundFXEnabledSetting, false);

        fixture.Engine.Focus(false);
        fixture.Engine.Step();

        Assert.True(fixture.Music.IsPaused);
        Assert.True(fixture.Music.MusicPlayer!.IsPaused);
        Assert.Equal(-80f, fixture.Db(SettingCatalogue.UISoundFXVolume));
        Assert.Equal(-80f, fixture.Db(SettingCatalogue.WorldSoundFXVolume));

        fixture.Engine.Focus(true);
        fixture.Engine.StepFor(1);

        Assert.Equal(-6.0206f, fixture.Db(SettingCatalogue.UISoundFXVolume), 3);
        Assert.Equal(-80f, fixture.Db(SettingCatalogue.WorldSoundFXVolume));
        Assert.False(fixture.Music.IsPaused);
        Assert.True(fixture.Music.IsPlaying());
    }

    /// <summary>
    /// Sea and shallow sea share one group; river, lake and waterfall have one each.
    /// </summary>
    [Theory]
    [InlineData(WorldDefines.TileType.Sea, AudioSourceNodeKey.WorldSea1)]
    [InlineData(WorldDefines.TileType.SeaShallow, AudioSourceNodeKey.WorldSea1)]
    [InlineData(WorldDefines.TileType.River, AudioSourceNodeKey.WorldRiver1)]
    [InlineData(WorldDefines.TileType.Lake, AudioSourceNodeKey.WorldLake1)]
    [InlineData(WorldDefines.TileType.Waterfall, AudioSourceNodeKey.WorldWaterfall1)]
    public void Water_tiles_join_the_group_of_their_kind(WorldDefines.TileType type, AudioSourceNodeKey key)
    {
        Sound.RegisterTile(type, new SceneObject("Tile").Transform);

        Assert.Equal(1, Sound.GetNodeGroup(key)!.NodeCount);
    }

    [Fact]
    public void A_ground_tile_registers_nothing()
    {
        Sound.RegisterTile(WorldDefines.TileType.Ground, new SceneObject("Tile").Transform);

        Assert.All(Sound.AudioSourceNodeGroups, g => Assert.Equal(0, g.NodeCount));
    }

    [Fact]
    public void A_second_manager_destroys_itself()
    {
        // The fixture has already created the first manager. The second is destroyed once the
        // engine has stepped, and Instance must still point to the first.
        var second = new SceneObject("Another").AddComponent<SoundManager>();
        fixture.Engine.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(Sound, SoundManager.Instance);
    }

    [Fact]
    public void Resuming_the_application_drops_every_waiting_stinger()
    {
        // The engine does not step between these requests and the pause, so neither clip has had
        // time to play out before the application resumes.
        Sound.PlayStingerWorldMapMarchBegin();
        Sound.PlayStingerWorldMapMarchEnd();

        fixture.Engine.Pause(true);
        fixture.Engine.Step();
        fixture.Engine.Pause(false);
        fixture.Engine.Step();

        Assert.Empty(Sound.StingersQueue);
    }
}
