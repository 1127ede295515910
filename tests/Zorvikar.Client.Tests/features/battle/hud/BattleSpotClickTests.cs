/*
 * Taps and hovers over the click areas of fighters' overlays and checks what the battle controller
 * makes of them. Tests that need a running battle start it at the hero's turn and then call
 * ShowOverlays, whose result is looked up by actor. A click is followed by a frame step before the
 * controller's target, state or ability queue is read. The boss naming test needs neither, calling
 * the static header method on an actor it builds.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The fighters' overlays played by the pointer: a tap picks an enemy or an ally, hovering names the fighter.</summary>
public sealed class BattleSpotClickTests : IDisposable
{
    private readonly BattleHudRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AnEnemyTappedBecomesTheTargetAndTheNextAttackAimsAtIt()
    {
        BattleController battle = rig.StartAtHerosTurn();
        var overlays = rig.ShowOverlays();
        // Single also checks the setup: there must be exactly one enemy besides the current
        // target, so that the tap makes a visible change.
        BattleActor second = battle.GetCurrentEnemyActors().Single(enemy => enemy.TurnIndex != battle.CurrentTargetActorIndex);

        rig.Engine.Click(overlays[second].uiCollider!);
        rig.Engine.Step();
        Assert.Equal(second.TurnIndex, battle.CurrentTargetActorIndex);

        rig.Click(rig.Button("hero_basic"));
        // The queue stores the target as a turn index, which is why it is compared with the
        // actor's TurnIndex and not with a position in the enemy list.
        Assert.Equal(second.TurnIndex, battle.AbilityQueue.Single().targetIndex);
    }

    [Fact]
    public void DuringAnAllyPickATappedEnemyChangesNothingAndATappedAllyTakesTheMend()
    {
        BattleController battle = rig.StartAtHerosTurn();
        var overlays = rig.ShowOverlays();
        rig.Click(rig.Button("hero_mend"));

        rig.Engine.Click(overlays[battle.GetCurrentEnemyActors()[0]].uiCollider!);
        rig.Engine.Step();
        // Still waiting for an ally shows that the tap on the enemy neither cast the mend nor
        // cancelled the pick.
        Assert.Equal(GameBattleState.AllyTargetSelection, battle.CurrentGameState);

        BattleActor medic = battle.GetCurrentPlayerActors().Single(actor => actor.Subtype == "medic");
        rig.Engine.Click(overlays[medic].uiCollider!);
        rig.Engine.Step();

        Assert.Equal(("hero_mend", medic.TurnIndex), (battle.AbilityQueue.Single().ability.Subtype, battle.AbilityQueue.Single().targetIndex));
    }

    [Fact]
    public void AnOverlayCoveredByTheAbilityButtonsTakesNoTap()
    {
        BattleController battle = rig.StartAtHerosTurn();
        var overlays = rig.ShowOverlays();
        BattleActor second = battle.GetCurrentEnemyActors().Single(enemy => enemy.TurnIndex != battle.CurrentTargetActorIndex);
        var basic = rig.Button("hero_basic").abilityIconButton!;
        // The overlay moved so that the middle of its click area lies under the basic attack's button.
        var area = rig.Engine.WindowPointOf(overlays[second].uiCollider!);
        var button = rig.Engine.WindowPointOf(basic);
        // The Y difference is taken the other way round because window points grow downwards and
        // local positions upwards: an area at 300 and a button at 600 give -300, which moves the
        // overlay down.
        overlays[second].rectTransform!.LocalPosition += new System.Numerics.Vector3(button.X - area.X, area.Y - button.Y, 0f);
        rig.Engine.Step();

        // The engine's click refuses a target that something else covers, so the exception itself
        // is the proof, and the battle's target must not have moved either.
        Assert.Throws<UiTestException>(() => rig.Engine.Click(overlays[second].uiCollider!));
        Assert.NotEqual(second.TurnIndex, battle.CurrentTargetActorIndex);
    }

    [Fact]
    public void HoveringAFighterNamesItWithItsLevelAndHealth()
    {
        BattleController battle = rig.StartAtHerosTurn();
        var overlays = rig.ShowOverlays();
        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        // Set on the actor directly, so the tooltip has to read the current health and not a full
        // bar's.
        raider.CurrentHealth = 250;

        rig.Engine.Hover(overlays[raider].uiCollider!);
        rig.Engine.Step();

        TooltipPanel tooltip = overlays[raider].uiCollider!.tooltipPopup!;
        Assert.Equal(("carrier_raider - Lvl 1", "250 / 400 HP"), (tooltip.headerText!.Text, tooltip.contentText!.Text));
    }

    [Theory]
    [InlineData(false, "carrier_warlord - Lvl 1")]
    [InlineData(true, "carrier_warlord - <color=#{0}>MINIGAME_BOSS</color>")]
    public void ABossIsNamedWithItsLevelPartInTheWarningColourAndTheBossWordWithoutItsDocument(bool boss, string header)
    {
        var carrier = Carrier(CarrierJson("warlord", 0, 900, 6, 2, 120, [Basic("warlord_basic")], boss ? ["boss_enemy"] : []));

        string shown = BattleSpotUICollider.Header(new BattleActor(carrier, 0, true, boss));

        // Format puts the warning colour into the boss header's {0}. The plain header has no
        // placeholder and passes through unchanged.
        Assert.Equal(string.Format(header, Zorvikar.Client.Ui.Widgets.Colours.ColorDefines.error90Hex), shown);
    }
}
