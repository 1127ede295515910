using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Bench.Events;

/// <summary>
/// The inbox of 1,000 social notifications (the General category): the player's list read from its text as
/// the player's load reads it (the reply's parsed value, read in place), then one category of the inbox typed
/// from it as the inbox cache's worker types it, beside a bare
/// <see cref="JsonDocument.Parse(string, JsonDocumentOptions)"/> of the same text.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class InboxParseBenchmarks
{
    public const int Notifications = 1000;
    private readonly ZorvikNotificationParser parser = new();
    private BenchGame? game;
    private MoldManager molds = null!;
    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        molds = game.Molds;
        text = MakeList();
        if (InboxParse() != Notifications)
        {
            throw new InvalidOperationException("The bench inbox did not read whole");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        parser.Dispose();
        game?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int BareParse()
    {
        using JsonDocument document = JsonDocument.Parse(text);
        return (int)document.RootElement.ValueKind;
    }

    [Benchmark]
    public int InboxParse()
    {
        List<Notification> list = Notification.ParseNotifications(new JsonData(JsonUtils.ParseElementQuietly(text, out _)!.Value), molds, true)!;
        var cache = new PlayerNotificationCategoryCache(NotificationCategory.General, parser);
        foreach (Notification notification in list)
        {
            notification.SetCategory(NotificationCategory.General);
        }

        cache.ParseNotificationsSync(list);

        // The cache's parse event waits on the main thread's queue; emptying it keeps the runs alike.
        MessageHandler.Instance().ProcessQueue();
        return cache.GetBaseNotifications()!.Count;
    }

    private static string MakeList()
    {
        var list = new StringBuilder("[");
        for (int i = 0; i < Notifications; i++)
        {
            list.Append(i == 0 ? "" : ",")
                .Append("{\"type\": \"notification\", \"subtype\": \"social\", \"id\": ").Append(i + 1)
                .Append(", \"sent_ts\": ").Append(1767225600 + i).Append(", \"read\": ").Append(i % 3 == 0 ? "true" : "false")
                .Append(", \"data\": [{\"key\": \"source\", \"value\": \"kick\"}, {\"key\": \"player_uid\", \"value\": \"").Append(1000 + i)
                .Append("\"}, {\"key\": \"alliance_uid\", \"value\": \"9100\"}, {\"key\": \"alliance_name\", \"value\": \"Northwatch\"}]}");
        }

        return list.Append(']').ToString();
    }
}
