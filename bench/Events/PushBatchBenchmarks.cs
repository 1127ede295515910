using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.Events;

/// <summary>
/// A pushed batch of 100 march notifications, each asking for acknowledgement: the frame's text parsed as
/// the packet filter parses it (a value lent to the dispatch, no tree), the batch walked, acknowledged, de-duplicated, each event
/// and notification parsed into its class, and the raised events dispatched to the session's event dispatch
/// once the game scene is up. The
/// baseline is a bare <see cref="JsonDocument.Parse(string, JsonDocumentOptions)"/> of the same text.
/// Every event of a batch is raised on every run: 100 keys cycle through the 50-key list.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class PushBatchBenchmarks
{
    public const int Events = 100;

    private BenchGame? bench;
    private GameSession? session;
    private MoldManager? molds;
    private NetworkEventsPacketHandler? packets;
    private string batch = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchGame();
        GameManager game = bench.Game;
        molds = bench.Molds;

        session = new ZorvikGameSession(game);
        SessionStart.Start(game, session);
        session.GetNetProcessor().GameInit(0);
        // The acknowledgement is built and handed to the command handler, which, with no connection here,
        // refuses it; the sending itself is the command round trip's benchmark.
        game.GetNetworkHandler().GetCommandHandler().SetEnabled(false);
        packets = session.GetNetworkEventHandler().PacketHandlers.OfType<NetworkEventsPacketHandler>().Single();
        batch = Batch();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session?.Dispose();
        bench?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int BareParse()
    {
        using JsonDocument document = JsonDocument.Parse(batch);
        return document.RootElement.GetProperty("data").GetProperty("events").GetArrayLength();
    }

    /// <summary>A tree of the batch, as parsed (its objects not yet built): what reading the push layer through a tree would start from.</summary>
    [Benchmark]
    public int TreeParse() => JsonNode.Parse(batch)!["data"]!["events"]!.AsArray().Count;

    /// <summary>
    /// The same tree with every object of the batch visited: a parsed tree builds its objects only when first
    /// read, and a batch walk over the tree reads them all.
    /// </summary>
    [Benchmark]
    public int TreeParseAndWalk()
    {
        int visited = 0;
        foreach (JsonNode? element in JsonNode.Parse(batch)!["data"]!["events"]!.AsArray())
        {
            JsonNode data = element!["data"]!;
            JsonNode record = data["notification"]!;
            visited += element.AsObject().Count + data.AsObject().Count + record.AsObject().Count;
            foreach (JsonNode? pair in record["data"]!.AsArray())
            {
                foreach ((string _, JsonNode? value) in pair!.AsObject())
                {
                    visited += value?.GetValueKind() == JsonValueKind.String ? 1 : 0;
                }
            }
        }

        return visited;
    }

    [Benchmark]
    public int AcknowledgeParseAndDispatch()
    {
        int read;
        using (JsonDocument frame = JsonUtils.ParseDocumentQuietly(batch, out _)!)
        {
            packets!.ParseEvent(molds!, new JsonData(frame.RootElement));
            read = frame.RootElement.ValueKind == JsonValueKind.Object ? Events : 0;
        }

        MessageHandler.Instance().ProcessQueue();
        return read;
    }

    private static string Batch()
    {
        var events = new StringBuilder();
        for (int i = 0; i < Events; i++)
        {
            events.Append(i == 0 ? "" : ",").Append("{\"type\":\"player_notification\",\"key\":\"event-").Append(i)
                .Append("\",\"timestamp\":1767300000,\"last_sent\":0,\"acknowledge\":true,\"data\":{\"id\":").Append(i)
                .Append(",\"notification\":{\"id\":").Append(i).Append(",\"subtype\":\"march\",\"sent_ts\":1767300000,\"read\":false,\"data\":[")
                .Append("{\"key\":\"source\",\"value\":\"interact_gather\"},{\"key\":\"id\",\"value\":\"").Append(i).Append("\"},")
                .Append("{\"key\":\"owner_uid\",\"value\":\"1001\"},{\"key\":\"intent\",\"value\":\"8\"},")
                .Append("{\"key\":\"start_x\",\"value\":\"100\"},{\"key\":\"start_y\",\"value\":\"120\"},")
                .Append("{\"key\":\"destination_x\",\"value\":\"110\"},{\"key\":\"destination_y\",\"value\":\"126\"},")
                .Append("{\"key\":\"currency_currency3\",\"value\":\"400\"}]}}}");
        }

        return "{\"type\":\"event\",\"data\":{\"events\":[" + events + "]}}";
    }
}
