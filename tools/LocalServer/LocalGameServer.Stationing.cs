using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer;

/// <summary>Reinforcements that reached their alliance's node, stationed there and told to the alliance.</summary>
public sealed partial class LocalGameServer
{
    // The units join the sender's group in the node, one stack per unit subtype; every member hears "received_reinforce".
    // A node pulled down while the march walked leaves nothing to join: the units are lost with it, as they are
    // when a node they stand in is pulled down.
    private async Task StationAsync(Stationing stationing)
    {
        if (World.FindAlliance(stationing.AllianceUid) is not { } alliance)
        {
            return;
        }

        JsonObject? node = null;
        World.Update(alliance, json =>
        {
            node = (json["nodes"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(n => CityModel.Long(n, "uid") == stationing.NodeUid);
            if (node == null)
            {
                return;
            }

            if (node["unit_groups"] is not JsonArray groups)
            {
                node["unit_groups"] = groups = [];
            }

            JsonObject? group = groups.OfType<JsonObject>().FirstOrDefault(g => CityModel.Long(g, "owner") == stationing.OwnerUid);
            if (group == null)
            {
                group = new JsonObject
                {
                    ["type"] = "unit_group", ["owner"] = stationing.OwnerUid, ["_owner_name"] = stationing.OwnerName, ["_owner_icon"] = stationing.OwnerIcon,
                    ["units"] = new JsonArray(),
                };
                groups.Add(group);
            }

            var units = (JsonArray)group["units"]!;
            foreach (JsonObject unit in stationing.Units.OfType<JsonObject>())
            {
                string subtype = CityModel.Text(unit, "subtype");
                if (units.OfType<JsonObject>().FirstOrDefault(u => CityModel.Text(u, "subtype") == subtype) is { } held)
                {
                    held["quantity"] = CityModel.Long(held, "quantity") + CityModel.Long(unit, "quantity");
                }
                else
                {
                    units.Add(new JsonObject { ["type"] = "unit", ["subtype"] = subtype, ["quantity"] = CityModel.Long(unit, "quantity"), ["owner"] = stationing.OwnerUid });
                }
            }


            // Read again only after the lock is let go, so a copy leaves with it.
            node = (JsonObject)node.DeepClone();
        });
        if (node == null)
        {
            return;
        }

        JsonObject record = ReceivedReinforceRecord(stationing, alliance.StoredCopy(), node);
        AllianceRules.KeepInLog(World, stationing.AllianceUid, record);
        foreach (long uid in World.AllPlayerUids())
        {
            if (World.FindPlayer(uid) is { } member && member.AllianceUid == stationing.AllianceUid)
            {
                await PushToPlayerAsync(uid, [MakeEvent("alliance_notification", new JsonObject { ["notification"] = record.DeepClone() }, key: null, acknowledge: true)]);
            }
        }
    }

    // The sender's troops join the host city's garrison as stacks the sender owns, and the city counts them against
    // its room. The clock checked the room on the host's stored copy; the host city gone since, they are lost with it.
    private void StationInCity(CityStationing stationing)
    {
        if (World.FindPlayer(stationing.HostUid) is not { } host)
        {
            return;
        }

        World.Update(host, _ =>
        {
            JsonObject? city = CityModel.Cities(host).FirstOrDefault(c => CityModel.Long(c, "x") == stationing.X && CityModel.Long(c, "y") == stationing.Y);
            JsonObject? garrison = city == null ? null : CityModel.Structures(city).FirstOrDefault(s => CityModel.Text(s, "subtype") == StationedRules.GarrisonStructure);
            if (garrison == null)
            {
                return;
            }

            JsonArray stacks = UnitRules.Writable(garrison, "units");
            foreach (JsonObject unit in stationing.Units.OfType<JsonObject>())
            {
                string subtype = CityModel.Text(unit, "subtype");
                long quantity = CityModel.Long(unit, "quantity");
                if (stacks.OfType<JsonObject>().FirstOrDefault(s => CityModel.Text(s, "subtype") == subtype && CityModel.Long(s, "owner") == stationing.OwnerUid) is { } held)
                {
                    held["quantity"] = CityModel.Long(held, "quantity") + quantity;
                }
                else
                {
                    stacks.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity, ["owner"] = stationing.OwnerUid });
                }

                city!["_station_unit_count"] = CityModel.Long(city, "_station_unit_count") + quantity;
            }

        });
    }

