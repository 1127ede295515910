/*
 * Builds the JSON text of a finished carrier battle from the task's recorded state: the stars, the
 * turn count, the player's carriers, the enemy waves and the turn log. CreateJsonReport writes the
 * document in one pass into a single StringBuilder, and AppendTurn adds each logged turn. Carriers
 * and enemies are listed with their actor ids, the numbers by which the turns then name who acted,
 * who was targeted and who changed. Commas, fractions and quoted texts go through small helpers,
 * and numbers are formatted with the invariant culture so that the device's language cannot alter
 * them.
 */
using System.Globalization;
using System.Text;
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The battle report the server replays: compact JSON, texts outside ASCII written as they are.</summary>
public sealed partial class CarrierBattleTask
{
    /// <summary>The report the command carries.</summary>
    public string CreateJsonReport()
    {
        var json = new StringBuilder(1024);
        json.Append("{\"stars\":").Append(stars.ToString(CultureInfo.InvariantCulture));
        json.Append(",\"total_turns\":").Append(totalTurns.ToString(CultureInfo.InvariantCulture));
        json.Append(",\"player_carriers\":[");
        // One flag serves the three top-level arrays in turn, so it must be set back to true
        // before each of them; otherwise the next array would open with a comma.
        bool first = true;
        foreach (var (actorId, carrier) in playerCarriers)
        {
            Separate(json, ref first);
            json.Append("{\"carrier_id\":").Append(carrier.Id.ToString(CultureInfo.InvariantCulture));
            json.Append(",\"subtype\":");
            AppendText(json, carrier.Subtype);
            json.Append(",\"level\":").Append(carrier.Level.ToString(CultureInfo.InvariantCulture));
            json.Append(",\"actor_id\":").Append(actorId.ToString(CultureInfo.InvariantCulture)).Append('}');
        }

        json.Append("],\"waves\":[");
        first = true;
        foreach (var wave in missionEnemies)
        {
            Separate(json, ref first);
            json.Append("{\"enemies\":[");
            // Each wave needs a flag of its own, because the outer one is still tracking the
            // commas between waves.
            bool firstEnemy = true;
            foreach (var (actorId, enemy) in wave)
            {
                Separate(json, ref firstEnemy);
                json.Append("{\"subtype\":");
                AppendText(json, enemy.Subtype);
                json.Append(",\"level\":").Append(enemy.Level.ToString(CultureInfo.InvariantCulture));
                json.Append(",\"actor_id\":").Append(actorId.ToString(CultureInfo.InvariantCulture)).Append('}');
            }

            json.Append("]}");
        }

        json.Append("],\"turns\":[");
        first = true;
        foreach (var turn in turnLogs)
        {
            Separate(json, ref first);
            AppendTurn(json, turn);
        }

        // Closes the turns array and then the root object opened at the start.
        return json.Append("]}").ToString();
    }

    private static void AppendTurn(StringBuilder json, BattleLogTurn turn)
    {
        json.Append("{\"actor\":").Append(turn.CurrentActorId.ToString(CultureInfo.InvariantCulture));
        // A missing target list counts as an empty one. The ability is written only together with
        // targets, so a turn without targets shows just its actor and its changes, even if an
        // ability subtype was recorded.
        long[] targets = turn.AbilityTargetsIds ?? [];
        if (targets.Length > 0)
        {
            json.Append(",\"ability\":");
            AppendText(json, turn.AbilityUsedSubtype);
            json.Append(",\"targets\":[");
            for (int i = 0; i < targets.Length; i++)
            {
                json.Append(i == 0 ? string.Empty : ",").Append(targets[i].ToString(CultureInfo.InvariantCulture));
            }

            json.Append(']');
        }

        // The "changed" object is written for every turn and stays {} when no actor changed.
        json.Append(",\"changed\":{");
        var actors = turn.TurnChanges.ChangedActors ?? [];
        if (actors.Count > 0)
        {
            json.Append("\"actors\":[");
            bool first = true;
            foreach (var actor in actors)
            {
                Separate(json, ref first);
                json.Append("{\"id\":").Append(actor.ActorId.ToString(CultureInfo.InvariantCulture));
                // A negative health is left out of the entry, while 0 is written: -1 gives
                // {"id":7}, and 0 gives {"id":7,"health":0}.
                if (actor.Health >= 0)
                {
                    json.Append(",\"health\":").Append(actor.Health.ToString(CultureInfo.InvariantCulture));
                }

                // An actor at exactly 0 health gets no status effects in the report. One with
                // negative health still does, so an entry may carry effects without a health
                // value.
                if (actor.Health != 0 && actor.ChangedStatusEffects.Count > 0)
                {
                    json.Append(",\"status_effects\":[");
                    bool firstEffect = true;
                    foreach (var effect in actor.ChangedStatusEffects)
                    {
                        Separate(json, ref firstEffect);
                        json.Append("{\"subtype\":");
                        AppendText(json, effect.Subtype);
                        json.Append(",\"value\":");
                        AppendDouble(json, effect.GetValue());
                        json.Append(",\"duration\":").Append(effect.RemainingDuration.ToString(CultureInfo.InvariantCulture)).Append('}');
                    }

                    json.Append(']');
                }

                json.Append('}');
            }

            json.Append(']');
        }

        // Closes "changed" first and the turn second.
        json.Append("}}");
    }

    /// <summary>
    /// Writes a comma before every element but the first, then clears the caller's flag. It must be
    /// called exactly once per element, before the element's own text.
    /// </summary>
    private static void Separate(StringBuilder json, ref bool first)
    {
        if (!first)
        {
            json.Append(',');
        }

        first = false;
    }

    /// <summary>
    /// Writes the shortest text that reads back as the same double and makes sure it looks like a
    /// fraction: 5 becomes 5.0, while 0.25 and 1E+20 already have a point or an exponent and stay
    /// as they are.
    /// </summary>
    private static void AppendDouble(StringBuilder json, double value)
    {
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        json.Append(text);
        if (text.IndexOfAny(['.', 'E', 'e']) < 0)
        {
            json.Append(".0");
        }
    }

    // Only what JSON requires is escaped; everything else, non-ASCII included, goes in as it stands.
    private static void AppendText(StringBuilder json, string? text)
    {
        // A null text becomes the bare JSON null, which keeps it distinct from an empty string,
        // written as two quotes.
        if (text == null)
        {
            json.Append("null");
            return;
        }

        json.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"':
                    json.Append("\\\"");
                    break;
                case '\\':
                    json.Append("\\\\");
                    break;
                case '\n':
                    json.Append("\\n");
                    break;
                case '\r':
                    json.Append("\\r");
                    break;
                case '\t':
                    json.Append("\\t");
                    break;
                case '\b':
                    json.Append("\\b");
                    break;
                case '\f':
                    json.Append("\\f");
                    break;
                default:
                    if (c < ' ')
                    {
                        json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        json.Append(c);
                    }

                    break;
            }
        }

        json.Append('"');
    }
}
