using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer;

/// <summary>The marches of the world, run on the server clock between the commands that also run them.</summary>
public sealed partial class LocalGameServer
{
    /// <summary>
    /// Moves the player's marches through every stage that has ended and pushes each step to the player's open
    /// connections in one batch; answers how many connections the batch reached (0 when nothing moved).
    /// </summary>
    public async Task<int> AdvanceMarchesAsync(long playerUid)
    {
        var player = World.FindPlayer(playerUid) ?? throw new ArgumentException("No player " + playerUid, nameof(playerUid));
        var events = new JsonArray();
        World.Update(player, _ => MarchClock.Advance(World, player, UnixNow, (type, data, _, acknowledge) => events.Add(MakeEvent(type, data, key: null, acknowledge))));
        if (events.Count == 0)
        {
            return 0;
        }

        foreach (var pushed in events.OfType<JsonObject>())
        {
            EventOutbox.Of(World).Record(playerUid, pushed, UnixNow);
        }

        string text = ReplyEnvelope.EventBatch(UnixNow, events).ToJsonString();
        int reached = 0;
        foreach (var connection in OpenConnections.Where(c => c.IsLoggedIn && c.PlayerUid == playerUid))
        {
            reached += await connection.SendTextAsync(text) ? 1 : 0;
        }

        return reached;
    }

    /// <summary>
    /// Another player's attack on this player's home city: the defenders lost leave the city in the copy, and
    /// the player is told with an "attacked" report naming the attacker's units ("attacker_unit_(subtype)_(uid)").
    /// Answers how many connections the report reached.
    /// </summary>
    public async Task<int> PushAttackAsync(long playerUid, long attackerUid, IReadOnlyDictionary<string, long> attackerUnits, IReadOnlyDictionary<string, long> defendersLost)
    {
        var player = World.FindPlayer(playerUid) ?? throw new ArgumentException("No player " + playerUid, nameof(playerUid));
        var data = new JsonArray(
            new JsonObject { ["key"] = "source", ["value"] = "attacked" },
            new JsonObject { ["key"] = "attacker_uid", ["value"] = attackerUid.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        foreach (var (subtype, quantity) in attackerUnits)
        {
            data.Add(new JsonObject { ["key"] = "attacker_unit_" + subtype + "_" + attackerUid, ["value"] = quantity.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        }

        World.Update(player, state =>
        {
            var city = state["cities"] is JsonArray cities ? cities.OfType<JsonObject>().FirstOrDefault() : null;
            foreach (var (subtype, lost) in defendersLost)
            {
                if (city != null && MarchRules.CityUnit(city, subtype) is { } held)
                {
                    held["quantity"] = Math.Max(0, CityModel.Long(held, "quantity") - lost);
                }
            }

            player.MarkChanged();
        });
        var record = new JsonObject { ["subtype"] = "march", ["sent_ts"] = UnixNow, ["data"] = data };
        JsonObject pushed = MakeEvent("player_notification", new JsonObject { ["notification"] = record }, key: null, acknowledge: true);
        EventOutbox.Of(World).Record(playerUid, pushed, UnixNow);
        string text = ReplyEnvelope.EventBatch(UnixNow, [pushed]).ToJsonString();
        int reached = 0;
        foreach (var connection in OpenConnections.Where(c => c.IsLoggedIn && c.PlayerUid == playerUid))
        {
            reached += await connection.SendTextAsync(text) ? 1 : 0;
        }

        return reached;
    }
}