    // The owners' stacks in the host city's garrisons lose their dead, up to what stands there, and the city gets
    // their room back; the report names each owner's defenders and dead beside the host's own. Runs under the host's lock.
    private StationedDeaths LoseStationed(PlayerState host, JsonObject city, IReadOnlyDictionary<(long Owner, string Subtype), long> lost, Action<string, string> report)
    {
        var dead = new List<(long Owner, string Subtype, long Dead)>();
        foreach (var ((owner, subtype), quantity) in lost)
        {
            JsonObject? stack = CityModel.Structures(city).Where(s => CityModel.Text(s, "subtype") == StationedRules.GarrisonStructure)
                .SelectMany(s => UnitRules.List(s, "units").OfType<JsonObject>())
                .FirstOrDefault(s => CityModel.Long(s, "owner") == owner && CityModel.Text(s, "subtype") == subtype);
            if (stack == null || quantity <= 0)
            {
                continue;
            }

            long held = CityModel.Long(stack, "quantity");
            long fallen = Math.Min(held, quantity);
            report("defender_unit_" + subtype + "_" + CityModel.Format(owner), CityModel.Format(held));
            report("dead_defender_unit_" + subtype + "_" + CityModel.Format(owner), CityModel.Format(fallen));
            if (fallen == held)
            {
                ((JsonArray)stack.Parent!).Remove(stack);
            }
            else
            {
                stack["quantity"] = held - fallen;
            }

            city["_station_unit_count"] = Math.Max(0, CityModel.Long(city, "_station_unit_count") - fallen);
            dead.Add((owner, subtype, fallen));
        }

        return new StationedDeaths(host.Uid, CityModel.Text(host.Json, "name"), CityModel.Long(host.Json, "player_icon"), CityModel.Long(city, "x"), CityModel.Long(city, "y"), dead);
    }

    // Each owner's record of the host city loses its dead (a record left without troops goes) and the owner's power
    // the dead's power, as the owner's client takes them on the "stationed_units_dead" report it is sent. Each owner's
    // lock is taken only after the host's was let go.
    private async Task TellStationedDeadAsync(StationedDeaths deaths)
    {
        foreach (var fallen in deaths.Dead.GroupBy(d => d.Owner))
        {
            if (World.FindOrMakePlayer(fallen.Key) is not { } owner)
            {
                continue;
            }

            var data = new JsonArray(
                ReportPair("source", "stationed_units_dead"), ReportPair("player_uid", Number(deaths.HostUid)), ReportPair("player_name", deaths.HostName),
                ReportPair("player_icon", Number(deaths.HostIcon)), ReportPair("x", Number(deaths.X)), ReportPair("y", Number(deaths.Y)));
            World.Update(owner, state =>
            {
                JsonArray records = UnitRules.List(state, StationedRules.OwnRecords);
                JsonObject? record = records.OfType<JsonObject>().FirstOrDefault(r => CityModel.Long(r, "x") == deaths.X && CityModel.Long(r, "y") == deaths.Y);
                foreach (var (_, subtype, dead) in fallen)
                {
                    data.Add(ReportPair("dead_unit_" + subtype, Number(dead)));
                    if (record != null)
                    {
                        UnitRules.TakeStack(UnitRules.Writable(record, "units"), subtype, dead);
                    }
                }

                if (record != null && UnitRules.List(record, "units").Count == 0)
                {
                    records.Remove(record);
                }

            });
            var notification = new JsonObject { ["subtype"] = "misc", ["sent_ts"] = UnixNow, ["data"] = data };
            await PushToPlayerAsync(owner.Uid, [MakeEvent("player_notification", new JsonObject { ["notification"] = notification }, key: null, acknowledge: true)]);
        }
    }

    private static JsonObject ReportPair(string key, string value) => new() { ["key"] = key, ["value"] = value };

    private JsonObject ReceivedReinforceRecord(Stationing stationing, JsonObject alliance, JsonObject node)
    {
        JsonObject march = stationing.March;
        var pairs = new List<(string Key, string Value)>
        {
            ("source", "received_reinforce"), ("owner_uid", Number(stationing.OwnerUid)), ("owner_name", stationing.OwnerName),
            ("owner_icon", Number(stationing.OwnerIcon)), ("start_x", Number(CityModel.Long(march, "start_x"))), ("start_y", Number(CityModel.Long(march, "start_y"))),
            ("destination_x", Number(CityModel.Long(node, "x"))), ("destination_y", Number(CityModel.Long(node, "y"))),
            ("territory_node_uid", Number(stationing.NodeUid)), ("territory_node_subtype", CityModel.Text(node, "subtype")),
            ("target_alliance_uid", Number(stationing.AllianceUid)), ("target_alliance_name", CityModel.Text(alliance, "name")),
            ("target_alliance_realm_uid", Number(CityModel.Long(alliance, "realm"))),
        };
        pairs.AddRange(stationing.Units.OfType<JsonObject>().Select(u => ("unit_" + CityModel.Text(u, "subtype"), Number(CityModel.Long(u, "quantity")))));
        var data = new JsonArray([.. pairs.Select(p => (JsonNode)new JsonObject { ["key"] = p.Key, ["value"] = p.Value })]);
        return new JsonObject
        {
            ["id"] = InboxRecordIds.Next(), ["subtype"] = "alliance", ["sent_ts"] = UnixNow, ["read"] = false, ["data"] = data,
        };
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
