/*
 * Tests how an hour becomes a blend between two lighting scenes. UpdateSegment turns the hour into
 * a row, the next row and a fraction, and GetBlendScene mixes the two scenes from these, which
 * BlendAt wraps for the tests. The fixture presets fill each segment with one known value, so an
 * expected mix is simple arithmetic on ValueOf. The remaining tests cover fog choice, blending and
 * copying of whole scenes, and fallbacks.
 */
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Engine.Rendering;
using static Zorvikar.Client.Tests.Features.Graphics.Lighting.PresetFixtures;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

public sealed class DayCycleSegmentTests
{
    /// <summary>
    /// Rows here last two hours: 23.999 is (23.999 - 22) / 2 = 0.9995 through row 9. Hours outside
    /// the day use row 0 with an unclamped fraction, so 24 gives 24 / 2 = 12 and -1 gives -0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1, 0f)]
    [InlineData(5f, 2, 3, 0.5f)]
    [InlineData(23.999f, 9, 10, 0.9995f)]
    [InlineData(24f, 0, 1, 12f)]
    [InlineData(-1f, 0, 1, -0.5f)]
    public void An_hour_maps_to_its_row_the_next_row_and_the_fraction_through(float hour, int row, int next, float progress)
    {
        DayCycle.UpdateSegment(hour, out var current, out var following, out var fraction);

        Assert.Equal(row, current);
        Assert.Equal(next, following);
        Assert.Equal(progress, fraction, 0.0001f);
    }

    [Fact]
    public void Not_a_number_falls_back_to_the_first_row()
    {
        // Comparisons with NaN are false, so no row can match and the first pair is used. The
        // fraction is not checked.
        DayCycle.UpdateSegment(float.NaN, out var current, out var following, out _);

        Assert.Equal((0, 1), (current, following));
    }

    [Fact]
    public void Late_night_turns_the_sun_on_towards_a_full_turn()
    {
        DayCycle.UpdateSegment(23.999f, out var current, out var next, out var fraction);

        var rotation = DayCycle.GetLightRotation(current, next, fraction);

        // The last rotation runs up towards 360 degrees and not back to 0, which would sweep the
        // sun backwards through the sky just before midnight.
        Assert.InRange(rotation.Y, 359.9f, 359.999f);
        Assert.Equal((40f, 180f), (DayCycle.GetLightRotation(5).X, DayCycle.GetLightRotation(5).Y));
    }

    /// <summary>
    /// Follows the full path from hour to blended scene, so these tests depend on the segment table
    /// as well as on the blend.
    /// </summary>
    private static DayCycle.DayCycleScene BlendAt(DayCycleObject preset, float hour)
    {
        DayCycle.UpdateSegment(hour, out var current, out var next, out var fraction);
        var scene = new DayCycle.DayCycleScene();
        preset.GetBlendScene(ref scene, current, next, fraction);
        return scene;
    }

    /// <summary>
    /// Dawn turns into sunrise here and the fraction is 0.5, yet not all values follow it: light
    /// colour and sun strength have already arrived, while sky and light intensity are halfway.
    /// </summary>
    [Fact]
    public void At_five_the_sun_already_has_the_sunrise_values_while_the_sky_is_halfway_from_dawn()
    {
        var scene = BlendAt(Cycle(), 5f);

        var sunrise = ValueOf(DayCycleSegmentType.Sunrise);
        var halfway = (ValueOf(DayCycleSegmentType.Dawn) + sunrise) / 2f;
        Assert.Equal(sunrise, scene.lightColor.R);
        Assert.Equal(sunrise, scene.sunStrength);
        Assert.Equal(halfway, scene.skyTop.G);
        Assert.Equal(halfway, scene.lightIntensity);
    }

    /// <summary>
    /// From night to dawn the delay goes the other way: light colour and sun strength stay at
    /// night. The sun and cloud scatter colours keep their red, green and blue, and only their
    /// alpha moves.
    /// </summary>
    [Fact]
    public void At_three_the_sun_keeps_the_night_colour_and_only_alpha_and_the_rest_move_halfway()
    {
        var scene = BlendAt(Cycle(), 3f);

        var night = ValueOf(DayCycleSegmentType.Night);
        var halfway = (night + ValueOf(DayCycleSegmentType.Dawn)) / 2f;
        Assert.Equal(night, scene.lightColor.A);
        Assert.Equal(night, scene.sunStrength);
        Assert.Equal((night, night, night, halfway), (scene.sunColor.R, scene.sunColor.G, scene.sunColor.B, scene.sunColor.A));
        Assert.Equal((night, halfway), (scene.cloudScatterColor.B, scene.cloudScatterColor.A));
        Assert.Equal(halfway, scene.fogColor.R);
        Assert.Equal(halfway, scene.starsStrength);
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(12f)]
    [InlineData(15.9f)]
    public void The_middle_of_the_day_is_exactly_the_day_scene(float hour)
    {
        // The comparisons below are exact, so no neighbouring segment may add anything at these
        // hours, even at 15.9.
        var scene = BlendAt(Cycle(), hour);

        var day = ValueOf(DayCycleSegmentType.Day);
        foreach (var c in scene.Colors)
        {
            Assert.Equal(new Engine.Color(day, day, day, day), c);
        }

        Assert.All(scene.Floats.ToArray(), v => Assert.Equal(day, v));
    }

