/*
 * Times how one generated player reply becomes the client's data. Setup builds the text, the task
 * and the command once, and both benchmarks read that same text, so their rows differ by the work
 * done and not by the input. The baseline only parses it; the other row builds a tree, runs the
 * task's threaded parse on the benchmark's own thread and drains the message queue.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Bench.Tasks;

/// <summary>
/// A "/player/load" reply of 5 cities, 200 structures, 500 items and 100 buffs: read as the client reads it
/// (the reply text into its JSON, then the load task's worker step that hands the snapshot over), beside a
/// bare <see cref="JsonDocument.Parse(string, JsonDocumentOptions)"/> of the same text.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlayerLoadReplyBenchmarks
{
    private string reply = "";
    private PlayerLoadTask task = null!;
    private NetCommand command = null!;

    [GlobalSetup]
    public void Setup()
    {
        reply = MakeReply();
        task = new PlayerLoadTask(null);
        command = new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb);
    }

    [Benchmark(Baseline = true)]
    public int BareParse()
    {
        using JsonDocument document = JsonDocument.Parse(reply);
        // Returning something read from the document gives the benchmark runner a result to
        // consume, so the parse can't be dropped as unused work.
        return (int)document.RootElement.ValueKind;
    }

    [Benchmark]
    public bool LoadTaskWorkerStep()
    {
        // Request and tree are made anew on each call, so the row includes the text's conversion
        // and no call reads a tree that an earlier one has used.
        using var request = new NetCommandRequest(1, -1, command) { JsonData = JsonUtils.ConvertToJsonData(reply) };
        task.OnParsePlayerThreaded(request);

        // The result waits on the main thread's queue; emptying it keeps the runs alike.
        MessageHandler.Instance().ProcessQueue();
        // Evaluated before the using disposes the request.
        return request.JsonData is not null;
    }

    private static string MakeReply()
    {
        var cities = new JsonArray();
        for (int c = 0; c < 5; c++)
        {
            var structures = new JsonArray();
            for (int s = 0; s < 40; s++)
            {
                // Uids step by 1000 a city, so city 2's structure 7 gets 2007; with 40 structures
                // a city the highest is 4039, below the cities' own uids from 5000.
                structures.Add(new JsonObject
                {
                    ["subtype"] = "farm", ["uid"] = (c * 1000) + s, ["level"] = s % 5, ["x"] = s, ["y"] = c, ["upgrade_ts"] = 0,
                    ["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency3", ["quantity"] = 50 }),
                });
            }

            cities.Add(new JsonObject
            {
                ["subtype"] = c == 0 ? "home" : "outpost", ["uid"] = 5000 + c, ["x"] = 100 + c, ["y"] = 120, ["structures"] = structures,
                ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 200, ["owner"] = 1001 }),
            });
        }

        var items = new JsonArray();
        for (int i = 0; i < 500; i++)
        {
            // Quantity follows the index, so the first item, speedup_0m, has a quantity of zero.
            items.Add(new JsonObject { ["subtype"] = "speedup_" + i + "m", ["quantity"] = i, ["level"] = 0 });
        }

        var buffs = new JsonArray();
        for (int b = 0; b < 100; b++)
        {
            buffs.Add(new JsonObject
            {
                ["subtype"] = "buff_" + b, ["value"] = 0, ["modifier"] = 0.1, ["source"] = 1, ["duration"] = 3600, ["permanent"] = false, ["expire_ts"] = 1767229200,
            });
        }

        var player = new JsonObject
        {
            ["type"] = "player", ["subtype"] = "player", ["uid"] = 1001, ["name"] = "Tester", ["cities"] = cities, ["items"] = items, ["buffs"] = buffs,
        };
        // The envelope is written by hand around the serialised player, which lands under
        // data.result; the two closing braces end data and the root.
        var text = new StringBuilder();
        text.Append("{\"type\":\"success\",\"time\":1767225600,\"data\":{\"request_id\":1,\"result\":");
        text.Append(player.ToJsonString());
        text.Append("}}");
        return text.ToString();
    }
}

