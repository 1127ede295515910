using System.Globalization;
using System.Text;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// The battle report the server replays, and its three other forms: compact JSON, texts outside ASCII
/// written as they are, doubles always with a point or an exponent.
/// </summary>
public sealed partial class CarrierBattleTask
{
    /// <summary>The report the command carries.</summary>
    public string CreateJsonReport() => Report(withLists: false, AppendTurn);

    /// <summary>
    /// The earlier, indexed form: the abilities used and the status effects that occurred are listed once,
    /// and the turns name them by position, with each turn's counters as a header. None for an auto battle.
    /// </summary>
    public string? CreateJsonReportOld() => autoBattle ? null : Report(withLists: true, AppendIndexedTurn);

    /// <summary>The indexed form's lists, then per turn its header, the ability's position and the deaths and healths.</summary>
    public string CreateSimplifiedJsonReport() => Report(withLists: true, AppendSimplifiedTurn);

    /// <summary>The sides and waves, then per turn only its header and the healths that changed.</summary>
    public string CreateBasicBattleReport() => Report(withLists: false, AppendBasicTurn);

    // Every form: the head, the indexed lists where the form names abilities and effects by position, then
    // the turns each written the form's way.
    private string Report(bool withLists, Action<StringBuilder, BattleLogTurn> appendTurn)
    {
        StringBuilder json = keptJson.Exchange(null) ?? new StringBuilder(1024);
        try
        {
            AppendHead(json);
            if (withLists)
            {
                AppendAbilitiesAndEffects(json);
            }

            json.Append(",\"turns\":[");
            bool first = true;
            foreach (var turn in turnLogs)
            {
                BattleLogJsonText.Separate(json, ref first);
                appendTurn(json, turn);
            }

            return json.Append("]}").ToString();
        }
        finally
        {
            json.Clear();
            keptJson.Value = json;
        }
    }

    // The builder of the client's last report, for its next: a battle's report runs to thousands of characters,
    // which a builder grown anew would make twice. Taken while a report is written, so two at once each have their own.
    private static readonly ContextLocal<StringBuilder?> keptJson = new();

    private void AppendIndexedTurn(StringBuilder json, BattleLogTurn turn)
    {
        AppendHeader(json, turn);
        if (turn.CurrentActorStatusEffects.Count > 0)
        {
            json.Append(",\"status_effects\":");
            AppendEffects(json, turn.CurrentActorStatusEffects, indexed: true);
        }

        long[] targets = turn.AbilityTargetsIds ?? [];
        if (targets.Length > 0)
        {
            json.Append(",\"ability\":").Append(CultureInfo.InvariantCulture, $"{AbilityIndex(turn.AbilityUsedSubtype)}");
            AppendTargets(json, targets);
        }

        json.Append(",\"changed\":{");
        BattleLogChangedComponent changes = turn.TurnChanges;
        bool firstMember = true;
        if (changes.PlayerAp >= 0)
        {
            BattleLogJsonText.Separate(json, ref firstMember);
            json.Append("\"player_ap\":").Append(CultureInfo.InvariantCulture, $"{changes.PlayerAp}");
        }

        if (changes.NpcAp >= 0)
        {
            BattleLogJsonText.Separate(json, ref firstMember);
            json.Append("\"npc_ap\":").Append(CultureInfo.InvariantCulture, $"{changes.NpcAp}");
        }

        if (changes.ChangedActors is { Count: > 0 } actors)
        {
            BattleLogJsonText.Separate(json, ref firstMember);
            AppendActors(json, actors, indexedEffects: true);
        }

        json.Append("}}");
    }

    private void AppendSimplifiedTurn(StringBuilder json, BattleLogTurn turn)
    {
        AppendHeader(json, turn);
        if (turn.AbilityTargetsIds is { Length: > 0 })
        {
            json.Append(",\"ability\":").Append(CultureInfo.InvariantCulture, $"{AbilityIndex(turn.AbilityUsedSubtype)}");
        }

        AppendBasicChanges(json, turn.TurnChanges);
        json.Append('}');
    }

