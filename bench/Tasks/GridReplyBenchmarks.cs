using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Bench.Tasks;

/// <summary>
/// A "/realm/grid" reply of 50 players, 100 locations, 5 alliances of 2 nodes each and its 2,500-token
/// "control" string, as the local server sends it (its UTF-8 bytes), measured against a bare
/// <see cref="JsonDocument.Parse(ReadOnlyMemory{byte}, JsonDocumentOptions)"/> of the same bytes.
/// </summary>
/// <remarks>
/// The rows:
/// <list type="bullet">
/// <item><c>BareParse</c>, the baseline: the bytes into a document, nothing else.</item>
/// <item><c>FrameGridReply</c>, the path a grid reply takes: the connection's parse of the frame's bytes into
/// the document lent to its dispatch, the frame handed over whole to the reply and its envelope read as the
/// command dispatch does it, then the grid task's read of the handed-over value.</item>
/// <item><c>FrameParse</c>, <c>FrameReplyCopy</c>: the parts of it, the connection's parse alone, and the
/// parse with the dispatch's hand-over and envelope, without the grid's read.</item>
/// <item><c>BareParseText</c>, <c>BareParseRefusingRepeatedKeys</c>: the bare parse of the reply's text, and
/// the same refusing a repeated key as the library does it, beside the connection's own check.</item>
/// <item><c>ReplyTree</c>, <c>GridReply</c>, <c>WorkerRead</c>: the text into a tree and the read over it.</item>
/// <item><c>ParsedGridReply</c>, <c>ParsedReply</c>, <c>ParsedWorkerRead</c>: the text parsed into a value
/// of its own and the read over it; then the parts of that read one by one (<c>ParsedPlayers</c>,
/// <c>ParsedLocations</c>, <c>ParsedAlliances</c>, <c>Territory</c>), to show where its time goes.</item>
/// </list>
/// </remarks>
[MemoryDiagnoser]
[MedianColumn]
public class GridReplyBenchmarks
{
    private BenchGame? game;
    private string reply = "";
    private byte[] frame = [];
    private RealmGridReader reader = null!;
    private JsonNode? tree;
    private JsonElement parsed;
    private JsonElement playersOnly;
    private JsonElement locationsOnly;
    private JsonElement alliancesOnly;
    private string control = "";

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        reply = MakeReply();
        frame = Encoding.UTF8.GetBytes(reply);
        tree = JsonUtils.ConvertToJsonData(reply);
        reader = new RealmGridReader(1, 2, 2, 0, playerUid: 1000, playerRealmUid: 1, playerAllianceUid: 9101);
        parsed = JsonUtils.ParseElementQuietly(reply, out _)!.Value;
        playersOnly = ContentsOnly(tree!, "player");
        locationsOnly = ContentsOnly(tree!, "location");
        alliancesOnly = ContentsOnly(tree!, "alliances");
        control = tree!["data"]!["control"]!.GetValue<string>();
        foreach (RealmGridData check in new[] { reader.ReadGrid(tree), reader.ReadGrid(parsed), ReadFrame() })
        {
            if (check.players?.Count != 49 || check.Locations.Count != 100 || check.territoryNodes?.Count != 10 || check.territory == null)
            {
                throw new InvalidOperationException("The bench grid did not read whole");
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();

    [Benchmark(Baseline = true)]
    public int BareParse()
    {
        using JsonDocument document = JsonDocument.Parse(frame.AsMemory());
        return (int)document.RootElement.ValueKind;
    }

    [Benchmark]
    public int FrameGridReply() => ReadFrame().Locations.Count;

    [Benchmark]
    public int FrameParse()
    {
        using JsonDocument document = JsonUtils.ParseDocumentQuietly(frame, out _)!;
        return (int)document.RootElement.ValueKind;
    }

    [Benchmark]
    public int FrameReplyCopy() => (int)DispatchFrame().ValueKind;

    [Benchmark]
    public int BareParseText()
    {
        using JsonDocument document = JsonDocument.Parse(reply);
        return (int)document.RootElement.ValueKind;
    }

    /// <summary>
    /// The same bare parse refusing a repeated key, as the connection parses every reply: what of the parsed
    /// reply's cost over the bare one is that check rather than the dispatch's part.
    /// </summary>
    [Benchmark]
    public int BareParseRefusingRepeatedKeys()
    {
        using JsonDocument document = JsonDocument.Parse(reply, new JsonDocumentOptions { AllowDuplicateProperties = false });
        return (int)document.RootElement.ValueKind;
    }

    /// <summary>The reply text into the tree every command reply becomes before its task reads it.</summary>
    [Benchmark]
    public int ReplyTree() => JsonUtils.ConvertToJsonData(reply)!["data"]!["control"]!.GetValue<string>().Length;

    /// <summary>The whole of it: the reply text into its tree, then the worker's read.</summary>
    [Benchmark]
    public int GridReply() => reader.ReadGrid(JsonUtils.ConvertToJsonData(reply)).Locations.Count;

    /// <summary>The worker's own read, over a tree already parsed and walked once.</summary>
    [Benchmark]
    public int WorkerRead() => reader.ReadGrid(tree).Locations.Count;

    /// <summary>
    /// The whole of it as a reply now travels: the text parsed once into the value the connection hands on,
    /// then the worker's read of that value, without a tree.
    /// </summary>
    [Benchmark]
    public int ParsedGridReply() => reader.ReadGrid(JsonUtils.ParseElementQuietly(reply, out _)!.Value).Locations.Count;

    /// <summary>The reply text parsed into the value the connection hands on, alone.</summary>
    [Benchmark]
    public int ParsedReply() => (int)JsonUtils.ParseElementQuietly(reply, out _)!.Value.ValueKind;

    /// <summary>The worker's own read of a value already parsed.</summary>
    [Benchmark]
    public int ParsedWorkerRead() => reader.ReadGrid(parsed).Locations.Count;

    /// <summary>The players of a parsed reply alone, each with its city.</summary>
    [Benchmark]
    public int ParsedPlayers() => reader.ReadGrid(playersOnly).players!.Count;

    /// <summary>The locations of a parsed reply alone.</summary>
    [Benchmark]
    public int ParsedLocations() => reader.ReadGrid(locationsOnly).Locations.Count;

    /// <summary>The alliances of a parsed reply alone, each with its nodes.</summary>
    [Benchmark]
    public int ParsedAlliances() => reader.ReadGrid(alliancesOnly).territoryNodes!.Count;

    /// <summary>The "control" string alone.</summary>
    [Benchmark]
    public int Territory() => RealmGridReader.ReadTerritory(control, 9101).Length;

    private RealmGridData ReadFrame() => reader.ReadGrid(DispatchFrame());

    // What the connection and the command dispatch do with a reply's frame: its bytes parsed into the
    // document lent to the dispatch, the frame handed over whole to the reply, its envelope read from a tree
    // over the value, then the frame released (which leaves a handed-over frame's memory alone); the
    // handed-over value is what the grid task reads on its pool thread.
    private JsonElement DispatchFrame()
    {
        var args = new JsonEventArgs(JsonUtils.ParseDocumentQuietly(frame, out _)!, 0);
        try
        {
            JsonElement kept = args.HandOver();
            _ = new JsonResponse(args.LentJson);
            return kept;
        }
        finally
        {
            args.Release();
        }
    }

    private static JsonElement ContentsOnly(JsonNode reply, string key)
    {
        var contains = new JsonObject { [key] = reply["data"]!["contains"]![key]!.DeepClone() };
        return JsonUtils.ParseElementQuietly(new JsonObject { ["data"] = new JsonObject { ["contains"] = contains } }.ToJsonString(), out _)!.Value;
    }

    private static string MakeReply()
    {
        var players = new JsonArray();
        for (int p = 0; p < 50; p++)
        {
            players.Add(new JsonObject
            {
                ["type"] = "player", ["subtype"] = "player", ["uid"] = 1000 + p, ["name"] = "Player " + p, ["language"] = "en-US", ["power"] = 1500 * p, ["realm"] = 1,
                ["alliance"] = 9100 + (p % 5), ["core_level"] = 3 + (p % 10),
                ["cities"] = new JsonArray(new JsonObject { ["type"] = "city", ["subtype"] = "home", ["uid"] = 5000 + p, ["tag"] = 1, ["x"] = 100 + p, ["y"] = 100 + (p % 50) }),
            });
        }

        var locations = new JsonArray();
        for (int l = 0; l < 100; l++)
        {
            locations.Add(new JsonObject
            {
                ["type"] = "location", ["subtype"] = l % 2 == 0 ? "lair_1" : "resource_farm", ["uid"] = 20000 + l, ["x"] = 100 + (l % 50), ["y"] = 100 + (l / 2),
                ["level"] = 1 + (l % 5), ["activates"] = 0, ["last_active_ts"] = 0,
            });
        }

        var alliances = new JsonArray();
        for (int a = 0; a < 5; a++)
        {
            var nodes = new JsonArray();
            for (int n = 0; n < 2; n++)
            {
                nodes.Add(new JsonObject { ["type"] = "territory_node", ["subtype"] = "territory_node", ["uid"] = 8000 + (a * 10) + n, ["x"] = 105 + (a * 8), ["y"] = 110 + (n * 20), ["level"] = 1 });
            }

            alliances.Add(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 9100 + a, ["name"] = "Alliance " + a, ["tag"] = "A" + a, ["nodes"] = nodes });
        }

        var control = new StringBuilder();
        for (int i = 0; i < 2500; i++)
        {
            if (i > 0)
            {
                control.Append(',');
            }

            // A third of the cells nobody's, the rest held by the five alliances, every seventh cut off from supply.
            if (i % 3 != 0)
            {
                control.Append(9100 + (i % 5));
                if (i % 7 == 0)
                {
                    control.Append(".1");
                }
            }
        }

        return new JsonObject
        {
            ["type"] = "success", ["time"] = 1767225600,
            ["data"] = new JsonObject
            {
                ["request_id"] = 7,
                ["contains"] = new JsonObject { ["player"] = players, ["location"] = locations, ["alliances"] = alliances },
                ["control"] = control.ToString(),
            },
        }.ToJsonString();
    }
}
