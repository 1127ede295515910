/*
 * Checks the record of a carrier battle: what a turn logs about actors, abilities and action
 * points, how status effects grow, run down and are cloned, and how target texts map to their
 * enums. A BattleLogTurn passes changes on to its TurnChanges, which keeps one record per actor
 * and merges later changes into it. Values arrive as text and are parsed there. The ModelWorld
 * captures the errors logged for value kinds that are not recognised.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Carriers;

public sealed class BattleLogTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The kind and the source actor together identify an effect in the tests below, so these two
    /// are required and the rest has defaults.
    /// </summary>
    private static StatusEffect Effect(string kind, long source, double value = 1, int remaining = 2)
    {
        var mold = new StatusEffectMold { source_actor_id = source, value = value, remaining_duration = remaining, duration = 3 };
        mold.subtype = kind;
        return new StatusEffect(mold);
    }

    [Fact]
    public void TwoHealthChangesOfOneActorLeaveOneRecordWithTheLastValue()
    {
        var turn = new BattleLogTurn(new BattleLogTurnMold { turn = 2 });

        // The second health of actor 7 replaces the first, so 120 is left. The text "many" is not
        // a number and is stored as 0.
        turn.LogActorValueChange(7, "golem", "health", "300");
        turn.LogActorValueChange(7, "golem", "health", "120");
        turn.LogActorValueChange(8, "wyrm", "health", "many");

        var actors = turn.TurnChanges.ChangedActors!;
        Assert.Equal([(7L, 120L), (8L, 0L)], actors.Select(actor => (actor.ActorId, actor.Health)));
        // TryGetActor gives the position in the list of changed actors, not the actor's id, and -1
        // for one without a record.
        Assert.Equal((0, 1, -1), (turn.TurnChanges.TryGetActor(7), turn.TurnChanges.TryGetActor(8), turn.TurnChanges.TryGetActor(9)));
    }

    [Fact]
    public void AStatusEffectOfOneKindFromOneSourceIsHeldOncePerActor()
    {
        var turn = new BattleLogTurn(new BattleLogTurnMold());

        // The second burn from actor 7 is dropped as a repeat. In the next call burn from actor 8
        // and poison from actor 7 are both new, since only kind and source together make a repeat,
        // and the null entry is skipped.
        turn.LogActorStatusEffectChange(3, "golem", "ignored", [Effect("burn", 7), Effect("burn", 7)]);
        turn.LogActorStatusEffectChange(3, "golem", "ignored", [Effect("burn", 8), Effect("poison", 7), null]);

        var actor = Assert.Single(turn.TurnChanges.ChangedActors!);
        Assert.Equal([("burn", 7L), ("burn", 8L), ("poison", 7L)], actor.ChangedStatusEffects.Select(effect => (effect.Subtype, effect.EffectSourceActorId)));
        // An actor changed only by effects has a health of -1, which stands for not recorded.
        Assert.Equal(-1, actor.Health);
    }

    [Fact]
    public void TheDeadAreTheActorsWithoutHealthNotTheUnchanged()
    {
        var changes = new BattleLogChangedComponent(new BattleLogChangedComponentMold { player_ap = -1, npc_ap = -1 });

        changes.AddActorValueChange(4, "golem", "health", "0");
        changes.AddActorStatusEffectChanges(5, "wyrm", [Effect("stun", 4)]);
        changes.AddActorValueChange(6, "knight", "health", "55");
        changes.AddActorValueChange(9, "imp", "health", "0");

        // Only a recorded health of 0 counts as dead. wyrm has effects but no health record, so
        // its -1 must not be read as a death; knight has 55 left.
        Assert.Equal([4L, 9L], changes.GetDeadActorIds());
        // Without a mold the list is empty, not null, so it can be looped over at once.
        Assert.Empty(new BattleLogChangedComponent("battle_log_changed_component", null).GetDeadActorIds());
    }

    [Fact]
    public void ATurnRecordsItsAbilityEffectsAndActionPointsAndRefusesOtherValues()
    {
        // A turn built without a mold can record at once; its changes and effects need no setup.
        var turn = new BattleLogTurn("battle_log_turn", null);
        var abilityMold = new CarrierAbilityMold();
        abilityMold.subtype = "fire_breath";
        var ability = new CarrierAbility(abilityMold);

        turn.LogAbilityUsed(ability, [11, 12]);
        turn.LogAbilityEffect("damage", 11, 150.5);
        turn.LogValueChange("player_ap", "3");
        // Text that is not a number sets the value to 0 and logs nothing, unlike the unknown kinds
        // that follow.
        turn.LogValueChange("npc_ap", "x");
        turn.LogValueChange("shield", "4");
        turn.LogActorValueChange(11, "golem", "shield", "4");

        Assert.Equal("fire_breath", turn.AbilityUsedSubtype);
        Assert.Equal([11L, 12L], turn.AbilityTargetsIds!);
        Assert.Equal([("damage", 11L, 150.5)], turn.RecordedAbilityEffects.Select(effect => (effect.Subtype, effect.TargetActorId, effect.Value)));
        Assert.Equal((3, 0), (turn.TurnChanges.PlayerAp, turn.TurnChanges.NpcAp));
        Assert.Equal(
            ["Subtype[shield] not recognised for singular value turn changes!", "Subtype[shield] not recognised for singular actor value change!"],
            world.Log.Errors);
        // The refused shield value was not taken for health, which still reads as not recorded.
        Assert.Equal(-1, turn.TurnChanges.ChangedActors![0].Health);
    }

    [Fact]
    public void AStatusEffectsValueGrowsWithItsModifierAndTheTargets()
    {
        var mold = new StatusEffectMold { value = 10, modifier = 0.5, duration = 3, remaining_duration = 1 };
        var effect = new StatusEffect(mold);

        // The modifiers are added before they are applied: 10 * (1 + 0.5) is 15, and with 0.25
        // more 10 * (1 + 0.5 + 0.25) is 17.5. Multiplying them one after the other would give
        // 18.75.
        Assert.Equal((15, 17.5), (effect.GetValue(), effect.GetValue(0.25)));
        // The result tells whether the effect has run out: a remaining 1 drops to 0 and gives
        // true, while 3 drops to 2 and gives false.
        Assert.True(effect.DecreaseTimer());
        Assert.False(new StatusEffect(new StatusEffectMold { remaining_duration = 3 }).DecreaseTimer());
    }

    [Fact]
    public void ACloneComesFromTheDocumentWithTheTurnsLeft()
    {
        var effect = new StatusEffect(new StatusEffectMold { value = 10, modifier = 0.5, duration = 3, remaining_duration = 3 });
        effect.DecreaseTimer();
        // Changes only the live effect. The clone takes its value of 10 from the mold again, while
        // the 2 turns left are carried over.
        effect.EffectValue = 99;

        var clone = effect.Clone();

        Assert.NotSame(effect, clone);
        Assert.Equal((2, 10.0, 3), (clone.RemainingDuration, clone.EffectValue, clone.EffectDuration));
    }

    /// <summary>
    /// Unknown text and null both end as Self, with no exception, so a misspelt target makes the
    /// ability aim at its user.
    /// </summary>
    [Theory]
    [InlineData("enemy_team", AbilityTarget.EnemyTeam)]
    [InlineData("Enemy_TEAM", AbilityTarget.EnemyTeam)]
    [InlineData("single_ally", AbilityTarget.SingleAlly)]
    [InlineData("everyone", AbilityTarget.Self)]
    [InlineData(null, AbilityTarget.Self)]
    public void AbilityTargetTextsIgnoreCaseAndAnUnknownOneIsSelf(string? text, AbilityTarget expected)
    {
        Assert.Equal(expected, AbilityTargetConverter.Get(text));
    }

    [Fact]
    public void EveryTargetHasItsTextAndBack()
    {
        // Going over all enum values means that a new member without a text comes back as Self and
        // fails here.
        foreach (var target in Enum.GetValues<AbilityTarget>())
        {
            Assert.Equal(target, AbilityTargetConverter.Get(AbilityTargetConverter.Get(target)));
        }

        foreach (var target in Enum.GetValues<AbilityEffectTarget>())
        {
            Assert.Equal(target, AbilityEffectTargetConverter.Get(AbilityEffectTargetConverter.Get(target)));
        }

        Assert.Equal(("all_allies", "owner"), (AbilityTargetConverter.Get(AbilityTarget.AllAllies), AbilityEffectTargetConverter.Get(AbilityEffectTarget.Owner)));
        // An undefined enum value has no text and gives null, while an unknown text still gives a
        // target, Self.
        Assert.Equal((null, null, AbilityEffectTarget.Self), (AbilityTargetConverter.Get((AbilityTarget)9), AbilityEffectTargetConverter.Get((AbilityEffectTarget)9), AbilityEffectTargetConverter.Get("nobody")));
    }
}