    private static void AppendBasicTurn(StringBuilder json, BattleLogTurn turn)
    {
        AppendHeader(json, turn);
        AppendBasicChanges(json, turn.TurnChanges);
        json.Append('}');
    }

    // "{" and every member before "turns": the stars, the turn count, the player's carriers and the waves.
    private void AppendHead(StringBuilder json)
    {
        json.Append("{\"stars\":").Append(CultureInfo.InvariantCulture, $"{stars}");
        json.Append(",\"total_turns\":").Append(CultureInfo.InvariantCulture, $"{totalTurns}");
        json.Append(",\"player_carriers\":[");
        bool first = true;
        foreach (var (actorId, carrier) in playerCarriers)
        {
            BattleLogJsonText.Separate(json, ref first);
            json.Append("{\"carrier_id\":").Append(CultureInfo.InvariantCulture, $"{carrier.Id}");
            json.Append(",\"subtype\":");
            BattleLogJsonText.AppendText(json, carrier.Subtype);
            json.Append(",\"level\":").Append(CultureInfo.InvariantCulture, $"{carrier.Level}");
            json.Append(",\"actor_id\":").Append(CultureInfo.InvariantCulture, $"{actorId}").Append('}');
        }

        json.Append("],\"waves\":[");
        first = true;
        foreach (var wave in missionEnemies)
        {
            BattleLogJsonText.Separate(json, ref first);
            json.Append("{\"enemies\":[");
            bool firstEnemy = true;
            foreach (var (actorId, enemy) in wave)
            {
                BattleLogJsonText.Separate(json, ref firstEnemy);
                json.Append("{\"subtype\":");
                BattleLogJsonText.AppendText(json, enemy.Subtype);
                json.Append(",\"level\":").Append(CultureInfo.InvariantCulture, $"{enemy.Level}");
                json.Append(",\"actor_id\":").Append(CultureInfo.InvariantCulture, $"{actorId}").Append('}');
            }

            json.Append("]}");
        }

        json.Append(']');
    }

    private void AppendAbilitiesAndEffects(StringBuilder json)
    {
        json.Append(",\"abilities\":[");
        bool first = true;
        foreach (string ability in abilitiesUsed)
        {
            BattleLogJsonText.Separate(json, ref first);
            BattleLogJsonText.AppendText(json, ability);
        }

        json.Append("],\"status_effects\":[");
        first = true;
        foreach (var effect in statusEffects)
        {
            BattleLogJsonText.Separate(json, ref first);
            json.Append("{\"subtype\":");
            BattleLogJsonText.AppendText(json, effect.Subtype);
            json.Append(",\"source_actor_id\":").Append(CultureInfo.InvariantCulture, $"{effect.SourceActorId}");
            json.Append(",\"effect_source\":");
            BattleLogJsonText.AppendText(json, effect.SourceSubtype);
            json.Append('}');
        }

        json.Append(']');
    }

    // "{" and the turn's counters: turn, wave, both sides' action points, the acting actor.
    private static void AppendHeader(StringBuilder json, BattleLogTurn turn)
    {
        json.Append("{\"header\":[").Append(CultureInfo.InvariantCulture, $"{turn.Turn}")
            .Append(',').Append(CultureInfo.InvariantCulture, $"{turn.CurrentWave}")
            .Append(',').Append(CultureInfo.InvariantCulture, $"{turn.PlayerAp}")
            .Append(',').Append(CultureInfo.InvariantCulture, $"{turn.NpcAp}")
            .Append(',').Append(CultureInfo.InvariantCulture, $"{turn.CurrentActorId}").Append(']');
    }

