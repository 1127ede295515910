using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer;

/// <summary>What the marches the server clock runs hand to other players' copies, and another player's raid.</summary>
public sealed partial class LocalGameServer
{
    // A raid, and its outcome from the attacker's side: beaten off by power.
    private const int RaidIntent = 2;
    private const int DefeatPowerOutcome = 5;

    // The goods go to the owner of the city standing on the delivery's cell; with no city there they are lost, as the march arrived.
    private void HandOver(Delivery delivery)
    {
        foreach (long uid in World.AllPlayerUids())
        {
            if (World.FindPlayer(uid) is not { } owner)
            {
                continue;
            }

            bool received = false;
            World.Update(owner, state =>
            {
                received = CityModel.Long(state, "realm") == delivery.Realm && state["cities"] is JsonArray cities
                    && cities.OfType<JsonObject>().Any(city => CityModel.Long(city, "x") == delivery.X && CityModel.Long(city, "y") == delivery.Y);
                if (received)
                {
                    foreach (var (subtype, quantity) in delivery.Goods)
                    {
                        owner.AddCurrency(subtype, quantity);
                    }
                }
            });
            if (received)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Another player's raid on this player's home city, beaten off: the defenders lost leave the city and their
    /// power leaves the player in the copy, and the player is told with an "attacked" report that names the
    /// attacker ("owner_uid") and the player ("target_owner_uid"), the attacker's units
    /// ("attacker_unit_(subtype)_(uid)") and the city's defenders and dead ("defender_unit_", "dead_defender_unit_").
    /// Allies' troops stationed in the city fall as <paramref name="stationedLost"/> names them, by owner and
    /// subtype (see <see cref="LoseStationed"/>). Answers how many connections the report reached.
    /// </summary>
    internal async Task<int> PushAttackAsync(long playerUid, long attackerUid, IReadOnlyDictionary<string, long> attackerUnits, IReadOnlyDictionary<string, long> defendersLost,
        IReadOnlyDictionary<(long Owner, string Subtype), long>? stationedLost = null)
    {
        var player = World.FindPlayer(playerUid) ?? throw new ArgumentException("No player " + playerUid, nameof(playerUid));
        var data = new JsonArray();
        void Add(string key, string value) => data.Add(new JsonObject { ["key"] = key, ["value"] = value });
        string attacker = CityModel.Format(attackerUid);
        string defender = CityModel.Format(playerUid);
        Add("source", "attacked");
        Add("owner_uid", attacker);
        Add("target_owner_uid", defender);
        Add("intent", CityModel.Format(RaidIntent));
        Add("outcome", CityModel.Format(DefeatPowerOutcome));
        foreach (var (subtype, quantity) in attackerUnits)
        {
            Add("attacker_unit_" + subtype + "_" + attacker, CityModel.Format(quantity));
        }

        StationedDeaths? stationedDead = null;
        World.Update(player, state =>
        {
            var city = state["cities"] is JsonArray cities ? cities.OfType<JsonObject>().FirstOrDefault() : null;
            if (city == null)
            {
                return;
            }

            Add("city_subtype", CityModel.Text(city, "subtype"));
            Add("destination_x", CityModel.Format(CityModel.Long(city, "x")));
            Add("destination_y", CityModel.Format(CityModel.Long(city, "y")));
            foreach (var (subtype, lost) in defendersLost)
            {
                if (MarchRules.CityUnit(city, subtype) is not { } held)
                {
                    continue;
                }

                long quantity = CityModel.Long(held, "quantity");
                long dead = Math.Min(quantity, lost);
                Add("defender_unit_" + subtype + "_" + defender, CityModel.Format(quantity));
                Add("dead_defender_unit_" + subtype + "_" + defender, CityModel.Format(dead));
                held["quantity"] = quantity - dead;
            }

            if (stationedLost != null)
            {
                stationedDead = LoseStationed(player, city, stationedLost, Add);
            }

        });
        if (stationedDead != null)
        {
            await TellStationedDeadAsync(stationedDead);
        }

        var record = new JsonObject { ["subtype"] = "march", ["sent_ts"] = UnixNow, ["data"] = data };
        JsonObject pushed = MakeEvent("player_notification", new JsonObject { ["notification"] = record }, key: null, acknowledge: true);
        TellAlliancesOfAttack(player, World.FindPlayer(attackerUid));
        return await PushToPlayerAsync(playerUid, [pushed]);
    }

    // A march that fought the player's city: the city loses the dead the fight counted, up to what stands there, and
    // their power leaves the player; the "attacked" report goes into the player's inbox and to its connections, and
    // each side's alliance reads it in its channel. Runs under the defender's lock, after the attacker's is let go.
    private async Task DefendAsync(CityAttack attack)
    {
        if (World.FindPlayer(attack.DefenderUid) is not { } player)
        {
            return;
        }

        JsonObject record = MarchClock.Record(attack.SentAt, attack.Report);
        World.Update(player, state =>
        {
            JsonObject? city = CityModel.Cities(player).FirstOrDefault(c => CityModel.Long(c, "x") == attack.X && CityModel.Long(c, "y") == attack.Y);
            long powerLost = 0;
            foreach (var (subtype, lost) in attack.DefendersDead)
            {
                if (city == null || MarchRules.CityUnit(city, subtype) is not { } held)
                {
                    continue;
                }

                long quantity = CityModel.Long(held, "quantity");
                long dead = Math.Min(quantity, lost);
                held["quantity"] = quantity - dead;
                powerLost += dead * Math.Max(0, World.Definitions.GetLong("unit", subtype, "power") ?? 0);
            }

            state["power"] = Math.Max(0, CityModel.Long(state, "power") - powerLost);
            if (state["notifications"] is not JsonArray inbox)
            {
                state["notifications"] = inbox = [];
            }

            inbox.Add(record.DeepClone());
        });
        TellAlliancesOfAttack(player, World.FindPlayer(attack.AttackerUid));
        await PushToPlayerAsync(attack.DefenderUid, [MakeEvent("player_notification", new JsonObject { ["notification"] = record }, key: null, acknowledge: true)]);
    }

    // Each side's alliance reads the raid in its channel: the defender's that a member was attacked, the attacker's
    // that a member attacked, each with the other side's tag. Names, tags and channels are read under each state's lock.
    private void TellAlliancesOfAttack(PlayerState defender, PlayerState? attacker)
    {
        (string? Name, long Alliance, long Channel, string? Tag) Side(PlayerState? side)
        {
            if (side == null)
            {
                return default;
            }

            var (name, allianceUid) = side.Read(state => (CityModel.Text(state, "name"), CityModel.Long(state, "alliance")));
            if (allianceUid < 1 || World.FindAlliance(allianceUid) is not { } alliance)
            {
                return (name, 0, 0, null);
            }

            var (channel, tag) = alliance.Read(state => (CityModel.Long(state, "channel"), CityModel.Text(state, "tag")));
            return (name, allianceUid, channel, tag);
        }

        var defending = Side(defender);
        var attacking = Side(attacker);
        long attackerUid = attacker?.Uid ?? 0;
        ChannelHistory history = ChannelHistory.Of(World);
        void Say((string? Name, long Alliance, long Channel, string? Tag) side, JsonObject body)
        {
            if (side.Channel > 0)
            {
                history.OpenAllianceChannel(side.Channel, side.Alliance);
                history.SaySystem(this, side.Channel, body);
            }
        }

        Say(defending, SystemLines.March("attacked", attackerUid, attacking.Name, defender.Uid, defending.Name, attacking.Tag));
        Say(attacking, SystemLines.March("interact_attack_city", attackerUid, attacking.Name, defender.Uid, defending.Name, defending.Tag));
    }
}
