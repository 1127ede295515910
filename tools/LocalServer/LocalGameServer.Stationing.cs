using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer;

/// <summary>Reinforcements that reached their alliance's node, stationed there and told to the alliance.</summary>
public sealed partial class LocalGameServer
{
    private static long lastStationRecordId = 2_000_000;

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

            alliance.MarkChanged();

            // Read again only after the lock is let go, so a copy leaves with it.
            node = (JsonObject)node.DeepClone();
        });
        if (node == null)
        {
            return;
        }

        JsonObject record = ReceivedReinforceRecord(stationing, alliance.StoredCopy(), node);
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

            host.MarkChanged();
        });
    }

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
            ["id"] = Interlocked.Increment(ref lastStationRecordId), ["subtype"] = "alliance", ["sent_ts"] = UnixNow, ["read"] = false, ["data"] = data,
        };
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
