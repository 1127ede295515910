using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

/// <summary>
/// A logged-in player with no marches and the given cities, and the march notifications a test hands the
/// processor as the server would word them.
/// </summary>
public sealed class MarchNotificationRig : IDisposable
{
    public const long Now = PlayerWorld.ServerTime;

    private readonly MarchNotificationProcessor processor = new();

    public MarchNotificationRig(string documents, string cities)
    {
        World = new PlayerWorld(documents);
        Player = World.Login(PlayerWorld.SnapshotWith(("marches", JsonNode.Parse("[]")), ("cities", JsonNode.Parse(cities))));
    }

    public PlayerWorld World { get; }

    public Player Player { get; }

    public ZorvikNotificationParser Parser { get; } = new();

    /// <summary>Parses a "march" notification from this source and pairs, hands it to the processor and dispatches what it raised.</summary>
    public void Handle(string source, params (string Key, string Value)[] pairs) => HandleSent(0, source, pairs);

    /// <summary>As <see cref="Handle"/>, the notification sent at the server's time given (none at 0).</summary>
    public void HandleSent(long sentAt, string source, params (string Key, string Value)[] pairs)
    {
        Notification raw = Raw("march", [("source", source), .. pairs]);
        raw.SentTime = sentAt;
        var notification = (MarchNotification)Parser.Create(raw);
        processor.HandleMarch(Player, notification);
        World.Dispatch();
    }

    /// <summary>A march of the player's own, carrying riders, that started ten seconds ago and ends in fifty.</summary>
    public March Owned(long id, MarchIntent intent, MarchStage stage, long riders)
    {
        var march = new March(World.Read<MarchMold>($$"""
            {"subtype": "march", "id": {{id}}, "intent": {{(int)intent}}, "stage": {{(int)stage}}, "destination_x": 30,
             "stage_start_ts": {{Now - 10}}, "stage_complete_ts": {{Now + 50}}, "units": [{"subtype": "rider", "quantity": {{riders}}}]}
            """));
        march.Owner = Player;
        Player.GetMarches().Add(march);
        return march;
    }

    public void Dispose() => World.Dispose();
}
