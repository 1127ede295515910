/*
 * Runs BattleSpotUI in a live test engine and reads the outcome off its transforms, canvas group
 * and list of ticks. The static Ticks and TurnBarValue are checked directly as pure sums; the
 * other tests get an overlay from Overlay, set maxHealth and currentHealth on it by hand and call
 * its refresh methods themselves. Tweens and late layout move only while a test steps the engine,
 * so a value read straight after a call is one set at once, and one read after StepFor is the
 * tween's. The constructor makes the engine current before a test creates its objects, and Dispose
 * ends it after each case.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Battle.Field;

/// <summary>A fighter's overlay: how its health reads on the bar, where its ticks stand and how near its turn is.</summary>
public sealed class BattleSpotUITests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public BattleSpotUITests()
    {
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
    }

    public void Dispose() => engine.Dispose();

    // Each tick as what it marks, with "!" for one drawn in full.
    [Theory]
    [InlineData(100, "")]
    [InlineData(200, "100!")]
    [InlineData(1000, "100 100 100 100 100 100 100 100 100")]
    [InlineData(1500, "100 100 100 100 100 100 100 100 100 1000! 100 100 100 100")]
    [InlineData(2750, "100 100 100 100 100 100 100 100 100 1000! 100 100 100 100 100 100 100 100 100 1000! 100 100 100 100 100 100 100")]
    [InlineData(2751, "1000! 1000!")]
    [InlineData(10000, "1000 1000 1000 1000 1000 1000 1000 1000 1000")]
    [InlineData(30000, "10000! 10000!")]
    public void TheTicksMarkHundredsThousandsOrTenThousandsByTheBarsSize(double maxHealth, string ticks) =>
        Assert.Equal(ticks, string.Join(' ', BattleSpotUI.Ticks(maxHealth).Select(tick => tick.Marks + (tick.Primary ? "!" : ""))));

    [Fact]
    public void TicksWaitForTheLayoutToSizeTheBarThenStandAlongIt()
    {
        var ui = Overlay(width: 0);
        ui.maxHealth = 300;

        // With a width of zero there is nowhere to stand a tick, so the list stays empty. The
        // method is not called again below: the ticks must come of themselves in the step after
        // the bar gets its width.
        ui.SetHealthBarDividers();
        Assert.Empty(ui.healthBarDividers);
        ui.dividerTransform!.SizeDelta = new Vector2(240, 10);
        engine.Step();

        // A maximum of 300 has ticks at 100 and 200, so on a bar 240 wide they stand at 240 * 100
        // / 300 = 80 and at 160. Rounding to three places takes out float noise.
        Assert.Equal([80f, 160f], ui.healthBarDividers.Select(tick => MathF.Round(tick.Transform.LocalPosition.X, 3)));
        Assert.All(ui.healthBarDividers, tick => Assert.Same(ui.dividerTransform.SceneObject, tick.SceneObject.Parent));
    }

    [Fact]
    public void TicksAreMadeAgainOnlyWhenTheMostHealthOrTheBarsWidthChanges()
    {
        var ui = Overlay(width: 240);
        ui.maxHealth = 300;
        ui.SetHealthBarDividers();
        // Copied, so that a later change to the overlay's own list cannot alter what it is
        // compared with.
        List<HealthBarDivider> first = [.. ui.healthBarDividers];

        // A turn or a hit asks again for the same bar.
        ui.SetHealthBarDividers();
        Assert.Equal(first, ui.healthBarDividers);

        ui.maxHealth = 400;
        ui.SetHealthBarDividers();
        // Only the maximum has changed: 240 / 4 = 60 between ticks. The check after this one shows
        // that none of the ticks for 300 was moved over to serve for 400.
        Assert.Equal([60f, 120f, 180f], ui.healthBarDividers.Select(tick => MathF.Round(tick.Transform.LocalPosition.X, 3)));
        Assert.DoesNotContain(ui.healthBarDividers, first.Contains);

        // The maximum stays at 400 while the width halves, so the gap must halve too, to 120 / 4 =
        // 30. The step lets the layout take in the new size before the ticks are asked for.
        ui.dividerTransform!.SizeDelta = new Vector2(120, 10);
        engine.Step();
        ui.SetHealthBarDividers();
        Assert.Equal([30f, 60f, 90f], ui.healthBarDividers.Select(tick => MathF.Round(tick.Transform.LocalPosition.X, 3)));
    }

    // A kept overlay stands for a fighter of 300, one of 400, then one of 300 again: the first ticks come back, shown
    // where they stood, and the 400's stand hidden.
    [Fact]
    public void TicksOfAMostHealthShownBeforeComeBackForItAndTheOthersHide()
    {
        var ui = Overlay(width: 240);
        ui.maxHealth = 300;
        ui.SetHealthBarDividers();
        List<HealthBarDivider> first = [.. ui.healthBarDividers];
        ui.maxHealth = 400;
        ui.SetHealthBarDividers();
        List<HealthBarDivider> second = [.. ui.healthBarDividers];

        ui.maxHealth = 300;
        ui.SetHealthBarDividers();

        Assert.Equal(first, ui.healthBarDividers);
        Assert.Equal([80f, 160f], ui.healthBarDividers.Select(tick => MathF.Round(tick.Transform.LocalPosition.X, 3)));
        Assert.All(first, tick => Assert.True(tick.SceneObject.ActiveSelf));
        // Ticks out of use are kept inactive instead of destroyed, which is what lets a maximum
        // shown before have its own ticks back.
        Assert.All(second, tick => Assert.False(tick.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Shares of 1 / 1000 and 29 / 1000 are both raised to the floor of 0.03, 500 / 1000 is above
    /// it and passes unchanged, and zero health is exempt, so an empty bar always means a dead
    /// fighter.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 0.03f)]
    [InlineData(29, 1000, 0.03f)]
    [InlineData(500, 1000, 0.5f)]
    [InlineData(0, 1000, 0f)]
    public void ALivingFighterKeepsASliverOfItsBar(double health, double max, float shown)
    {
        var ui = Overlay();
        (ui.maxHealth, ui.currentHealth) = (max, health);

        ui.UpdateHealthBar();

        Assert.Equal(shown, ui.healthBarTransform!.LocalScale.X, 4);
    }

    [Fact]
    public void AFallEmptiesTheFillAtOnceTheTrailDrainsBehindAndTheDeadFightersOverlayFades()
    {
        var ui = Overlay();
        (ui.maxHealth, ui.currentHealth) = (100, 100);
        ui.UpdateHealthBar();
        // Set to full by hand, so that the drain starts from a known width of 1.
        ui.healthBarDamagedTransform!.LocalScale = Vector3.One;

        ui.currentHealth = 0;
        ui.UpdateHealthBar();
        // No step lies between the refresh and this check, so the fill cannot have been tweened.
        Assert.Equal(0f, ui.healthBarTransform!.LocalScale.X);
        engine.StepFor(BattleSpotUI.DrainTweenSeconds / 2);
        Assert.InRange(ui.healthBarDamagedTransform.LocalScale.X, 0.01f, 0.99f);
        // Halfway through the drain the overlay is still opaque: the fade waits for the trail to
        // finish.
        Assert.Equal(1f, ui.canvasGroup!.Alpha);
        // The extra 0.05 carries the clock past the tween's end whatever the frame length rounds
        // to; it also gives the fade a head start, so stepping DeathFadeSeconds next is enough to
        // finish it.
        engine.StepFor(BattleSpotUI.DrainTweenSeconds / 2 + 0.05);
        Assert.Equal(0f, ui.healthBarDamagedTransform.LocalScale.X, 3);
        engine.StepFor(BattleSpotUI.DeathFadeSeconds);

        Assert.Equal(0f, ui.canvasGroup.Alpha, 3);
    }

    // A kept overlay stands for the next fighter: at that one's fall its trail drains and it fades again.
    [Fact]
    public void AnOverlayShownAgainForTheNextFighterDrainsAndFadesAgainAtItsFall()
    {
        var ui = Overlay();
        for (int fighter = 0; fighter < 2; fighter++)
        {
            // The first round leaves the overlay faded out, so its alpha is put back before the
            // next fighter. The refresh at full health that follows makes the second fall a change
            // from living to dead again, as the first was.
            ui.canvasGroup!.Alpha = 1f;
            (ui.maxHealth, ui.currentHealth) = (100, 100);
            ui.UpdateHealthBar();
            ui.healthBarDamagedTransform!.LocalScale = Vector3.One;

            ui.currentHealth = 0;
            ui.UpdateHealthBar();
            engine.StepFor(BattleSpotUI.DrainTweenSeconds / 2);
            Assert.InRange(ui.healthBarDamagedTransform.LocalScale.X, 0.01f, 0.99f);
            engine.StepFor(BattleSpotUI.DrainTweenSeconds / 2 + 0.05 + BattleSpotUI.DeathFadeSeconds);

            // Compared without tolerance: both tweens must finish on exactly zero.
            Assert.Equal((0f, 0f), (ui.healthBarDamagedTransform.LocalScale.X, ui.canvasGroup.Alpha));
        }
    }

    [Fact]
    public void AHealFillsOverHalfASecondButTheFirstRefreshIsSetAtOnce()
    {
        var ui = Overlay();
        (ui.maxHealth, ui.currentHealth) = (100, 80);
        ui.UpdateHealthBar();
        // Nothing was shown before, so there is no heal to play and 80 of 100 stands at once.
        Assert.Equal(0.8f, ui.healthBarTransform!.LocalScale.X, 4);

        ui.currentHealth = 100;
        ui.UpdateHealthBar();
        // Still the old share straight after the call, since a rise is tweened and the tween needs
        // steps to move.
        Assert.Equal(0.8f, ui.healthBarTransform.LocalScale.X, 4);
        engine.StepFor(BattleSpotUI.HealTweenSeconds + 0.05);

        Assert.Equal(1f, ui.healthBarTransform.LocalScale.X, 4);
    }

    /// <summary>
    /// The share is (actors - turns still to wait) / actors, with the wait counted round the end of
    /// the order. For current 3, own 1 and 6 actors the wait is 4 turns (4, 5, 0, 1), which gives 2
    /// / 6. A fighter whose turn it is gets 1, and no actors gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 6, 1f)]
    [InlineData(3, 1, 6, 2f / 6)]
    [InlineData(1, 4, 6, 3f / 6)]
    [InlineData(0, 5, 6, 1f / 6)]
    [InlineData(1, 0, 0, 0f)]
    public void TheTurnBarFillsAsTheTurnOrderComesNear(int current, int own, int actors, float value) =>
        Assert.Equal(value, BattleSpotUI.TurnBarValue(current, own, actors), 4);

    /// <summary>
    /// Wires up by hand just the parts these tests touch. A width of 0 stands for a bar the layout
    /// has not sized yet.
    /// </summary>
    private BattleSpotUI Overlay(float width = 200)
    {
        var root = UiObjects.Create("Overlay");
        var ui = root.SceneObject.AddComponent<BattleSpotUI>();
        ui.canvasGroup = root.SceneObject.AddComponent<CanvasGroup>();
        ui.healthBarTransform = UiObjects.Create("Fill", root);
        ui.healthBarDamagedTransform = UiObjects.Create("Trail", root);
        ui.dividerTransform = UiObjects.Create("Ticks", root, rect => rect.SizeDelta = new Vector2(width, 10));
        var blueprint = Blueprint.Create("Tick", node =>
        {
            node.EnsureRectTransform();
            node.AddComponent<HealthBarDivider>();
        });
        // The overlay's field takes a component, not a blueprint, so the blueprint is made into a
        // template and its HealthBarDivider is handed over to be copied for each tick.
        ui.healthBarDividerBlueprint = BlueprintTemplates.For(engine.Engine).TemplateOf(blueprint).GetComponent<HealthBarDivider>();
        engine.Step();
        return ui;
    }
}
