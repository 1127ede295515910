/*
 * Keeps the member table in step with two live sources: the player's alliance events and the
 * network handler's notifications. The base class fetches, sorts and builds the rows through
 * CreateElement, and calls OnActivated from OnEnable and OnDeactivated from OnDisable, so the
 * subscriptions are dropped when the page is disabled. A handler then changes a single row, asks
 * the base for the whole list again, or closes through ActivityManager.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// The members page of the player's alliance: every member as a row that opens the member's options, the player's
/// own row the own profile; it follows rank changes, joins, departures, kicks and renames while shown.
/// </summary>
public sealed partial class AllianceMembersPanel : BaseAllianceMembersPanel
{
    /// <summary>
    /// The objects subscribed to are kept so that OnDeactivated detaches from those same ones, even
    /// if the session has been replaced since; null means nothing is attached.
    /// </summary>
    private PlayerEvents? subscribedEvents;
    private NetworkEventHandler? subscribedNetwork;

    /// <summary>Opens what a click on a member's row opens.</summary>
    public void OnElementClick(AllianceMemberElement row) => OpenMemberRow(row, AllianceMemberOptionsPanel.DisplayState.AllianceMember);

    /// <summary>The member's row shows the new name.</summary>
    public void UpdatePlayerName(long playerUid, string? playerName) =>
        (FindAllianceMemberElement(playerUid) as SimpleAllianceMemberElement)?.UpdateName(playerName);

    protected override void SetupTableSorting()
    {
        // Runs from the base's Awake; each comparator gets the index of the column it is set on,
        // so a width added to CellWidths needs a comparison for its index too.
        for (int column = 0; column < SimpleAllianceMemberElement.CellWidths.Length; column++)
        {
            guiTable?.SetCellComparer(column, new SimpleAllianceMemberComparator(column));
        }
    }

    protected override AllianceMemberElement CreateElement(RectTransform parentTransform, Player member) =>
        CreateRow(SimpleAllianceMemberElement.Blueprint, parentTransform, member, AllianceMemberOptionsPanel.DisplayState.AllianceMember);

    protected override void OnActivated()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            // Removing first keeps a single subscription if this runs twice on the same object,
            // and removing a handler that is not attached does nothing.
            events.AllianceEvent -= OnAllianceEvent;
            events.AllianceEvent += OnAllianceEvent;
        });
        // Without a session or its network handler the page follows the alliance events alone.
        if (GameSession.GetCurrentSession()?.GetNetworkEventHandler() is { } network)
        {
            subscribedNetwork = network;
            network.NotificationEvents -= OnNotificationEvent;
            network.NotificationEvents += OnNotificationEvent;
        }
    }

    protected override void OnDeactivated()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }

        if (subscribedNetwork != null)
        {
            subscribedNetwork.NotificationEvents -= OnNotificationEvent;
            subscribedNetwork = null;
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        LogUtils.Log("AllianceEvent [eventType=" + args.EventType + "]");
        switch (args.EventType)
        {
            case AllianceEventType.MemberMakeLeader:
                RequestAllianceUpdate();
                break;
            // The condition applies to both rank changes. Only this member's row is refilled,
            // where it stands and without a new request; a member without a row is skipped.
            case AllianceEventType.MemberPromote or AllianceEventType.MemberDemote when args is AllianceMemberEventArgs { member: { } member }:
                FindAllianceMemberElement(member.GetUniqueId())?.Init(context, member);
                break;
            // KickPlayer ignores a uid that has no row, so a kick that arrives here and again as a
            // notification takes the row out once.
            case AllianceEventType.MemberKicked when args is AlliancePlayerUidEventArgs kicked:
                KickPlayer(kicked.targetPlayerUid);
                break;

            // The join's notification can arrive before the new member's record does; the event comes once it is held.
            case AllianceEventType.MemberJoin or AllianceEventType.MemberLeave:
                RequestAllianceUpdate();
                break;
        }
    }

    private void OnNotificationEvent(object? sender, AbstractNotificationEvent args)
    {
        if (IsDestroyed || args is not NetworkNotificationEvent { BaseNotification: { } notification })
        {
            return;
        }

        // Tested before the AllianceNotification filter below, which returns on any other type and
        // would drop a notification that is only social.
        if (notification is SocialNotification { source: NotificationSource.Kick })
        {
            ActivityManager.Close(true);
            return;
        }

        if (notification is not AllianceNotification alliance)
        {
            return;
        }

        LogUtils.Log("Alliance notification [source=" + alliance.source + "]");
        switch (alliance.source)
        {
            case NotificationSource.Join or NotificationSource.Leave:
                RequestAllianceUpdate();
                break;
            case NotificationSource.Kick when alliance is AllianceTargetNotification kick:
                // With no current player the right side is null, the comparison is false, and the
                // kick is handled as another member's: only the row goes.
                if (kick.targetUid == Player.GetCurrentPlayer()?.GetUniqueId())
                {
                    ActivityManager.Close(true);
                }
                else
                {
                    KickPlayer(kick.targetUid);
                }

                break;
            case NotificationSource.NameChange:
                UpdatePlayerName(alliance.playerUid, alliance.playerName);
                break;
        }
    }
}
