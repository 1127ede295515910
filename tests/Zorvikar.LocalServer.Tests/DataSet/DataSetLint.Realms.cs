/*
 * Checks the realms file in two passes: first each realm's own fields, then each patrol against
 * the realms, the map, the snapshots and the march rules. The first pass fills a table of realm
 * uids and subtypes, which the second uses to find a patrol's realm and load its map, so the order
 * matters. Problems are reported by list and index, and one bad record does not stop the rest from
 * being checked.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.DataSet;

// The realms the world holds and the other players' marches it runs in them.
internal sealed partial class DataSetLint
{
    /// <summary>The longest a realm open to play may have left: a year.</summary>
    private const long MaxRealmSecondsLeft = 365L * 86400;

    private void CheckRealms(JsonElement root, IReadOnlyDictionary<string, JsonDocument> files)
    {
        const string File = ServedDataSet.RealmsFileName;
        var realms = new Dictionary<long, string?>();
        int index = 0;
        foreach (JsonElement realm in root.TryGetProperty("realms", out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [])
        {
            string path = $"realms[{index++}]";
            // On a repeated uid the first realm's subtype stays in the table, and patrols of that
            // uid are checked against its map.
            if (!realms.TryAdd(LongOf(realm, "uid") ?? 0, StringOf(realm, "subtype")))
            {
                Report(File, path, "needs a \"uid\" of its own");
            }

            if (StringOf(realm, "subtype") is not { } subtype || !molds.Has("realm", subtype))
            {
                Report(File, path, "names no realm document");
            }

            CheckRealmSubtype(File, path, StringOf(realm, "subtype"));

            // A world fixes a realm's end its "ends_in" after it first serves it; without one a realm open to
            // play shows its document's written end, which a kept world's clock may be years short of (the season
            // window read "The realm ends in 27027d").
            bool shut = realm.TryGetProperty("shutdown", out var shutdown) && shutdown.ValueKind == JsonValueKind.True;
            // The pattern also fails on a missing value, so an open realm must write its time: 1
            // to 31,536,000 s pass, 0 does not. A realm shut down is exempt.
            if (!shut && LongOf(realm, RealmRules.EndsIn) is not (> 0 and <= MaxRealmSecondsLeft))
            {
                Report(File, path, $"needs an \"{RealmRules.EndsIn}\" of 1 to {MaxRealmSecondsLeft} s, the time its realm has left on the server's clock");
            }

            if (StringOf(realm, "name") is not { } name || !serverTexts.Contains(name))
            {
                Report(File, path, "has a name without a text");
            }
        }

        JsonObject config = JsonNode.Parse(files["server_config.json"].RootElement.GetRawText())!.AsObject();
        index = 0;
        foreach (JsonElement patrol in root.TryGetProperty("patrols", out var patrols) && patrols.ValueKind == JsonValueKind.Array ? patrols.EnumerateArray() : [])
        {
            // The index moves on as the path is built, so the continue further down cannot leave
            // later patrols with a wrong number.
            string path = $"patrols[{index++}]";
            long realm = LongOf(patrol, "realm") ?? 0;
            // The cast to a nullable element lets FirstOrDefault return null when no snapshot has
            // the player's uid, instead of a default element that cannot be read.
            JsonElement? player = ServedDataSet.SnapshotFileNames.Select(n => files[n].RootElement)
                .Cast<JsonElement?>().FirstOrDefault(p => LongOf(p!.Value, "uid") == LongOf(patrol, "player"));
            if (!realms.TryGetValue(realm, out string? subtype))
            {
                Report(File, path, "names a realm the file does not hold");
            }
            else if (LocalServer.World.RealmMap.LoadFrom(directory, subtype ?? "") is { } map && !map.IsOpen((int)(LongOf(patrol, "x") ?? -1), (int)(LongOf(patrol, "y") ?? -1)))
            {
                Report(File, path, "goes to a cell that is not open on its realm's map");
            }

            // Without a city there is no place to march from and no travel time to work out, so
            // the timing check is skipped for this patrol.
            if (player is not { } owner || LongOf(owner, "realm") != realm || !owner.TryGetProperty("cities", out var cities) || cities.GetArrayLength() == 0)
            {
                Report(File, path, "needs a player of the data set with a city in its realm");
                continue;
            }

            JsonElement home = cities[0];
            // One way only, from the owner's first city to the patrol's cell; the check below
            // doubles it for the return.
            long travel = MarchChecks.StageSeconds(molds, config, (int)(LongOf(patrol, "intent") ?? 0), [],
                (int)(LongOf(home, "x") ?? 0), (int)(LongOf(home, "y") ?? 0), (int)(LongOf(patrol, "x") ?? 0), (int)(LongOf(patrol, "y") ?? 0));
            // A missing start or stay reads as -1 and is reported. The period must be strictly
            // longer than the whole trip: with 100 s each way and a stay of 60 s, 260 is reported
            // and 261 passes.
            if ((LongOf(patrol, "depart_after") ?? -1) < 0 || (LongOf(patrol, "stay") ?? -1) < 0
                || (LongOf(patrol, "every") ?? 0) <= (2 * travel) + (LongOf(patrol, "stay") ?? 0))
            {
                Report(File, path, $"needs a start and a stay of 0 or more, and \"every\" longer than its way there and back ({2 * travel} s) and its stay");
            }
        }
    }
}