    [Fact]
    public void At_seventeen_everything_is_halfway_to_the_sunset()
    {
        var scene = BlendAt(Cycle(), 17f);

        // Unlike the morning, no value runs ahead or lags here: all colours and floats share the
        // plain average.
        var halfway = (ValueOf(DayCycleSegmentType.Day) + ValueOf(DayCycleSegmentType.Sunset)) / 2f;
        Assert.Equal(halfway, scene.lightColor.R);
        Assert.Equal(halfway, scene.sunColor.A);
        Assert.Equal(halfway, scene.sunBloomSize);
        Assert.All(scene.Colors.ToArray(), c => Assert.Equal(new Engine.Color(halfway, halfway, halfway, halfway), c));
        Assert.All(scene.Floats.ToArray(), v => Assert.Equal(halfway, v));
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(12f)]
    [InlineData(23f)]
    public void A_static_preset_shows_its_day_scene_with_its_wind_and_world_fog_at_any_hour(float hour)
    {
        var scene = BlendAt(Static(), hour);

        Assert.Equal(ValueOf(DayCycleSegmentType.Day), scene.skyTop.R);
        Assert.Equal(0.3f, scene.windStrength);
        // Asking for the city fog makes no difference to a static preset; it answers with its
        // world fog.
        var fog = Static().GetFogSettings(true);
        Assert.Equal((FogMode.Exponential, 0.05f, true), (fog.fogMode, fog.fogDensity, fog.fogEnabled));
    }

    [Fact]
    public void A_day_cycle_preset_uses_its_city_fog_in_the_city_and_the_world_fog_elsewhere()
    {
        // The argument selects the city: true gives the linear city fog, false the exponential
        // world fog.
        Assert.Equal((FogMode.Linear, 90f), (Cycle().GetFogSettings(true).fogMode, Cycle().GetFogSettings(true).fogEndDistance));
        Assert.Equal((FogMode.Exponential, 0.02f), (Cycle().GetFogSettings(false).fogMode, Cycle().GetFogSettings(false).fogDensity));
    }

    /// <summary>
    /// The blend is held between 0 and 1, so 2 gives 30 and -1 gives 10; 0.25 gives 10 + 20 * 0.25
    /// = 15.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2f, 30f)]
    [InlineData(-1f, 10f)]
    [InlineData(0.25f, 15f)]
    public void Blending_two_value_sets_clamps_the_blend(float blend, float expected)
    {
        var previous = Uniform(DayCycleSegmentType.Day, 10f).AsDayCycleScene();
        previous.windStrength = 10f;
        previous.fogSettings = new FogSettings(FogMode.Linear, 10f, 10f, 10f);
        var active = Uniform(DayCycleSegmentType.Day, 30f).AsDayCycleScene();
        active.windStrength = 30f;
        active.fogSettings = new FogSettings(FogMode.Exponential, 30f, 30f, 30f);

        // The target is also the scene blended towards, so each value must be read before it is
        // overwritten.
        DayCycle.BlendScenes(active, previous, active, blend);

        Assert.Equal(expected, active.cloudColorBottom.G);
        Assert.Equal(expected, active.sunRotationOffset);
        Assert.Equal(expected, active.windStrength);
        // The fog mode cannot be mixed and comes from the active scene, even at blend 0 where the
        // numbers are the previous scene's.
        Assert.Equal((FogMode.Exponential, expected, expected), (active.fogSettings.fogMode, active.fogSettings.fogDensity, active.fogSettings.fogEndDistance));
    }

    [Fact]
    public void A_copy_blended_at_zero_reproduces_every_value_of_its_source()
    {
        // Wind strength is checked separately because it lies outside the colour and float lists,
        // and a copy of those alone would lose it.
        var source = new DayCycle.DayCycleScene { windStrength = 4f };
        for (var i = 0; i < DayCycleValues.ColorCount; i++)
        {
            // Each slot and channel gets its own value, so swapped or skipped entries would show
            // up in the comparison.
            source.Colors[i] = new Engine.Color(i, i + 0.1f, i + 0.2f, i + 0.3f);
        }

        for (var i = 0; i < DayCycleValues.FloatCount; i++)
        {
            source.Floats[i] = 100f + i;
        }

        var copy = new DayCycle.DayCycleScene();
        source.CopyTo(copy);
        var target = new DayCycle.DayCycleScene();
        // At blend 0 the empty second scene must have no influence, so the target shows exactly
        // what the copy holds.
        DayCycle.BlendScenes(target, copy, new DayCycle.DayCycleScene(), 0f);

        Assert.Equal(source.Colors.ToArray(), target.Colors.ToArray());
        Assert.Equal(source.Floats.ToArray(), target.Floats.ToArray());
        Assert.Equal(source.cloudColorBottom, target.cloudColorBottom);
        Assert.Equal(4f, target.windStrength);
    }

    [Fact]
    public void An_unknown_segment_kind_gives_the_day_scene()
    {
        var preset = Cycle();

        // The value 42 matches no segment, and the same day scene object is returned, not a copy.
        Assert.Same(preset.dayScene, preset.GetSceneBySegmentType((DayCycleSegmentType)42));
        Assert.True(preset.ValidateScenes());
        // One missing scene is enough to make validation fail.
        preset.duskScene = null;
        Assert.False(preset.ValidateScenes());
    }

    [Fact]
    public void A_fog_record_copy_takes_every_value()
    {
        var source = new FogSettings(new Engine.Color(0.1f, 0.2f, 0.3f, 0.4f), FogMode.Linear, 5f, 50f, 0.5f);
        var copy = new FogSettings();

        copy.CopyFrom(source);

        // Compared as tuples, so a field left at its default by the copy makes the test fail; a
        // new fog field has to be added to both sides.
        Assert.Equal((source.fogColor, source.fogMode, source.fogStartDistance, source.fogEndDistance, source.fogDensity, source.fogEnabled),
            (copy.fogColor, copy.fogMode, copy.fogStartDistance, copy.fogEndDistance, copy.fogDensity, copy.fogEnabled));
    }
}
