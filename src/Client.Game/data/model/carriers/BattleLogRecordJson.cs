/*
 * Writes battle turns as compact JSON, appended by hand to one StringBuilder. Both Write overloads
 * go through AppendTurn, which lays out a turn's own fields, its ability effects and then its
 * changes, and calls AppendEffects for the status effects of the acting actor and of each changed
 * actor. BattleLogJsonText places the commas, escapes the texts and formats the doubles; whole
 * numbers go through Int.
 */
using System.Globalization;
using System.Text;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>
/// A battle log's turns written under the keys their documents read back, so that a log recorded by the battle
/// and one read from the server pass through the same records. Doubles keep a point or an exponent.
/// </summary>
public static class BattleLogRecordJson
{
    public static string Write(IEnumerable<BattleLogTurn> turns)
    {
        var json = new StringBuilder(512).Append('[');
        // Separate writes a comma only once this flag is false, and clears it itself, so no turns
        // give "[]" and two give one comma between them.
        bool first = true;
        foreach (BattleLogTurn turn in turns)
        {
            BattleLogJsonText.Separate(json, ref first);
            AppendTurn(json, turn);
        }

        return json.Append(']').ToString();
    }

    public static string Write(BattleLogTurn turn)
    {
        var json = new StringBuilder(256);
        AppendTurn(json, turn);
        return json.ToString();
    }

    private static void AppendTurn(StringBuilder json, BattleLogTurn turn)
    {
        // The key spellings are part of the format and differ by level: "playerAP" here but
        // "playerAp" inside "turnChanges", "currentActorID" here but "targetActorId" in an ability
        // effect.
        json.Append("{\"turn\":").Append(Int(turn.Turn))
            .Append(",\"currentWave\":").Append(Int(turn.CurrentWave))
            .Append(",\"playerAP\":").Append(Int(turn.PlayerAp))
            .Append(",\"npcAP\":").Append(Int(turn.NpcAp))
            .Append(",\"currentActorID\":").Append(Int(turn.CurrentActorId))
            .Append(",\"usedAbilitySubtype\":");
        BattleLogJsonText.AppendText(json, turn.AbilityUsedSubtype);
        json.Append(",\"abilityTargetsIDs\":");
        // A missing list is written as null and an empty one as [], so the two stay distinct.
        if (turn.AbilityTargetsIds == null)
        {
            json.Append("null");
        }
        else
        {
            json.Append('[').AppendJoin(',', turn.AbilityTargetsIds.Select(id => Int(id))).Append(']');
        }

        json.Append(",\"currentActorStatusEffects\":");
        AppendEffects(json, turn.CurrentActorStatusEffects);
        json.Append(",\"recordedAbilityEffects\":[");
        bool first = true;
        foreach (BattleLogAbilityEffect effect in turn.RecordedAbilityEffects)
        {
            BattleLogJsonText.Separate(json, ref first);
            json.Append("{\"subtype\":");
            BattleLogJsonText.AppendText(json, effect.Subtype);
            json.Append(",\"targetActorId\":").Append(Int(effect.TargetActorId)).Append(",\"value\":");
            BattleLogJsonText.AppendDouble(json, effect.Value);
            json.Append('}');
        }

        // Values of -1, which mark something unchanged, are written as they stand, not left out.
        BattleLogChangedComponent changes = turn.TurnChanges;
        json.Append("],\"turnChanges\":{\"playerAp\":").Append(Int(changes.PlayerAp)).Append(",\"npcAp\":").Append(Int(changes.NpcAp)).Append(",\"changedActors\":");
        if (changes.ChangedActors == null)
        {
            json.Append("null");
        }
        else
        {
            json.Append('[');
            // The flag is reused and is false after any ability effect; without this reset the
            // array would open with a comma.
            first = true;
            foreach (BattleLogChangedActor actor in changes.ChangedActors)
            {
                BattleLogJsonText.Separate(json, ref first);
                json.Append("{\"actorID\":").Append(Int(actor.ActorId)).Append(",\"health\":").Append(Int(actor.Health)).Append(",\"changedStatusEffects\":");
                AppendEffects(json, actor.ChangedStatusEffects);
                json.Append('}');
            }

            json.Append(']');
        }

        // Closes two objects, "turnChanges" and then the turn itself.
        json.Append("}}");
    }

    private static void AppendEffects(StringBuilder json, List<StatusEffect> effects)
    {
        json.Append('[');
        bool first = true;
        foreach (StatusEffect effect in effects)
        {
            BattleLogJsonText.Separate(json, ref first);
            json.Append("{\"subtype\":");
            BattleLogJsonText.AppendText(json, effect.Subtype);
            json.Append(",\"effectSourceActorID\":").Append(Int(effect.EffectSourceActorId)).Append(",\"effectSourceActorSubtype\":");
            BattleLogJsonText.AppendText(json, effect.EffectSourceActorSubtype);
            json.Append(",\"effectSourceSubtype\":");
            BattleLogJsonText.AppendText(json, effect.EffectSourceSubtype);
            json.Append(",\"effectModifier\":");
            // A whole modifier such as 3 comes out as 3.0, while the durations stay plain
            // integers.
            BattleLogJsonText.AppendDouble(json, effect.EffectModifier);
            json.Append(",\"effectDuration\":").Append(Int(effect.EffectDuration)).Append(",\"remainingDuration\":").Append(Int(effect.RemainingDuration)).Append(",\"effectValue\":");
            BattleLogJsonText.AppendDouble(json, effect.EffectValue);
            json.Append('}');
        }

        json.Append(']');
    }

    /// <summary>
    /// The invariant culture keeps the minus sign of -1 the same under any system language.
    /// </summary>
    private static string Int(long value) => value.ToString(CultureInfo.InvariantCulture);
}
