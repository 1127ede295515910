using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

// The leftovers' helpers: the inbox's fights badge as the tab shown counts it, the mission whose rewards a
// mission's "view all" shows, and a fighter's level in the battle's tactical overview.
public static partial class WindowAgreement
{
    // A load counts the tab's messages the server holds unread; choosing a row counts the tab shown again from its rows,
    // where one the window has shown read (the first, chosen as the tab fills, or one picked) no longer counts, though
    // the server holds it unread until the tab is marked read. A tab opened before its messages were loaded (from the
    // recent fights) is marked read only once it is chosen again, so until then its badge reads as the last of the two
    // counts left it; each is read from the server's messages.
    private static ExpectedFigure? UnreadShown(WindowFigure figure, ServerCopy server, NotificationsPanelTab tab)
    {
        if (figure.Row<NotificationsPanelController>() is not { } inbox)
        {
            return null;
        }

        if (inbox.GetCurrentTabContent() is not { } shown || shown.notificationTabType != tab || !shown.HasUnread())
        {
            return Unread(server, tab);
        }

        long fromRows = Messages(server).Count(message => TabOf(message) == tab && !Read(message) && !shown.WasSeenRead(ServerCopy.Number(message["id"])));
        decimal read = NumberPart().Match(figure.Text) is { Success: true } match ? Read(match).Value : -1;
        return read == fromRows && fromRows > 0 ? ExpectedFigure.Of(fromRows) : Unread(server, tab);
    }

    private static string? TileKind(WindowFigure figure) => figure.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype();

    // The mission whose "view all" was pressed: the one the pop-up of the chapter's map beneath shows, by its chapter
    // and its place in the data set's chapter. None where the window was not opened from a pop-up.
    private static string? ViewedMission(ServerCopy server)
    {
        if (ActivityManager.GetCurrentActivity()?.GetStack() is not { } stack)
        {
            return null;
        }

        ExpeditionMissionSelectPopup? popup = Enumerable.Range(0, stack.Count()).Select(stack.ElementAt)
            .Select(data => (data?.Panel as ContentWindow)?.ContentPanel).OfType<ExpeditionMissionSelectPanel>()
            .Select(map => map.missionSubPanel?.missionSelectPopupInstance).FirstOrDefault(shown => shown is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true });
        return popup?.chapter?.Subtype is { } chapter ? MissionSubtype(server, chapter, popup.missionIndex) : null;
    }

    // The data set's drop of the mission viewed that the block stands for: the mission's drops are shown in its order.
    private static JsonObject? ViewedDrop(WindowFigure figure, ServerCopy server)
    {
        if (figure.Row<RewardChanceBundle>() is not { } bundle || figure.Row<RewardChanceInformationPanel>() is not { } panel
            || ViewedMission(server) is not { } mission)
        {
            return null;
        }

        int place = panel.rewardBundles.IndexOf(bundle);
        return MissionDocument(server, mission)?["rewards"]?.AsArray().ElementAtOrDefault(place)?["subtype"] is JsonValue drop
            ? Document(server, "random_reward", drop.GetValue<string>())
            : null;
    }

    // A fighter of the player's side is the player's carrier on the server; an enemy is one of the data set's carriers
    // of the battle's wave, at the wave's level (0 where it writes none, as the mission's briefing reads it too).
    private static (string Kind, int Level, int Rank, bool Owned)? Fighter(WindowFigure figure, ServerCopy server)
    {
        if (figure.Row<Zorvikar.Client.Features.Battle.Overview.TacticalOverviewListComponent>()?.assignedActor is not { AssignedCarrier.Subtype: { } kind } fighter)
        {
            return null;
        }

        if (fighter.Owner != Zorvikar.Client.Features.Battle.ActorOwner.Enemy)
        {
            return ServerCarrier(server, fighter.AssignedCarrier.Id) is { } held
                ? ((string)held["subtype"]!, (int)ServerCopy.Number(held["level"]), (int)ServerCopy.Number(held["rank"]), true) : null;
        }

        if (figure.Row<Zorvikar.Client.Features.Battle.Overview.ExpeditionTacticalOverviewPanel>() is not { currentMission.Subtype: { } mission } overview)
        {
            return null;
        }

        List<int> levels = [.. (MissionDocument(server, mission)?["waves"]?.AsArray().ElementAtOrDefault(overview.waveIndex)?["carriers"]?.AsArray().OfType<JsonObject>() ?? [])
            .Where(enemy => (string?)enemy["subtype"] == kind).Select(enemy => (int)ServerCopy.Number(enemy["level"]))];
        return levels.Count == 0 ? null : (kind, levels.Contains(fighter.AssignedCarrier.Level) ? fighter.AssignedCarrier.Level : levels[0], 0, false);
    }
}
