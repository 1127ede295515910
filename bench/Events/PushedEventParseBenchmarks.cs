using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

using Zorvikar.Bench.Tasks;

namespace Zorvikar.Bench.Events;

/// <summary>
/// A batch of 1,000 pushed player and alliance events, the 23 types in turn (documents, numbers, texts, unit
/// lists and maps), as the UTF-8 text of a frame: read as the packet layer reads it and every event parsed
/// into its class, beside a bare <see cref="JsonDocument.Parse(ReadOnlyMemory{byte}, JsonDocumentOptions)"/>
/// of the same text; the packet layer's read alone and the events' parse alone show where the time goes.
/// Figures are per event.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class PushedEventParseBenchmarks
{
    public const int Events = 1000;

    private static readonly (string Type, string Data)[] Kinds =
    [
        ("alliance_activity_log", """{"activity_log": {"subtype": "joined", "created_ts": 77}}"""),
        ("alliance_cache_xp", """{"xp": 40}"""),
        ("alliance_help", """{"help_request": {"subtype": "structure", "id": 12}}"""),
        ("alliance_help_remove", """{"help_request_id": 6000000000}"""),
        ("alliance_nap_alliance", """{"nap_alliance": {"alliance": 31, "_alliance_tag": "ABC"}}"""),
        ("alliance_trial_progress", """{"source": 3, "target_race": "pellan", "progress": 5, "in_primary_realm": true}"""),
        ("player_message", """{"message": {"content": "hello"}}"""),
        ("player_add_saved_units", """{"units": {"spearman": 4, "archer": 2}}"""),
        ("player_buff", """{"buff_received": {"subtype": "attack", "value": 9}, "replace": true}"""),
        ("player_cache", """{"cache_received": {"subtype": "box", "name": "Box"}}"""),
        ("player_challenge_contrib", """{"points": 7000000000, "source": 2, "target_race": "zuvorav", "target_active_subtype": "kill", "realm_war_multiplier": "2"}"""),
        ("player_help", """{"help_request_id": 3, "player_uid": 4, "player_name": "Ann", "player_icon": 5, "help_player_uid": 6, "quantity": 7}"""),
        ("player_prisoner_teleport", """{"player_uid": 1, "city_uid": 2, "x": 3, "y": 4}"""),
        ("player_production", """{"production_queue_subtype": "barracks", "city_uid": 8, "city_unit": {"subtype": "spearman", "quantity": 3}, "shelter_unit": {"subtype": "archer", "quantity": 1}}"""),
        ("player_purchase", """{"purchase": {"subtype": "pack", "name": "Pack"}}"""),
        ("player_rally_remove", """{"player_uid": 44}"""),
        ("player_regenerate_supply_shop", """{"bundle": {"subtype": "supply"}}"""),
        ("player_return_home", """{"realm_uid": 9, "x": 10, "y": 11}"""),
        ("player_reward", """{"reward": {"subtype": "chest"}, "source": 9}"""),
        ("player_sale", """{"sale_received": {"subtype": "weekend"}}"""),
        ("player_teleport", """{"realm_uid": 12, "realm_subtype": "generic", "x": 1, "y": 2, "temporary": true, "capturable": "tower"}"""),
        ("player_third_party", """{"code": "c", "field": "f", "id": "i", "name": "n"}"""),
        ("player_stationed_unit", """{"player_uid": 2, "x": 3, "y": 4, "capturable": "fort", "units": {"spearman": 5, "archer": 6}}"""),
    ];

    private readonly NetworkEventParser parser = new(new ZorvikNotificationParser());
    private BenchGame? bench;
    private byte[] batch = [];
    private JsonElement packet;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchGame("""{"unit": {"_subtypes": {"spearman": {"power": 3}, "archer": {}}}}""");
        GameManager game = bench.Game;
        MoldManager molds = bench.Molds;

        batch = Encoding.UTF8.GetBytes(Batch());
        packet = JsonUtils.ParseElementQuietly(batch, out _)!.Value;
        if (ParseEvents() != Events || ReadAndParse() != Events)
        {
            throw new InvalidOperationException("The bench batch did not parse into its classes");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bench?.Dispose();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Events)]
    public int BareParse()
    {
        using JsonDocument document = JsonDocument.Parse(batch);
        return document.RootElement.GetProperty("data").GetProperty("events").GetArrayLength();
    }

    /// <summary>The frame's text read as the packet layer reads it, before any event is looked at, and given back after its dispatch.</summary>
    [Benchmark(OperationsPerInvoke = Events)]
    public int PacketRead()
    {
        using JsonDocument frame = JsonUtils.ParseDocumentQuietly(batch, out _)!;
        return (int)frame.RootElement.ValueKind;
    }

    /// <summary>
    /// The events of the batch already read, each parsed into its class; it counts those read into a class of
    /// their own, so that a type read as the plain event shows in the setup.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Events)]
    public int ParseEvents() => ParseAll(packet);

    /// <summary>The whole way from the batch text: the packet layer's read, then every event parsed, then the frame given back.</summary>
    [Benchmark(OperationsPerInvoke = Events)]
    public int ReadAndParse()
    {
        using JsonDocument frame = JsonUtils.ParseDocumentQuietly(batch, out _)!;
        return ParseAll(frame.RootElement);
    }

    private int ParseAll(JsonElement read)
    {
        int typed = 0;
        foreach (JsonData element in new JsonData(read).Get("data").Get("events").EnumerateArray())
        {
            // The type read as the batch's handler reads it.
            NetworkEventsPacketHandler.TryReadType(element, out string type);
            typed += parser.ParseEvent(type, element) is NetworkEvent ? 0 : 1;
        }

        return typed;
    }

    private static string Batch()
    {
        var events = new StringBuilder();
        for (int i = 0; i < Events; i++)
        {
            var (type, data) = Kinds[i % Kinds.Length];
            events.Append(i == 0 ? "" : ",").Append("{\"key\":\"event-").Append(i).Append("\",\"type\":\"").Append(type)
                .Append("\",\"timestamp\":1767300000,\"last_sent\":1767300001,\"acknowledge\":true,\"data\":").Append(data).Append('}');
        }

        return "{\"type\":\"event\",\"data\":{\"events\":[" + events + "]}}";
    }
}
