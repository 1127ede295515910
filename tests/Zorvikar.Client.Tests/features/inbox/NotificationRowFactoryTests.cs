/*
 * Checks how the row factory picks a builder for a notification and what the finished row shows.
 * Records go through login and the category's cache to become typed notifications, and Build then
 * hands one to the factory and reports both possible results: the row made and the number of
 * failures. The factory is reached through one shared instance, and a builder may serve several
 * notifications, so the tests also check that rows keep their data apart.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>Builders chosen by type and source, rows made in their fixed order, and what a fight's row shows.</summary>
public sealed class NotificationRowFactoryTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly RectTransform parent;

    /// <summary>
    /// Field initialisers run before this body, so the engine is already started when the list is
    /// created.
    /// </summary>
    public NotificationRowFactoryTests() => parent = UiObjects.Create("List");

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Every record must fall in the given category, as callers index or count the result. Each
    /// call logs in anew.
    /// </summary>
    private List<BaseNotification> Typed(NotificationCategory category, params JsonObject[] records)
    {
        Player player = world.Login(PlayerWorld.SnapshotWith(("notifications", new JsonArray(records))));
        var cache = SharedPlayerUtils.GetPlayerController()!.NotificationCache.GetNotificationCache(category);
        cache.ParseNotificationsSync(player.GetNotifications());
        return [.. cache.GetBaseNotifications()!];
    }

    /// <summary>
    /// Owner and target stay the same throughout, so only the source and the outcome decide what a
    /// row says.
    /// </summary>
    private static JsonObject March(long id, string source, int outcome) =>
        InboxFixture.Item("march", id, 0, false, source, null, ("outcome", outcome.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("owner_uid", "7"), ("owner_name", "Raider"), ("target_owner_uid", "8"), ("target_owner_name", "Keeper"), ("target_alliance_tag", "KEE"));

    /// <summary>
    /// A null row with no failure is a result of its own: the factory then called neither step.
    /// </summary>
    private (NotificationRowObject? Row, int Failed) Build(BaseNotification notification)
    {
        NotificationRowObject? made = null;
        int failed = 0;
        NotificationRowFactory.Instance().CreateNotificationUI(null, notification, parent, null, (_, row) => made = row, _ => failed++);
        return (made, failed);
    }

    [Fact]
    public void AMarchSourceWithoutBuilderLogsItsTypeAndSourceAndCallsTheFailureStep()
    {
        BaseNotification captured = Assert.Single(Typed(NotificationCategory.Hostile, InboxFixture.Item("march", 1, 0, false, "hero_captured")));

        (NotificationRowObject? row, int failed) = Build(captured);

        Assert.Null(row);
        Assert.Equal(1, failed);
        // The log line gives the parsed source, HeroCaptured, not the record's hero_captured.
        Assert.Contains(world.Log.Errors, line => line.Contains("Notification UI does not exist for: March source: HeroCaptured", StringComparison.Ordinal));
    }

    // The attacker's outcome is turned for an attack on the player, kept for the player's own attack; an outcome past
    // the six fills nothing.
    [Theory]
    [InlineData("attacked", 4, "defeat_text", "attacked_simple_text")]
    [InlineData("attacked", 1, "annihilated_defeat_text", "attacked_simple_text")]
    [InlineData("interact_attack_city", 4, "victory_text", "attack_simple_text")]
    [InlineData("attacked", 6, "", "")]
    public void AFightsRowShowsTheOutcomeAsThePlayerSeesIt(string source, int outcome, string header, string text)
    {
        // Outcome 4 reads as defeat when the player was attacked and as victory when the player
        // attacked. Outcomes run from 0 to 5, so 6 is the first past the end.
        BaseNotification fight = Assert.Single(Typed(NotificationCategory.Hostile, March(1, source, outcome)));

        NotificationRowObject row = Build(fight).Row!;

        Assert.Equal((header, text), (row.notificationNameText!.Text, row.notificationDetailsText!.Text));
        // Holds for the unfilled row too: an unknown outcome leaves the texts blank but still
        // shows the row.
        Assert.True(row.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OneBuilderMakesTwoRowsEachWithItsOwnRecord()
    {
        // Outcomes 4 and 5 turn into defeat and victory, so a record carried over from one row to
        // the other would show in the header.
        List<BaseNotification> fights = Typed(NotificationCategory.Hostile, March(1, "attacked", 4), March(2, "attacked", 5));

        NotificationRowObject first = Build(fights[0]).Row!;
        NotificationRowObject second = Build(fights[1]).Row!;

        // The builder is shared, so whatever belongs to one notification has to live in its row.
        Assert.Same(NotificationRowFactory.Instance().GetNotificationRow(fights[0]), NotificationRowFactory.Instance().GetNotificationRow(fights[1]));
        Assert.NotSame(first.GetNotificationData(), second.GetNotificationData());
        Assert.Equal(("defeat_text", "victory_text"), (first.notificationNameText!.Text, second.notificationNameText!.Text));
    }

    [Fact]
    public void AListDestroyedBeforeItsRowIsMadeTakesNoRow()
    {
        BaseNotification fight = Assert.Single(Typed(NotificationCategory.Hostile, March(1, "attacked", 4)));
        // Destroyed at once, so that the list is already gone when the factory is asked for the
        // row.
        EngineObject.DestroyImmediate(parent.SceneObject);

        (NotificationRowObject? row, int failed) = Build(fight);

        Assert.Null(row);
        // A vanished list is not a failure, unlike a missing builder: the request ends quietly.
        Assert.Equal(0, failed);
    }

    [Fact]
    public void TwoNewsItemsOfOneUidShareTheirBuilder()
    {
        // Two separate objects with equal uids but different headers, made without a login.
        var first = new News("news", "news") { UniqueId = 41, Header = "One" };
        var second = new News("news", "news") { UniqueId = 41, Header = "Two" };

        // Both steps may be null; the factory is called here only so that each item has been
        // through it before the builders are compared.
        NotificationRowFactory.Instance().CreateNotificationUI(null, first, parent, null, null, null);
        NotificationRowFactory.Instance().CreateNotificationUI(null, second, parent, null, null, null);

        Assert.Same(NotificationRowFactory.Instance().GetNotificationRow(first), NotificationRowFactory.Instance().GetNotificationRow(second));
    }
}
