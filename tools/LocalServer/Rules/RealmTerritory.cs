using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The alliance territory of the realm as the server holds it: every alliance of the realm with its territory
/// nodes (the world's alliances as last stored, and the scripted one), each node holding the cells within
/// <see cref="NodeReach"/> of it, those on the edge without supply. Where two nodes reach one cell the
/// nearer holds it, and of two as near the one met first (alliances by uid, then nodes in order). In realm 1 the
/// scripted cells by the first player's home are held too, where no node reaches.
/// </summary>
internal sealed class RealmTerritory
{
    /// <summary>How far a node holds the cells around it, counted as the larger of the two axis distances.</summary>
    public const int NodeReach = 4;

    private readonly List<(JsonObject Alliance, List<JsonObject> Nodes)> alliances;

    private readonly IReadOnlyDictionary<(int X, int Y), (long Alliance, bool Supply)> cells;

    private RealmTerritory(List<(JsonObject Alliance, List<JsonObject> Nodes)> alliances, IReadOnlyDictionary<(int X, int Y), (long Alliance, bool Supply)> cells)
    {
        this.alliances = alliances;
        this.cells = cells;
    }

    /// <summary>The territory of realm 1 now.</summary>
    public static RealmTerritory Of(GameWorld world) => Of(world, ScriptedRealm.RealmUid);

    /// <summary>
    /// The territory of the realm now: its alliances, and in realm 1 the scripted one. Others' alliances are read as
    /// last stored: the rule holds no alliance lock.
    /// </summary>
    public static RealmTerritory Of(GameWorld world, long realm)
    {
        var found = new List<(JsonObject, List<JsonObject>)>();
        foreach (AllianceState state in world.AllAlliances())
        {
            JsonObject alliance = state.StoredCopy();
            if (Long(alliance, "realm") == realm)
            {
                found.Add((alliance, Nodes(alliance)));
            }
        }

        if (realm == ScriptedRealm.RealmUid)
        {
            JsonObject scripted = ScriptedRealm.Alliance();
            found.Add((scripted, Nodes(scripted)));
        }

        return new RealmTerritory(found, realm == ScriptedRealm.RealmUid ? ScriptedRealm.ScriptedCells : new Dictionary<(int X, int Y), (long Alliance, bool Supply)>());
    }

    /// <summary>The alliances with a node in the grid, each as a grid names it: its uid, names and the nodes standing in the grid.</summary>
    public JsonArray AlliancesIn(int gridX, int gridY)
    {
        var listed = new JsonArray();
        foreach (var (alliance, nodes) in alliances)
        {
            var inGrid = nodes.Where(n => Long(n, "x") / ScriptedRealm.GridSize == gridX && Long(n, "y") / ScriptedRealm.GridSize == gridY).ToList();
            if (inGrid.Count == 0)
            {
                continue;
            }

            listed.Add(new JsonObject
            {
                ["type"] = "alliance", ["subtype"] = alliance["subtype"]?.DeepClone() ?? "alliance", ["uid"] = Long(alliance, "uid"),
                ["name"] = alliance["name"]?.DeepClone(), ["tag"] = alliance["tag"]?.DeepClone(),
                ["nodes"] = new JsonArray([.. inGrid.Select(n => (JsonNode)n.DeepClone())]),
            });
        }

        return listed;
    }

    /// <summary>
    /// The grid's "control": one token per cell, x fastest, joined by commas; a held cell is its alliance's
    /// uid, followed by ".1" on the edge of the reach, where it does not supply; a cell nobody holds is empty.
    /// </summary>
    public string Control(int gridX, int gridY)
    {
        int size = ScriptedRealm.GridSize;
        var reaching = new List<(long Alliance, long X, long Y)>();
        foreach (var (alliance, nodes) in alliances)
        {
            foreach (JsonObject node in nodes)
            {
                long x = Long(node, "x");
                long y = Long(node, "y");
                if (x >= (gridX * size) - NodeReach && x < ((gridX + 1) * size) + NodeReach && y >= (gridY * size) - NodeReach && y < ((gridY + 1) * size) + NodeReach)
                {
                    reaching.Add((Long(alliance, "uid"), x, y));
                }
            }
        }

        var text = new StringBuilder(size * size * 2);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                if (x + y > 0)
                {
                    text.Append(',');
                }

                long holder = 0;
                long nearest = NodeReach + 1;
                foreach (var (alliance, nodeX, nodeY) in reaching)
                {
                    long distance = Math.Max(Math.Abs((gridX * size) + x - nodeX), Math.Abs((gridY * size) + y - nodeY));
                    if (distance < nearest)
                    {
                        (holder, nearest) = (alliance, distance);
                    }
                }

                if (nearest <= NodeReach)
                {
                    text.Append(holder);
                    if (nearest == NodeReach)
                    {
                        text.Append(".1");
                    }
                }
                else if (cells.TryGetValue(((gridX * size) + x, (gridY * size) + y), out var cell))
                {
                    text.Append(cell.Alliance);
                    if (!cell.Supply)
                    {
                        text.Append(".1");
                    }
                }
            }
        }

        return text.ToString();
    }

    private static List<JsonObject> Nodes(JsonObject alliance) => [.. (alliance["nodes"] as JsonArray)?.OfType<JsonObject>() ?? []];
}
