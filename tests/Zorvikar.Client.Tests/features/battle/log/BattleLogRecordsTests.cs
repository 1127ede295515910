using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Log;

/// <summary>The turn records a game's battles hand on to each other, and when a battle's records may go.</summary>
public sealed class BattleLogRecordsTests
{
    private static readonly string Member = CarrierJson("member", 1, 100, 10, 1, 600, [Basic("member_basic")]);
    private static readonly string Raider = CarrierJson("raider", 0, 60, 8, 1, 500, [Basic("raider_basic"), Ability("raider_venom", 2, 1, "single_enemy", Effect("damage", 0.5), Effect("poison", 0.05, 3))]);

    // A won battle's report goes out on a connection the test answers; the battle is let go before the answer, and
    // its records are left alone until the answer has come. Fought again from the same seed on those records, the
    // battle writes the report it wrote on records of its own.
    [Fact]
    public void ABattleLetGoBeforeItsReportIsAnsweredKeepsItsRecordsUntilTheAnswer()
    {
        using var network = new CommandRig();
        using var world = new PlayerWorld(network: network.Network);
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "chapter_test", "missions": [{"subtype": "mission_test", "maximum_carriers": 3, "waves": [{"carriers": [{"subtype": "raider"}]}]}]}]
            """))));
        network.Commands.SetEnabled(true);
        BattleController Fight() => Play(ChapterOf("chapter_test", "mission_test", [Raider]), [Carrier(Member)], seed: 4);

        BattleController first = Fight();
        List<BattleLogTurn> firstRecords = [.. first.Logger.TurnLogs];
        string firstWritten = BattleLogRecordJson.Write(firstRecords);
        Assert.Contains(firstRecords, record => record.RecordedAbilityEffects.Count > 0 && record.TurnChanges.ChangedActors is { Count: > 0 });
        first.Destroy();

        BattleController second = Fight();

        Assert.Empty(first.Logger.TurnLogs);
        Assert.DoesNotContain(second.Logger.TurnLogs, record => firstRecords.Contains(record, ReferenceEqualityComparer.Instance));
        Assert.Equal(firstWritten, BattleLogRecordJson.Write(firstRecords));

        string sent = network.NextLine();
        Assert.Contains("battle_log", sent, StringComparison.Ordinal);
        network.ReplySuccess(int.Parse(sent.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture));
        QueuePump.Until(() => first.Logger.ReportTask!.IsReceived, "the report's answer");
        QueuePump.Once();
        BattleController third = Fight();

        Assert.All(third.Logger.TurnLogs, record => Assert.Contains(record, firstRecords, ReferenceEqualityComparer.Instance));
        Assert.Equal(second.Logger.ReportTask!.GetBattleLog(), third.Logger.ReportTask!.GetBattleLog());
    }

    // A lost battle sends no report: its records, and the list that held them, go back as soon as it is let go, and
    // not before.
    [Fact]
    public void ALostBattleGivesItsRecordsBackWhenItIsLetGo()
    {
        // A game of its own, so that no other test's battles hand records in between.
        using var game = Zorvikar.Client.Framework.Context.ClientState.Create();
        using var entered = game.Enter();
        BattleController lost = Play(Chapter([CarrierJson("brute", 0, 500, 50, 1, 500, [Basic("brute_basic")])]), [Carrier(Member)], seed: 9);
        List<BattleLogTurn> records = [.. lost.Logger.TurnLogs];
        BattleController beside = Play(Chapter([Raider]), [Carrier(Member)], seed: 4);
        Assert.DoesNotContain(beside.Logger.TurnLogs, record => records.Contains(record, ReferenceEqualityComparer.Instance));

        List<BattleLogTurn> held = lost.Logger.TurnLogs;
        lost.Destroy();
        BattleController after = Play(Chapter([Raider]), [Carrier(Member)], seed: 4);

        Assert.Same(held, after.Logger.TurnLogs);
        Assert.Contains(after.Logger.TurnLogs, record => records.Contains(record, ReferenceEqualityComparer.Instance));
        Assert.Equal(BattleLogRecordJson.Write(beside.Logger.TurnLogs), BattleLogRecordJson.Write(after.Logger.TurnLogs));
    }

    // A turn records copies of the effects its actors hold, never the battle's own; a record given back hands its
    // effect records and copies to the game's next records, which fill them again as a new turn's would be.
    [Fact]
    public void ARecordGivenBackHandsItsPartsToTheNextTurnsAsCopiesOfTheirOwn()
    {
        var records = new BattleLogRecords();
        StatusEffect Held(string subtype, long source, int remaining)
        {
            var mold = new Zorvikar.Client.Data.Documents.Carriers.StatusEffectMold { source_actor_id = source, source_subtype = "venom", value = 0.25, remaining_duration = 3, duration = 3 };
            mold.SetSubtype(subtype);
            return new StatusEffect(mold) { RemainingDuration = remaining, EffectValue = 9 };
        }

        StatusEffect poison = Held("poison", 5, 2);
        BattleLogTurn first = records.Start(1, 1, 3, 3, 7);
        first.LogAbilityEffect("damage", 8, 12);
        first.LogCurrentStatusEffects([poison]);
        first.LogActorStatusEffectCopies(8, [poison, Held("poison", 5, 1)]);
        BattleLogAbilityEffect effectRecord = first.RecordedAbilityEffects[0];
        BattleLogChangedActor actorRecord = first.TurnChanges.ChangedActors![0];
        StatusEffect[] copies = [first.CurrentActorStatusEffects[0], actorRecord.ChangedStatusEffects[0]];
        Assert.Single(actorRecord.ChangedStatusEffects);
        Assert.All(copies, copy => Assert.NotSame(poison, copy));
        List<BattleLogTurn> list = records.TakeList();
        list.Add(first);
        records.GiveBack(list);

        Assert.Empty(first.RecordedAbilityEffects);
        Assert.Empty(first.CurrentActorStatusEffects);
        Assert.Same(first, records.Start(1, 1, 3, 3, 7));
        BattleLogTurn next = records.Start(4, 2, 1, 2, 9);
        StatusEffect burn = Held("burn", 6, 1);
        next.LogAbilityEffect("heal", 9, 4);
        next.LogCurrentStatusEffects([burn]);
        next.LogActorStatusEffectCopies(9, [burn]);

        Assert.Same(effectRecord, next.RecordedAbilityEffects[0]);
        Assert.Equal(("heal", 9L, 4.0), (next.RecordedAbilityEffects[0].Subtype, next.RecordedAbilityEffects[0].TargetActorId, next.RecordedAbilityEffects[0].Value));
        Assert.Same(actorRecord, next.TurnChanges.ChangedActors![0]);
        Assert.Equal(9, actorRecord.ActorId);
        StatusEffect[] refilled = [next.CurrentActorStatusEffects[0], actorRecord.ChangedStatusEffects[0]];
        Assert.All(refilled, copy => Assert.Contains(copy, copies, ReferenceEqualityComparer.Instance));
        StatusEffect clone = burn.Clone();
        Assert.All(refilled, copy => Assert.Equal(
            (clone.Type, clone.Subtype, clone.EffectSourceActorId, clone.EffectSourceSubtype, clone.RemainingDuration, clone.EffectValue, clone.EffectDuration),
            (copy.Type, copy.Subtype, copy.EffectSourceActorId, copy.EffectSourceSubtype, copy.RemainingDuration, copy.EffectValue, copy.EffectDuration)));
        Assert.Equal((9.0, 1), (burn.EffectValue, burn.RemainingDuration));
    }
}
