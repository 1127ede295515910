/*
 * Checks which HUD frame and battle layer the spawners make, and how the layers switch their
 * controls. The rig's tutorial and pcInterface flags choose the spawner and blueprint, and the
 * tutorial tests cast the layer to TutorialBattleHud to reach its switches. Those switches act on
 * a running battle, so the tests start one and compare the layer with the engine's time scale or
 * the buttons' state.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Hud.Frame;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The HUD each scene and interface gets, and the tutorial's layer that its steps switch.</summary>
public sealed class BattleHudVariantTests
{
    /// <summary>
    /// The frame's type depends on both flags, the layer's only on whether it is the tutorial.
    /// </summary>
    [Theory]
    [InlineData(false, false, typeof(MobileMinigameHud), typeof(MinigameBattleHud))]
    [InlineData(false, true, typeof(PCMinigameHud), typeof(MinigameBattleHud))]
    [InlineData(true, false, typeof(TutorialHud), typeof(TutorialBattleHud))]
    [InlineData(true, true, typeof(PCTutorialHud), typeof(TutorialBattleHud))]
    public void EachSceneAndInterfaceGetsItsOwnHudAndLayer(bool tutorial, bool pc, Type hud, Type layer)
    {
        using var rig = new BattleHudRig(tutorial: tutorial, pcInterface: pc);

        Assert.Equal((hud, layer), (rig.Frame.GetType(), rig.Layer.GetType()));
    }

    [Fact]
    public void HidingTheTutorialsControlsDropsASpeedOfThreeToOneThroughEveryWaveAndShowingThemBringsItBack()
    {
        using var rig = new BattleHudRig(3f, tutorial: true);
        rig.StartAtHerosTurn();
        var layer = (TutorialBattleHud)rig.Layer;
        Assert.Equal(3f, rig.Engine.Time.TimeScale);

        layer.EnableHudButtons(false);
        Assert.Equal((1f, false), (rig.Engine.Time.TimeScale, layer.hudButtonContainer!.ActiveSelf));
        // The wave callbacks are called by hand while the controls are hidden. Neither may put the
        // speed of 3 back on the engine, although layer.timescale keeps it for when the controls
        // return.
        layer.OnWaveStartActionsComplete();
        layer.OnWaveEndActionsComplete();
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
        Assert.Equal(3f, layer.timescale);

        layer.EnableHudButtons(true);
        Assert.Equal((3f, true), (rig.Engine.Time.TimeScale, layer.hudButtonContainer.ActiveSelf));
    }

    [Fact]
    public void WithoutItsSecondaryAbilitiesATutorialTurnShowsOnlyTheBasicAttackUntilTheyAreEnabled()
    {
        using var rig = new BattleHudRig(tutorial: true);
        var layer = (TutorialBattleHud)rig.Layer;
        // Set before the battle starts, so the hero's first turn already obeys it. The secondary
        // buttons stay in the list, only inactive, which is why the rig's wait for three buttons
        // still ends.
        layer.enableSecondaryAbilities = false;
        rig.StartAtHerosTurn();

        Assert.Equal(["hero_basic"], layer.abilityComponents.Where(button => button.SceneObject.ActiveSelf).Select(button => button.GetAbility()!.Subtype));

        layer.EnableSecondaryAbilities(true);
        Assert.All(layer.abilityComponents, button => Assert.True(button.SceneObject.ActiveSelf));
    }

    [Fact]
    public void WithAutoBattleOnANewTurnsButtonsAllTakeNoPressSpecialsIncluded()
    {
        using var rig = new BattleHudRig();
        BattleController battle = rig.StartAtHerosTurn();
        rig.Layer.autoBattleToggle!.SetToggleState(true, false);

        // Fills the buttons for the hero once more, now with auto battle on. Without it the basic
        // attack and the mend would be open to a press.
        rig.Layer.SetPlayerActorAbilities(battle.GetCurrentTurnActor()!);

        Assert.All(rig.Layer.abilityComponents, button => Assert.False(button.abilityIconButton!.Interactable));
    }
}
