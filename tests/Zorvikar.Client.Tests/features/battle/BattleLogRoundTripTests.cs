/*
 * Holds the battle log to one text form in both directions. Read parses JSON into a mold and wraps
 * it in the record, and BattleLogRecordJson writes the record back to text. The first tests start
 * from a fixed server turn, the last from turns a seeded battle recorded itself. Texts are
 * compared whole, so key order, key case and number format all count as part of the result.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>A battle log read from the server's text and one recorded by the battle pass through the same records, every key.</summary>
public sealed class BattleLogRoundTripTests
{
    /// <summary>
    /// The sample has both spellings, playerAP on the turn and playerAp in its changes, and whole
    /// numbers written as 18.0 and 0.0. Actor 2 is at health 0 and actor 3 at -1, so the two cases
    /// can be told apart.
    /// </summary>
    private const string ServerTurn = """{"turn":4,"currentWave":2,"playerAP":3,"npcAP":-1,"currentActorID":7,"usedAbilitySubtype":"gunner_barrage","abilityTargetsIDs":[2,3],"currentActorStatusEffects":[{"subtype":"shield","effectSourceActorID":7,"effectSourceActorSubtype":"gunner","effectSourceSubtype":"guard","effectModifier":0.25,"effectDuration":3,"remainingDuration":2,"effectValue":0.5}],"recordedAbilityEffects":[{"subtype":"damage","targetActorId":2,"value":18.0},{"subtype":"blind","targetActorId":3,"value":0.0}],"turnChanges":{"playerAp":1,"npcAp":-1,"changedActors":[{"actorID":2,"health":0,"changedStatusEffects":[]},{"actorID":3,"health":-1,"changedStatusEffects":[{"subtype":"burn","effectSourceActorID":7,"effectSourceActorSubtype":"gunner","effectSourceSubtype":"flame","effectModifier":0.0,"effectDuration":2,"remainingDuration":2,"effectValue":1.5}]}]}}""";

    private static BattleLogTurn Read(string json) => new(Parse<BattleLogTurnMold>(json));

    [Fact]
    public void AServerTurnReadsIntoTheRecordsAndWritesBackTheSame()
    {
        BattleLogTurn turn = Read(ServerTurn);

        Assert.Equal((4, 2, 3, -1, 7L, "gunner_barrage"), (turn.Turn, turn.CurrentWave, turn.PlayerAp, turn.NpcAp, turn.CurrentActorId, turn.AbilityUsedSubtype));
        // Only health 0 counts as dead; the -1 of actor 3 does not.
        Assert.Equal([2L], turn.TurnChanges.GetDeadActorIds());
        // The modifier raises the value by its share: 0.5 times 1.25 is 0.625.
        Assert.Equal(0.625, turn.CurrentActorStatusEffects[0].GetValue(), 10);
        Assert.Equal(ServerTurn, BattleLogRecordJson.Write(turn));
    }

    [Fact]
    public void EveryKeyOfTheServersTurnIsRead()
    {
        // Walks objects and arrays to any depth and yields each property name; plain values and
        // nulls end the walk.
        static IEnumerable<string> Keys(JsonNode? node) => node switch
        {
            JsonObject obj => obj.SelectMany(pair => Keys(pair.Value).Prepend(pair.Key)),
            JsonArray array => array.SelectMany(Keys),
            _ => [],
        };

        // The capture has to start before the read, since keys that fail are found through the
        // log.
        using var log = Zorvikar.Client.Tests.Framework.LogCapture.Start();
        Read(ServerTurn);

        Assert.Empty(FailedKeys(log));
        // Makes sure the sample really holds these keys, so an empty list of failures means
        // something. The set compares case, so playerAP and playerAp must both be there.
        Assert.Superset(new HashSet<string> { "actorID", "currentActorID", "currentWave", "changedActors", "changedStatusEffects", "currentActorStatusEffects", "abilityTargetsIDs", "usedAbilitySubtype", "recordedAbilityEffects", "effectDuration", "effectModifier", "effectSourceActorID", "effectSourceActorSubtype", "effectSourceSubtype", "remainingDuration", "targetActorId", "turnChanges", "playerAP", "playerAp", "npcAP", "npcAp" }, Keys(JsonNode.Parse(ServerTurn)).ToHashSet());
    }

    [Fact]
    public void TheSourceKeysOfTheReportsStatusEffectListAreRead()
    {
        // This list names the source with sourceActorId and sourceSubtype, where the turn uses
        // effectSourceActorID and effectSourceSubtype; both spellings must end up in the same
        // properties.
        var effect = new BattleLogStatusEffect(Parse<BattleLogStatusEffectMold>("""{"subtype":"stun","sourceActorId":4,"sourceSubtype":"stunner_shock"}"""));

        Assert.Equal(("stun", 4L, "stunner_shock"), (effect.Subtype, effect.SourceActorId, effect.SourceSubtype));
    }

    [Fact]
    public void ARecordedBattlesTurnsWriteReadAndWriteAlike()
    {
        string stunner = CarrierJson("stunner", 0, 15, 5, 2, 400, [Ability("stunner_shock", 2, 2, "single_enemy", Effect("damage", 1.0), Effect("stun", 0.0, 1))]);
        var battle = Play(Chapter([stunner]), [Carrier(CarrierJson("scout", 5001, 100, 10, 1, 500, [Basic("scout_basic")]))], seed: 11);

        foreach (BattleLogTurn recorded in battle.Logger.TurnLogs)
        {
            string written = BattleLogRecordJson.Write(recorded);
            Assert.Equal(written, BattleLogRecordJson.Write(Read(written)));
        }

        // Guards the loop above: it would pass with no turns at all, or with none that changed a
        // status, so the stun must appear in the log.
        Assert.Contains("\"changedStatusEffects\":[{\"subtype\":\"stun\"", BattleLogRecordJson.Write(battle.Logger.TurnLogs));
    }
}
