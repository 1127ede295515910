/*
 * Checks BaseCharacter's animation triggers and idle fidgets, its dissolve fades, its material
 * overrides, its scan and level-up glow, and its choice of hit point. CharacterFigure.Make builds
 * the figure, and stepping the engine moves animator and fades along; fade tests look shortly
 * before and after an expected end. Material tests hinge on one distinction: some switches must
 * work on instanced copies and leave CharacterFigure.SharedMaterial alone, while the scan changes
 * the shared material itself. Where a fidget depends on chance, FixedRandom replaces the figure's
 * random source.
 */
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Figures;

public sealed class BaseCharacterTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The hash of the state playing on layer 0, comparable with the hashes in AnimationUtils.
    /// </summary>
    private static int CurrentState(BaseCharacter figure) => figure.GetAnimator()!.GetCurrentAnimatorStateInfo(0).ShortNameHash;

    [Fact]
    public void A_trigger_of_the_current_state_is_not_set_again_and_an_unknown_one_is_ignored()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        engine.Step();

        // After one step the figure is already in its base idle state, so setting that trigger
        // would leave it pending. The unknown trigger must be dropped before it reaches the
        // animator, which the check for warnings and errors in the log confirms.
        figure.SetTrigger(AnimationUtils.BaseIdleHash);
        figure.SetTrigger(Animator.StringToHash("No Such Trigger"));

        Assert.False(figure.GetAnimator()!.IsTriggerSet("Base Idle"));
        Assert.DoesNotContain(engine.Logs, l => l.Type != LogType.Log);

        // A trigger for a different state does go through, but the state changes with the next
        // engine step.
        figure.SetTrigger(AnimationUtils.WalkHash);
        engine.Step();
        Assert.Equal(AnimationUtils.WalkHash, CurrentState(figure));
    }

    [Fact]
    public void Playing_the_state_already_playing_does_not_restart_it()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        engine.StepFor(1.0);
        float before = figure.GetAnimator()!.GetCurrentAnimatorStateInfo(0).NormalizedTime;

        // The normalised time after one second must be untouched; a restart would put it back to
        // 0. Playing a different state, below, takes effect at once, without a step, and does
        // begin at 0.
        figure.PlayState(AnimationUtils.BaseIdleHash, false);

        Assert.Equal(before, figure.GetAnimator()!.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        figure.PlayState(AnimationUtils.WalkHash, false);
        Assert.Equal(AnimationUtils.WalkHash, CurrentState(figure));
        Assert.Equal(0f, figure.GetAnimator()!.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    /// <summary>
    /// The figure made here has no combat variants. With the combat flag on it therefore has
    /// nothing to play, and it must not fall back on the base idle fidget, even when the base flag
    /// is on as well.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void Without_combat_variants_the_combat_flag_keeps_the_figure_still(bool combat, bool baseIdle, bool fidgets)
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        engine.Step();
        // The timeout is already due and the draw is the same in each row, so the flags alone
        // decide. The third row proves that this draw does lead to a fidget.
        figure.random = new FixedRandom(0.0);
        figure.doIdleCombatUpdate = combat;
        figure.doBaseIdleUpdate = baseIdle;
        figure.idleVariantTimeout = 0;

        figure.UpdateIdleVariant();

        Assert.Empty(figure.availableCombatIdleAnimHashes);
        Assert.Equal(fidgets, figure.GetAnimator()!.IsTriggerSet("Base Idle Variant"));
    }

    [Fact]
    public void Combat_variants_are_the_ones_the_animator_has_in_their_order()
    {
        // The controller names Three before One, yet One is expected first: the order is the
        // figure's own, not the controller's.
        var figure = CharacterFigure.Make<BaseCharacter>(controller: CharacterFigure.Controller("Idle Variant Three", "Idle Variant One"));

        Assert.Equal([AnimationUtils.IdleVariantOneHash, AnimationUtils.IdleVariantThreeHash], figure.availableCombatIdleAnimHashes);
    }

    [Fact]
    public void Entering_the_base_idle_state_lets_the_figure_fidget_after_its_timeout()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        engine.Step();
        Assert.True(figure.doBaseIdleUpdate);
        // The wait is drawn at random between about 10 and 20 s; 9.9 leaves room for the step
        // already taken.
        Assert.InRange(figure.idleVariantTimeout, engine.Time.ScaledTime + 9.9, engine.Time.ScaledTime + 20);

        figure.random = new FixedRandom(0.0);
        // 5 s is before the shortest wait and 21 s after the longest, so the outcome does not
        // depend on which wait was drawn.
        engine.StepFor(5);
        Assert.False(figure.GetAnimator()!.IsTriggerSet("Base Idle Variant"));
        engine.StepFor(16);
        Assert.True(figure.GetAnimator()!.IsTriggerSet("Base Idle Variant"));

        // Leaving the idle state must also end the consideration of fidgets.
        figure.SetTrigger(AnimationUtils.WalkHash);
        engine.Step();
        Assert.False(figure.doBaseIdleUpdate);
    }

    // Disabled, the figure stops considering fidgets; enabled again, it waits a whole interval before it considers one.
    [Fact]
    public void A_figure_enabled_again_considers_fidgets_again_an_interval_later()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        engine.Step();
        figure.random = new FixedRandom(0.0);
        figure.Enabled = false;
        // The timeout is made due on purpose, so that during these two seconds nothing but the
        // disabling holds the fidget back.
        figure.idleVariantTimeout = 0;
        engine.StepFor(2);
        Assert.False(figure.GetAnimator()!.IsTriggerSet("Base Idle Variant"));

        figure.Enabled = true;
        // Checks at 0.8 and 1.2 intervals after enabling. The overdue timeout alone would allow a
        // fidget at once, so the wait must start anew.
        engine.StepFor(BaseCharacter.IdleVariantInterval * 0.8);
        Assert.False(figure.GetAnimator()!.IsTriggerSet("Base Idle Variant"));
        engine.StepFor(BaseCharacter.IdleVariantInterval * 0.4);
        Assert.True(figure.GetAnimator()!.IsTriggerSet("Base Idle Variant"));
    }

    // A fade-in ends its dissolve a dissolve time after it began; another fade begun meanwhile takes the dissolve over:
    // the first one's end changes nothing, a second fade-in ends it at its own end, a fade-out leaves it dissolving.
    [Theory]
    [InlineData("none", false, false)]
    [InlineData("in", true, false)]
    [InlineData("out", true, true)]
    public void A_fade_begun_during_a_fade_in_takes_the_dissolve_over(string second, bool atFirstEnd, bool atSecondEnd)
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        engine.Step();
        // With T as the dissolve time, the second fade begins at 0.5T. The first check, at 1.1T,
        // comes after the first fade's end at T but before the second's at 1.5T; the second check,
        // at 2.1T, comes after both.
        double time = AnimationUtils.DissolveTime;

        figure.FadeIn();
        Assert.True(figure.isDissolving);
        engine.StepFor(time / 2);
        if (second == "in")
        {
            figure.FadeIn();
        }
        else if (second == "out")
        {
            figure.FadeOut((float)time);
        }

        engine.StepFor(time * 0.6);
        Assert.Equal(atFirstEnd, figure.isDissolving);
        engine.StepFor(time);
        Assert.Equal(atSecondEnd, figure.isDissolving);
    }

    // Disabled during a fade-in, the figure drops it; enabled again, a new fade-in runs to its own end.
    [Fact]
    public void A_figure_disabled_during_a_fade_in_fades_in_again_once_enabled()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        engine.Step();
        double time = AnimationUtils.DissolveTime;
        figure.FadeIn();
        engine.StepFor(time / 2);
        figure.Enabled = false;
        // Goes on to 1.5T, well past the end of the dropped fade. The flag is still set because
        // its end was discarded, not carried out early.
        engine.StepFor(time);
        Assert.True(figure.isDissolving);

        figure.Enabled = true;
        figure.FadeIn();
        // The new fade-in is still running at 0.8T and over at 1.2T, so it gets its full length
        // and inherits nothing from the dropped one.
        engine.StepFor(time * 0.8);
        Assert.True(figure.isDissolving);
        engine.StepFor(time * 0.4);
        Assert.False(figure.isDissolving);
    }

    /// <summary>
    /// A duration of 0 acts within the call, so no engine step is needed. NaN is the reading for a
    /// renderer to which no dissolve was written, which is the state a new figure must keep when
    /// sent to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, float.NaN)]
    [InlineData(1f, 1f)]
    public void An_instant_dissolve_to_zero_changes_nothing_and_to_one_hides_at_once(float end, float written)
    {
        var figure = CharacterFigure.Make<BaseCharacter>();

        figure.DoDissolve(end, 0f);

        Assert.All(figure.characterRenderers, r => Assert.Equal(written, CharacterFigure.Dissolve(r)));
    }

    [Fact]
    public void A_fade_in_dissolves_over_a_second_and_then_drops_the_blocks()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        // Hides the figure at once, so that the fade-in has a full way to go: partly dissolved at
        // 0.5 s, finished at 1.1 s. Removing the property blocks at the end also removes the
        // dissolve value.
        figure.DoDissolve(1f, 0f);

        figure.FadeIn();
        engine.StepFor(0.5);
        Assert.InRange(CharacterFigure.Dissolve(figure.characterRenderers[0]), 0.01f, 0.99f);
        engine.StepFor(0.6);

        Assert.False(figure.isDissolving);
        Assert.All(figure.characterRenderers, r => Assert.False(r.HasPropertyBlock()));
    }

    // The figure's one dissolve is played again at each fade: each fade ends where it goes.
    [Fact]
    public void Fades_one_after_another_each_end_where_they_go()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        // The second round is the real test: a replayed dissolve that kept its earlier target or
        // direction would end at the wrong value. The steps of 0.6 s and 1.1 s each outlast their
        // fade by 0.1 s.
        for (int round = 0; round < 2; round++)
        {
            figure.FadeOut(0.5f);
            engine.StepFor(0.6);
            Assert.All(figure.characterRenderers, r => Assert.Equal(1f, CharacterFigure.Dissolve(r), 3));

            figure.FadeIn();
            engine.StepFor(1.1);
            Assert.False(figure.isDissolving);
            Assert.All(figure.characterRenderers, r => Assert.False(r.HasPropertyBlock()));
        }
    }

    [Fact]
    public void A_fade_out_during_a_fade_in_stays_dissolved()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        figure.FadeIn();
        engine.StepFor(0.3);

        // The fade-out runs from 0.3 s to 2.3 s. At 1.5 s the fade-in's own end, at 1.0 s, has
        // passed and must not have cleared the dissolve; at 2.5 s the figure is fully dissolved.
        figure.FadeOut(2f);
        engine.StepFor(1.2);

        Assert.True(figure.isDissolving);
        Assert.All(figure.characterRenderers, r => Assert.InRange(CharacterFigure.Dissolve(r), 0.3f, 0.99f));
        engine.StepFor(1.0);
        Assert.All(figure.characterRenderers, r => Assert.Equal(1f, CharacterFigure.Dissolve(r), 3));
    }

    // Turned off on a figure at rest, the target select leaves its renderers drawing with the very materials they had;
    // turned on and off again, they are back on the authored ones.
    [Fact]
    public void Target_select_off_on_a_figure_at_rest_leaves_its_materials_as_they_are()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();
        // Keeps the arrays themselves, and the check below is by reference, so even assigning an
        // equal array would fail.
        Zorvikar.Engine.Rendering.Material[][] before = [.. figure.characterRenderers.Select(r => r.SharedMaterials)];

        figure.SetTargetSelect(false);

        Assert.All(figure.characterRenderers, (r, i) => Assert.Same(before[i], r.SharedMaterials));
        // Turning the selection on gives the first material of each renderer the select stencil.
        // Turning it off must bring back the authored material itself, not a copy with the old
        // values.
        figure.SetTargetSelect(true);
        Assert.All(figure.characterRenderers, r => Assert.Equal(BaseCharacter.CharacterTargetSelectStencilID, r.SharedMaterials[0].GetInt("_Stencil")));
        figure.SetTargetSelect(false);
        Assert.All(figure.characterRenderers, r => Assert.Same(CharacterFigure.SharedMaterial, r.SharedMaterials[0]));
    }

    [Fact]
    public void Target_select_off_after_cloud_cover_off_keeps_the_instanced_materials()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();

        // Two overrides share the instanced materials. Turning the selection off resets its
        // stencil but may not restore the shared material, because the cloud cover setting is
        // still in force.
        figure.SetCloudCover(false);
        figure.SetTargetSelect(true);
        figure.SetTargetSelect(false);

        var material = figure.characterRenderers[0].SharedMaterials[0];
        Assert.True(material.IsInstance);
        Assert.Equal(0f, material.GetFloat("_CloudCoverEnabled"));
        Assert.Equal(BaseCharacter.CharacterStencilID, material.GetInt("_Stencil"));
        // The stencil was written to the instance; had it reached the shared material, other
        // figures would have changed too.
        Assert.False(CharacterFigure.SharedMaterial.HasProperty("_Stencil"));

        // With the last override gone, the renderers return to the shared material.
        figure.SetCloudCover(true);
        Assert.All(figure.characterRenderers, r => Assert.Same(CharacterFigure.SharedMaterial, r.SharedMaterials[0]));
    }

    [Fact]
    public void Forced_high_quality_waits_for_nothing_without_a_texture_switch_and_goes_back_when_cleared()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();

        // Without a texture switch there is nothing to wait for, so the keyword is on as soon as
        // the call returns. It belongs on an instance; the shared material must stay without it.
        figure.SetForceHighQuality(true);
        Assert.True(figure.characterRenderers[1].SharedMaterials[0].IsKeywordEnabled(BaseCharacter.ForceHighQualityKeyword));
        Assert.False(CharacterFigure.SharedMaterial.IsKeywordEnabled(BaseCharacter.ForceHighQualityKeyword));

        figure.SetForceHighQuality(false);
        Assert.Same(CharacterFigure.SharedMaterial, figure.characterRenderers[1].SharedMaterials[0]);
    }

    /// <summary>
    /// Unlike the overrides above, a scan turns its keyword on in the shared material, so a second
    /// figure using that material shows it as well. The second figure gets no property block,
    /// though. EndScan has to clear both the keyword and the scanned figure's blocks, or the other
    /// figures would go on scanning.
    /// </summary>
    [Fact]
    public void The_scan_switches_the_shared_materials_so_a_figure_on_them_scans_too_until_it_ends()
    {
        var figure = CharacterFigure.Make<BaseCharacter>("Scanned");
        var other = CharacterFigure.Make<BaseCharacter>("Other");

        figure.DoScan(Color.Red, 2f, 50f, 3f, 2f);

        Assert.True(other.characterRenderers[0].SharedMaterials[0].IsKeywordEnabled(BaseCharacter.ScanKeyword));
        Assert.False(other.characterRenderers[0].HasPropertyBlock());
        figure.EndScan();
        Assert.False(CharacterFigure.SharedMaterial.IsKeywordEnabled(BaseCharacter.ScanKeyword));
        Assert.All(figure.characterRenderers, r => Assert.False(r.HasPropertyBlock()));
    }

    [Fact]
    public void The_level_up_glow_rises_eight_units_and_ends_with_the_scan_off()
    {
        var figure = CharacterFigure.Make<BaseCharacter>();

        figure.OnLevelUp();
        // At 3.5 s the glow has reached its full height but the scan is still on; by 6.5 s the
        // scan, its keyword and the property block must all be gone.
        engine.StepFor(3.5);
        Assert.True(figure.isScanning);
        Assert.Equal(BaseCharacter.LevelUpScanHeight, figure.levelUpScanHeight, 2);
        engine.StepFor(3.0);

        Assert.False(figure.isScanning);
        Assert.False(CharacterFigure.SharedMaterial.IsKeywordEnabled(BaseCharacter.ScanKeyword));
        Assert.False(figure.characterRenderers[0].HasPropertyBlock());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_hit_transform_is_a_hit_point_or_the_figures_own_node(int hitPoints)
    {
        var figure = CharacterFigure.Make<BaseCharacter>(hitPoints: hitPoints);

        var hit = figure.GetHitTransform();

        // Without hit points the figure's own transform is used and a warning is logged; with one,
        // that point is returned and the warning must not appear.
        Assert.Same(hitPoints == 1 ? figure.hitTransforms[0] : figure.Transform, hit);
        Assert.Equal(hitPoints == 0, engine.HasLogged(LogType.Warning, "Character [Figure] has no hitTransforms assigned."));
    }

    /// <summary>A random source that always draws the same.</summary>
    internal sealed class FixedRandom(double value) : Random
    {
        /// <summary>
        /// NextDouble and NextSingle both give the fixed value, so it should stay within 0 up to
        /// but not including 1, as with a real Random. The tests here pass 0.0, the lowest possible
        /// draw.
        /// </summary>
        public override double NextDouble() => value;

        /// <summary>
        /// Zero is a valid result whatever the limit, so an index drawn this way picks the first
        /// entry.
        /// </summary>
        public override int Next(int maxValue) => 0;

        public override float NextSingle() => (float)value;
    }
}