    // The "changed" of the simpler forms: only the actors whose health is known, with it.
    private static void AppendBasicChanges(StringBuilder json, BattleLogChangedComponent changes)
    {
        json.Append(",\"changed\":{");
        if (changes.ChangedActors is { Count: > 0 } actors)
        {
            json.Append("\"actors\":[");
            bool first = true;
            foreach (var actor in actors)
            {
                if (actor.Health < 0)
                {
                    continue;
                }

                BattleLogJsonText.Separate(json, ref first);
                json.Append("{\"id\":").Append(CultureInfo.InvariantCulture, $"{actor.ActorId}")
                    .Append(",\"health\":").Append(CultureInfo.InvariantCulture, $"{actor.Health}").Append('}');
            }

            json.Append(']');
        }

        json.Append('}');
    }

    // Each effect as {subtype, value, duration}, or, indexed, as {index, value, duration}.
    private void AppendEffects(StringBuilder json, List<StatusEffect> effects, bool indexed)
    {
        json.Append('[');
        bool first = true;
        foreach (var effect in effects)
        {
            BattleLogJsonText.Separate(json, ref first);
            if (indexed)
            {
                json.Append("{\"index\":").Append(CultureInfo.InvariantCulture, $"{EffectIndex(effect)}");
            }
            else
            {
                json.Append("{\"subtype\":");
                BattleLogJsonText.AppendText(json, effect.Subtype);
            }

            json.Append(",\"value\":");
            BattleLogJsonText.AppendDouble(json, effect.GetValue());
            json.Append(",\"duration\":").Append(CultureInfo.InvariantCulture, $"{effect.RemainingDuration}").Append('}');
        }

        json.Append(']');
    }

    private static void AppendTargets(StringBuilder json, long[] targets)
    {
        json.Append(",\"targets\":[");
        for (int i = 0; i < targets.Length; i++)
        {
            json.Append(i == 0 ? string.Empty : ",").Append(CultureInfo.InvariantCulture, $"{targets[i]}");
        }

        json.Append(']');
    }

    private int AbilityIndex(string? subtype) => abilitiesUsed.FindIndex(ability => string.Equals(ability, subtype, StringComparison.Ordinal));

    private int EffectIndex(StatusEffect effect) => statusEffects.FindIndex(recorded =>
        string.Equals(recorded.Subtype, effect.Subtype, StringComparison.Ordinal)
        && recorded.SourceActorId == effect.EffectSourceActorId
        && string.Equals(recorded.SourceSubtype, effect.EffectSourceSubtype, StringComparison.Ordinal));

    private void AppendTurn(StringBuilder json, BattleLogTurn turn)
    {
        json.Append("{\"actor\":").Append(CultureInfo.InvariantCulture, $"{turn.CurrentActorId}");
        long[] targets = turn.AbilityTargetsIds ?? [];
        if (targets.Length > 0)
        {
            json.Append(",\"ability\":");
            BattleLogJsonText.AppendText(json, turn.AbilityUsedSubtype);
            AppendTargets(json, targets);
        }

        json.Append(",\"changed\":{");
        if (turn.TurnChanges.ChangedActors is { Count: > 0 } actors)
        {
            AppendActors(json, actors, indexedEffects: false);
        }

        json.Append("}}");
    }

    // "actors": each changed actor's id, its health when known and, unless it died, its status effects named
    // in full or by their position in the report's list.
    private void AppendActors(StringBuilder json, List<BattleLogChangedActor> actors, bool indexedEffects)
    {
        json.Append("\"actors\":[");
        bool first = true;
        foreach (var actor in actors)
        {
            BattleLogJsonText.Separate(json, ref first);
            json.Append("{\"id\":").Append(CultureInfo.InvariantCulture, $"{actor.ActorId}");
            if (actor.Health >= 0)
            {
                json.Append(",\"health\":").Append(CultureInfo.InvariantCulture, $"{actor.Health}");
            }

            if (actor.Health != 0 && actor.ChangedStatusEffects.Count > 0)
            {
                json.Append(",\"status_effects\":");
                AppendEffects(json, actor.ChangedStatusEffects, indexedEffects);
            }

            json.Append('}');
        }

        json.Append(']');
    }
}
