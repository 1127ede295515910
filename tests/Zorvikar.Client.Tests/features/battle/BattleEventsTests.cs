/*
 * Checks how BattleEvents delivers notices when handlers raise, add or remove during a raise.
 * Every test appends to a list in the order the handlers run, so the expected list states both the
 * order and the values each handler saw. A nested raise runs all its handlers before the outer one
 * goes on, which is why inner entries come first. The arguments must therefore belong to one
 * raise: a shared object refilled by the inner raise would show wrong values in the outer entries.
 */
using Zorvikar.Client.Features.Battle.Events;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>The battle's notices reach every handler with their own values, also a notice raised inside another.</summary>
public sealed class BattleEventsTests
{
    [Fact]
    public void AnEffectRaisedWhileAnotherIsHeardReachesItsHandlersWithoutChangingTheOuterOne()
    {
        var events = new BattleEvents();
        var heard = new List<string>();
        events.OnAbilityEffectAction += (_, args) =>
        {
            // The raise comes before this handler's own entry, so the outer values are read after
            // the inner raise has finished. The check on actor 1 keeps the inner raise, for actor
            // 2, from raising again.
            if (args.actorID == 1)
            {
                events.FireAbilityEffectActionEvent("counter", 2, 2, false);
            }

            heard.Add($"first {args.effectSubtype} {args.effectValue} {args.actorID} {args.isStatusEffect}");
        };
        events.OnAbilityEffectAction += (_, args) => heard.Add($"second {args.effectSubtype} {args.effectValue} {args.actorID} {args.isStatusEffect}");

        events.FireAbilityEffectActionEvent("damage", 5, 1, false);
        events.FireAbilityEffectActionEvent("burn", 3, 4, true);

        Assert.Equal(
            ["first counter 2 2 False", "second counter 2 2 False", "first damage 5 1 False", "second damage 5 1 False", "first burn 3 4 True", "second burn 3 4 True"],
            heard);
    }

    /// <summary>
    /// Start and end notices are nested separately, each guarded by its count of 1. The last raise,
    /// 3 in wave 2, shows that a plain raise after a nested one still carries its own values.
    /// </summary>
    [Fact]
    public void TurnStartsAndEndsRaisedInsideOthersReachTheirHandlersWithTheirOwnCounts()
    {
        var events = new BattleEvents();
        var heard = new List<string>();
        events.OnTurnUpdateAction += (_, args) =>
        {
            if (args.turnsPassed == 1)
            {
                events.FireTurnUpdateActionEvent(2, 1);
            }

            heard.Add($"start {args.turnsPassed} {args.currentWave}");
        };
        events.OnTurnEndAction += (_, args) =>
        {
            if (args.turnsElapsed == 1)
            {
                events.FireTurnEndActionEvent(2);
            }

            heard.Add($"end {args.turnsElapsed}");
        };

        events.FireTurnUpdateActionEvent(1, 1);
        events.FireTurnEndActionEvent(1);
        events.FireTurnUpdateActionEvent(3, 2);

        Assert.Equal(["start 2 1", "start 1 1", "end 2", "end 1", "start 3 2"], heard);
    }

    [Fact]
    public void AFallRaisedWhileAnotherIsHeardReachesItsHandlersWithItsOwnFighter()
    {
        var events = new BattleEvents();
        var heard = new List<string>();
        events.OnDeadActorAction += (_, args) =>
        {
            if (args.actorID == 1)
            {
                events.FireDeadActorActionEvent(2, 7, "brute");
            }

            heard.Add($"{args.battleSpotIndex} {args.actorID} {args.subtype}");
        };

        events.FireDeadActorActionEvent(0, 1, "raider");
        events.FireDeadActorActionEvent(1, 9, null);

        // A null subtype is written as nothing, hence the trailing space after the 9; a fall
        // without a subtype must still reach the handlers.
        Assert.Equal(["2 7 brute", "0 1 raider", "1 9 "], heard);
    }

    // As an event's delegate: a raise reaches the handlers there were as it began, in the order they came.
    [Fact]
    public void AHandlerAddedOrRemovedDuringARaiseCountsFromTheNextRaise()
    {
        var events = new BattleEvents();
        var heard = new List<string>();
        // Both are kept in variables because a removal needs a delegate equal to the one that was
        // added; a lambda written anew at the removal would not match.
        EventHandler<TurnEndEventArgs> late = (_, args) => heard.Add($"late {args.turnsElapsed}");
        EventHandler<TurnEndEventArgs> leaving = (_, args) => heard.Add($"leaving {args.turnsElapsed}");
        events.OnTurnEndAction += (_, args) =>
        {
            heard.Add($"first {args.turnsElapsed}");
            if (args.turnsElapsed == 1)
            {
                // This happens in the middle of raise 1, after the list of handlers for it is
                // settled: "leaving" still hears 1 and "late" does not. From raise 2 on they have
                // changed places.
                events.OnTurnEndAction -= leaving;
                events.OnTurnEndAction += late;
            }
        };
        events.OnTurnEndAction += leaving;

        events.FireTurnEndActionEvent(1);
        events.FireTurnEndActionEvent(2);
        events.OnTurnEndAction -= late;
        events.FireTurnEndActionEvent(3);

        Assert.Equal(["first 1", "leaving 1", "first 2", "late 2", "first 3"], heard);
    }

    // Added twice, a handler is heard twice, and a removal takes its last addition only.
    [Fact]
    public void AHandlerAddedTwiceIsHeardTwiceUntilBothAreRemoved()
    {
        var events = new BattleEvents();
        var heard = new List<string>();
        EventHandler<AbilityEffectEventArgs> twice = (_, args) => heard.Add("twice " + args.effectSubtype);
        events.OnAbilityEffectAction += twice;
        events.OnAbilityEffectAction += (_, args) => heard.Add("between " + args.effectSubtype);
        events.OnAbilityEffectAction += twice;

        events.FireAbilityEffectActionEvent("a", 0, 1, false);
        // Of twice, between, twice the last is taken out, leaving twice before between, which is
        // the order "b" is heard in.
        events.OnAbilityEffectAction -= twice;
        events.FireAbilityEffectActionEvent("b", 0, 1, false);
        events.OnAbilityEffectAction -= twice;
        // By now no addition is left, so this removal must do nothing: it neither throws nor
        // touches the "between" handler.
        events.OnAbilityEffectAction -= twice;
        events.FireAbilityEffectActionEvent("c", 0, 1, false);

        Assert.Equal(["twice a", "between a", "twice a", "twice b", "between b", "between c"], heard);
    }
}
