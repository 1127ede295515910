/*
 * Applies alliance reports about settings, items, trials and pacts, and one about a boosted march,
 * to the signed-in player's own data. HandleAlliance picks the method by the report's source and
 * passes the report already cast. The methods share no state of their own: they change the
 * player's alliance or march first and then raise an event, so that listeners read the new values.
 * When the alliance, trial or march concerned is not held, nothing is changed, though some methods
 * also log it.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Events.Notifications;

public partial class AllianceNotificationProcessor
{
    /// <summary>
    /// Compared with the used item's subtype in HandleUseItem; a report about another item, or with
    /// no item, leaves the alliance's name and tag alone.
    /// </summary>
    public const string RenameItemSubtype = "alliance_rename";

    private static void HandleEditNotification(Player player, EditAllianceNotification notification)
    {
        // The comparison goes by enum value, so a setting declared after Discord ends here without
        // a change or an event. A new setting must be placed with that in mind.
        if (notification.allianceSetting > AllianceSetting.Discord || player.NetworkAlliance is not { } alliance)
        {
            return;
        }

        switch (notification.allianceSetting)
        {
            case AllianceSetting.Status:
            case AllianceSetting.Icon:
            case AllianceSetting.Faction:
                // Parsing comes before any assignment, so a bad value leaves the alliance
                // untouched. "12" gives 12, while a missing value, "1,000" or "1.5" throws
                // FormatException and a number too large for an int throws OverflowException;
                // neither is caught here.
                int number = int.Parse(notification.value ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);
                if (notification.allianceSetting == AllianceSetting.Status)
                {
                    alliance.Status = (Model.Alliances.AllianceStatus)number;
                }
                else if (notification.allianceSetting == AllianceSetting.Icon)
                {
                    alliance.Icon = number;
                }
                else
                {
                    alliance.Faction = number;
                }

                Raise(new AllianceIntSettingEventArgs(alliance, AllianceEventType.SettingChanged, notification.allianceSetting, number));
                // Returns instead of breaking, because the numeric event has been raised and the
                // string event after the switch would announce the same change twice.
                return;
            case AllianceSetting.Description:
                alliance.Description = notification.value;
                break;
            case AllianceSetting.Language:
                alliance.Language = notification.value;
                break;
            case AllianceSetting.Discord:
                alliance.DiscordLink = notification.value;
                break;
            case AllianceSetting.Motd:
                alliance.MessageOfTheDay = notification.value;
                // Uses the time the report was sent, so a report handled late still shows when the
                // message really changed.
                alliance.MessageOfTheDayChangedTime = notification.notification.GetSentTime();
                break;
        }

        // Serves the text settings, which break out of the switch; the value is passed on as
        // received and may be null.
        Raise(new AllianceStringSettingEventArgs(alliance, AllianceEventType.SettingChanged, notification.allianceSetting, notification.value));
    }

    private static void HandleUseItem(Player player, UseItemAllianceNotification notification)
    {
        // The tag changes with the name, and the open alliance views hear of it as they do of the member's own rename.
        if (player.NetworkAlliance is { } alliance && notification.item?.Subtype == RenameItemSubtype)
        {
            alliance.Name = notification.newName;
            alliance.Tag = notification.newTag;
            Raise(new AllianceTextEventArgs(alliance, AllianceEventType.NameChanged, notification.newName));
        }
    }

    private static void HandleAddItem(Player player, AddItemAllianceNotification notification)
    {
        // Without an alliance there is no store to put the item in, so the report is logged and
        // dropped.
        if (player.NetworkAlliance is not { } alliance)
        {
            LogUtils.LogWarning("Alliance add item without alliance");
            return;
        }

        alliance.AddAllianceItem(notification.GetAllianceItem());
    }

    private static void HandleClaimedTrialReward(Player player, ClaimedTrialRewardAllianceNotification notification)
    {
        // Marks the first trial with the reported subtype. With no alliance or no such trial, no
        // event is raised either.
        if (player.NetworkAlliance?.GetTrials().Find(trial => trial.Subtype == notification.subtype) is { } trial)
        {
            trial.Claimed = true;
            SharedPlayerUtils.GetPlayerEvents()?.InvokeTrialEvent(new TrialEventArgs(trial, TrialEventType.Claimed));
        }
    }

    private static void HandleRemovedNapAlliance(Player player, RemovedNapAllianceNotification notification)
    {
        player.NetworkAlliance?.RemoveNapAlliance(notification.napAllianceUid);
        // The map event is raised even when the player has no alliance and nothing was removed.
        SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.TriggerUpdate));
    }

    /// <summary>A member's boost on one of the player's marches: the server's new stage times replace the known ones.</summary>
    private static void HandleUseItemMarch(Player player, UseItemMarchAllianceNotification notification)
    {
        // The report can concern another member's march, which is not looked up here.
        if (notification.targetUid != player.GetUniqueId())
        {
            return;
        }

        if (player.GetMarch(notification.targetMarchId) is not { } march)
        {
            LogUtils.LogError("Player uid matched the AllianceUseItemMarchNotification but the march id was not found on the player!");
            return;
        }

        // An old time of 0 or less counts as unknown and is not compared. A boost should bring
        // completion forward, so 500 becoming 600 is logged, while 500 becoming 400 is not; in
        // both cases the new time is applied below.
        long old = march.StageCompleteTime;
        if (old > 0 && old < notification.stageCompleteTime)
        {
            LogUtils.LogWarning("Stage complete time increased");
            LogUtils.LogWarning("Stage complete time new: " + notification.stageCompleteTime + " old: " + old
                + " server: " + TimerManager.GetServerTimeSeconds());
        }

        march.SetStageStartTime(notification.stageStartTime);
        march.SetStageCompleteTime(notification.stageCompleteTime);
        // Raised after both times are set, so listeners that work out the remaining time do not
        // mix an old start with a new end.
        SharedPlayerUtils.GetPlayerEvents()?.InvokeMarchEvent(new MarchEventArgs(player, march, MarchEventArgs.MarchEventType.MarchBoosted, false));
    }
}
