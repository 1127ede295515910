/*
 * Plays a battle through the HUD that BattleHudRig builds and checks the layer's widgets and the
 * BattleController against each other. A test first calls StartAtHerosTurn, which steps the engine
 * until the hero's three buttons can be pressed, and only then clicks or reads them. Button finds
 * a widget by its ability's subtype in the layer's current list, so it must be asked again once
 * the turn's abilities change. Most checks follow a stepped frame or a wait for the target
 * overlay's fade, because the widgets settle as the engine runs.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Tests.Features.Battle.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The battle HUD played by clicks: the turn's buttons, the ally pick, the action points, auto battle and the speed.</summary>
public sealed class BattleHudLayerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no test inherits another's
    /// battle, and Dispose ends it.
    /// </summary>
    private readonly BattleHudRig rig = new();

    public void Dispose() => rig.Dispose();

    // The field's floors are light (pale pink, light blue): an ability's name under its button stands on a dark
    // plate of its own, so that its light letters read on any of them.
    [Theory]
    [InlineData("hero_basic")]
    [InlineData("hero_blast")]
    public void AnAbilitysNameUnderItsButtonStandsOnADarkPlate(string ability)
    {
        rig.StartAtHerosTurn();
        ExpeditionAbilityComponent button = rig.Button(ability);
        button.abilityName!.Text = "Baton Strike";
        using Zorvikar.Engine.Ui.Rendering.DrawnFrame drawn = rig.Engine.RecordDrawing();
        // The recorder is opened before this step and read after it, so it holds the frame in
        // which the replaced name is drawn.
        rig.Engine.Step();

        Zorvikar.Engine.Ui.Rendering.DrawnGraphic name = drawn.Drawn.Single(d => d.Graphic == button.abilityName);
        // A plate is an image below the button in the scene tree, drawn before the name and
        // covering the whole of its rectangle. Single then fails both when none is found and when
        // two are stacked.
        var plates = drawn.Drawn.Where(d => d.Graphic is Zorvikar.Engine.Ui.Graphics.Image && d.SceneObject.Transform.IsChildOf(button.Transform) && d.Order < name.Order
            && d.Rect.X <= name.Rect.X && d.Rect.Y <= name.Rect.Y && d.Rect.XMax >= name.Rect.XMax && d.Rect.YMax >= name.Rect.YMax).ToList();
        Zorvikar.Engine.Ui.Rendering.DrawnGraphic plate = Assert.Single(plates);
        Assert.True(plate.Alpha >= 0.75f && Luminance(plate.Tint) < 0.2f && Luminance(name.Tint) > 0.7f,
            $"the name ({name.Tint}) stands on {plate.Tint} at alpha {plate.Alpha:0.00}");
    }

    /// <summary>
    /// Weighs the channels by how bright the eye sees them. The weights add up to 1, so with
    /// channels from 0 to 1 black gives 0 and white gives 1; pure red, at 0.2126, would already be
    /// too light for the plate's limit of 0.2.
    /// </summary>
    private static float Luminance(Zorvikar.Engine.Color colour) => (0.2126f * colour.R) + (0.7152f * colour.G) + (0.0722f * colour.B);

    [Fact]
    public void TheHerosTurnShowsItsThreeButtonsAndTwoOfTenPointsWithTheUnaffordableBlastGreyed()
    {
        BattleController battle = rig.StartAtHerosTurn();

        ActionPointBar bar = rig.Layer.APBar!;
        Assert.Equal(string.Format(ActionPointBar.apCurrentValue, 2, 10), bar.apCount!.Text);
        // With 2 points out of 10, only the pips at index 0 and 1 are lit.
        Assert.Equal([true, true, false, false, false, false, false, false, false, false], bar.actionPoints.Select(pip => pip.isActive));
        Assert.Same(rig.Layer.mainAbilityTransform, rig.Button("hero_basic").Transform.Parent);

        // The blast costs 3 against the 2 points held, so it is greyed; the mend costs 1 and stays
        // open. Both are checked, so greying every special would fail here.
        var blast = (ExpeditionSpecialAbilityComponent)rig.Button("hero_blast");
        Assert.Equal((false, ColorDefines.error80Color), (blast.abilityIconButton!.Interactable, blast.abilityCostText!.Color));
        // The test engine refuses to click a control that takes no press by throwing, so the
        // exception itself is the proof. The state checked at the end shows that the turn was not
        // spent.
        Assert.Throws<UiTestException>(() => rig.Engine.Click(blast.abilityIconButton));
        var mend = (ExpeditionSpecialAbilityComponent)rig.Button("hero_mend");
        Assert.Equal((true, Zorvikar.Engine.Color.White), (mend.abilityIconButton!.Interactable, mend.abilityCostText!.Color));
        Assert.Equal((Zorvikar.Engine.Color.White, ExpeditionSpecialAbilityComponent.GreyedIcon), (mend.abilityIcon!.Color, blast.abilityIcon!.Color));
        Assert.Equal(GameBattleState.ActionSelection, battle.CurrentGameState);
    }

    [Fact]
    public void ABasicAttackClickedCommitsTheTurnAndHidesTheButtons()
    {
        BattleController battle = rig.StartAtHerosTurn();

        // The rig's Click steps a single frame, which catches the controller while it is still
        // resolving the action.
        rig.Click(rig.Button("hero_basic"));

        Assert.Equal("hero_basic", battle.AbilityQueue.Single().ability.Subtype);
        Assert.Equal(GameBattleState.ResolvingAction, battle.CurrentGameState);
        Assert.False(rig.Layer.currentActorAbilityContainer!.ActiveSelf);
    }

    [Fact]
    public void AnAllyAbilityDimsTheFieldItsButtonAgainCancelsAndAnAllyPickedResolvesOnIt()
    {
        BattleController battle = rig.StartAtHerosTurn();
        MinigameTargetSelectHud overlay = rig.Layer.TargetSelectHud!;

        // The first press only opens the pick: nothing is committed, and the other buttons are
        // locked so that a second ability cannot be chosen meanwhile.
        rig.Click(rig.Button("hero_mend"));
        Assert.Equal(GameBattleState.AllyTargetSelection, battle.CurrentGameState);
        Assert.True(overlay.IsShown);
        Assert.True(rig.Button("hero_mend").targetSelectContainer!.ActiveSelf);
        Assert.False(rig.Button("hero_basic").abilityIconButton!.Interactable);

        rig.Click(rig.Button("hero_mend"));
        // The wait is a little longer than the overlay's fade, since the overlay is expected to
        // count as hidden only by the end of it.
        rig.Engine.StepFor(MinigameTargetSelectHud.FadeTime + 0.1);
        Assert.Equal(GameBattleState.ActionSelection, battle.CurrentGameState);
        Assert.False(overlay.IsShown);
        Assert.All(rig.Layer.abilityComponents, button => Assert.False(button.targetSelection));

        rig.Click(rig.Button("hero_mend"));
        BattleActor medic = battle.GetCurrentPlayerActors().Single(actor => actor.Subtype == "medic");
        // The ally is picked by calling the controller's collider handler directly, so this step
        // does not depend on where the medic stands on the screen.
        battle.OnColliderClicked(medic);
        rig.Engine.StepFor(MinigameTargetSelectHud.FadeTime + 0.1);

        Assert.Equal(("hero_mend", medic.TurnIndex), (battle.AbilityQueue.Single().ability.Subtype, battle.AbilityQueue.Single().targetIndex));
        Assert.False(overlay.IsShown);
        // The mend takes 1 of the 2 points, which leaves 1 and puts out the second pip, at index
        // 1.
        Assert.Equal(1, battle.CurrentPlayerActionPoints);
        Assert.False(rig.Layer.APBar!.actionPoints[1].isActive);
    }

    // The tutorial's press on the special slot presses each special in turn: an ally's first starts the pick and dims
    // the field, the next one commits the turn, and the field must not stay dimmed for the turns after.
    [Fact]
    public void ASpecialPressThatCommitsTheTurnAfterStartingAnAllyPickLeavesTheFieldUndimmed()
    {
        // The replacement hero needs exactly three abilities, because HerosTurnShown waits for
        // three buttons and would otherwise time out. Both specials cost 1, so the 2 points at
        // hand afford either.
        string hero = BattleKit.CarrierJson("hero", 5001, 100, 10, 2, 900,
            [BattleKit.Basic("hero_basic"), BattleKit.Ability("hero_mend", 1, 1, "single_ally", BattleKit.Effect("heal", 0.5)),
                BattleKit.Ability("hero_focus", 1, 1, "self", BattleKit.Effect("attack_increase", 0.5, 2, "self"))]);
        BattleController battle = rig.StartAtHerosTurn(hero: hero);

        rig.Layer.PerformAttack(false);
        rig.Engine.StepFor(MinigameTargetSelectHud.FadeTime + 0.1);

        Assert.Equal("hero_focus", battle.AbilityQueue.Last().ability.Subtype);
        Assert.False(rig.Layer.TargetSelectHud!.IsShown);
    }

    [Fact]
    public void ANextTurnsButtonsStandInTheFrameTheyAreMadeWhereTheyStay()
    {
        BattleController battle = rig.StartAtHerosTurn();

        // The medic's button in place of the hero's three: a press in the next frame and its release in the one after
        // must find it at the same place.
        rig.Layer.SetPlayerActorAbilities(battle.GetCurrentPlayerActors().Single(actor => actor.Subtype == "medic"));
        rig.Engine.Step();
        // The point is measured after the first frame and compared after the second. A layout that
        // settled one frame late would move the button between them, and a click spread over those
        // frames would miss it.
        var pressedAt = rig.Engine.WindowPointOf(rig.Button("medic_basic").abilityIconButton!);
        rig.Engine.Step();

        Assert.Equal(pressedAt, rig.Engine.WindowPointOf(rig.Button("medic_basic").abilityIconButton!));
    }

    [Fact]
    public void ATurnsButtonsAreTheLastTurnsShownAgainAsNew()
    {
        BattleController battle = rig.StartAtHerosTurn();
        // Copied into an array, because the layer's own list shrinks to one entry for the medic
        // while the test still needs all three widgets.
        ExpeditionAbilityComponent[] made = [.. rig.Layer.abilityComponents];
        // Leaves the mend in the middle of a pick, so that the reused buttons carry old state
        // which the next turns have to clear.
        rig.Click(rig.Button("hero_mend"));
        Assert.True(rig.Button("hero_mend").targetSelectContainer!.ActiveSelf);

        rig.Layer.SetPlayerActorAbilities(battle.GetCurrentPlayerActors().Single(actor => actor.Subtype == "medic"));
        rig.Engine.Step();
        ExpeditionAbilityComponent medic = Assert.Single(rig.Layer.abilityComponents);
        Assert.Same(rig.Button("medic_basic"), medic);
        // The medic's button is one of the hero's three given a new ability; the other two are
        // only switched off.
        Assert.Contains(medic, made);
        Assert.Equal(1, made.Count(button => button.SceneObject.ActiveSelf));
        Assert.True(medic.abilityIconButton!.Interactable);

        // The battle's turn has not moved, only the HUD was given the medic, so the current actor
        // is still the hero. The same three widgets must return in the same order.
        rig.Layer.SetPlayerActorAbilities(battle.GetCurrentTurnActor()!);
        rig.Engine.Step();
        Assert.Equal(made, rig.Layer.abilityComponents);
        Assert.All(made, button => Assert.Equal((true, false, false), (button.SceneObject.ActiveSelf, button.targetSelection, button.targetSelectContainer!.ActiveSelf)));
        // The middle button is the blast, greyed again because its cost of 3 exceeds the 2 points.
        // The mend is open, although it was left in a pick.
        Assert.Equal([true, false, true], made.Select(button => button.abilityIconButton!.Interactable));
        Assert.Equal(["hero_basic", "hero_blast", "hero_mend"], made.Select(button => button.GetAbility()!.Subtype));
    }

    [Fact]
    public void AutoBattleClickedOnPlaysTheTurnAndStoresTheChoice()
    {
        BattleController battle = rig.StartAtHerosTurn();

        rig.Engine.Click(rig.Layer.autoBattleToggle!.Toggle!);
        rig.Engine.Step();

        Assert.True(battle.AutoPlay);
        Assert.True(rig.Layer.autoBattleEnabledSetting.GetValue());
        // Turning the toggle on must also play the turn already waiting for input, not just the
        // ones after it.
        Assert.NotEqual(GameBattleState.ActionSelection, battle.CurrentGameState);
    }

    [Fact]
    public void AFallenFighterLeavesTheStripAtOnceAndTheStripStandsInTurnOrder()
    {
        BattleController battle = rig.StartAtHerosTurn();
        // Two squad members and two raiders make four entries.
        Assert.Equal(4, rig.Layer.currentTurnOrderActors.Count);
        Assert.Equal(
            battle.GetAllCurrentActors().Select(actor => actor.Id),
            rig.Layer.turnOrderContainer!.SceneObject.Children.Select(child => child.GetComponent<BattleTurnOrderComponent>()!.assignedActor!.Id));

        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        // The event is fired by hand and no frame is stepped before the checks, so the strip has
        // to drop the entry within the event call itself.
        battle.battleEvents.FireDeadActorActionEvent(new Zorvikar.Client.Features.Battle.Events.DeadActorEventArgs(raider.BattleSpotIndex, raider.Id, raider.Subtype));

        Assert.DoesNotContain(rig.Layer.currentTurnOrderActors, entry => entry.assignedActor == raider);
        Assert.Equal(3, rig.Layer.currentTurnOrderActors.Count);
    }

    [Fact]
    public void ABattleStartedAgainOnTheSameSceneShowsTheNewBattlesButtons()
    {
        BattleController first = rig.StartAtHerosTurn();
        // The rig's Dispose destroys only the battle it holds last, so the first must be ended
        // here, before the second takes its place on the same stage and HUD.
        first.Destroy();

        BattleController second = rig.StartAtHerosTurn(2);

        rig.Click(rig.Button("hero_basic"));
        Assert.Equal("hero_basic", second.AbilityQueue.Single().ability.Subtype);
        // A button still wired to the first battle would queue its ability there, so the old queue
        // must stay empty.
        Assert.Empty(first.AbilityQueue);
    }
}
