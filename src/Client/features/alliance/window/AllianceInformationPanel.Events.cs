/*
 * Keeps the page current while it is enabled. OnEnable asks for the alliance, at once or as soon
 * as a details component is set, and subscribes to the player's alliance and rally events;
 * OnDisable undoes those event subscriptions and drops the alliance. OnAllianceEvent maps an event
 * to the part it touches: a label, the counts, the member figures or the whole page. A kick of the
 * current player closes the window instead.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

public sealed partial class AllianceInformationPanel
{
    /// <summary>
    /// The object subscribed to is kept so that OnDisable unsubscribes from that same one.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    protected override void OnEnable()
    {
        // A uid of 0 means no alliance has been set. The request is repeated on each enabling
        // because OnDisable clears the record but keeps the uid.
        if (allianceUid != 0)
        {
            if (detailsRequestComponent != null)
            {
                detailsRequestComponent.RequestAlliance(null, OnAllianceReceived);
            }
            else
            {
                // Removing before adding keeps a single subscription, even when the page is
                // enabled several times before a component arrives.
                DetailsRequestComponentSet -= RequestOnceSet;
                DetailsRequestComponentSet += RequestOnceSet;
            }
        }

        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent -= OnAllianceEvent;
            events.AllianceEvent += OnAllianceEvent;
            events.RallyEvent -= OnRallyEvent;
            events.RallyEvent += OnRallyEvent;
        });
    }

    protected override void OnDisable()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents.RallyEvent -= OnRallyEvent;
            subscribedEvents = null;
        }

        alliance = null;
    }

    private void RequestOnceSet()
    {
        // Removed first, so that it runs for one setting only. Setting the component to null
        // raises the event too, hence the null check on the request.
        DetailsRequestComponentSet -= RequestOnceSet;
        detailsRequestComponent?.RequestAlliance(null, OnAllianceReceived);
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        if (IsDestroyed || args == null)
        {
            return;
        }

        switch (args.EventType)
        {
            case AllianceEventType.Kicked:
                ActivityManager.Close(true);
                break;
            case AllianceEventType.NameChanged:
                UpdateNameAndTag(alliance?.Tag, alliance?.Name);
                break;
            case AllianceEventType.DescriptionChanged:
                announcementDescriptionPanel?.UpdateDescription();
                break;
            case AllianceEventType.SettingChanged when args is AllianceSettingEventArgs setting:
                OnSettingChanged(setting.Setting);
                break;
            case AllianceEventType.MotdChanged:
                announcementDescriptionPanel?.UpdateMotd();
                break;
            // Repopulating with the changed record also looks the members up again, and the new
            // leader is found in that list.
            case AllianceEventType.MemberMakeLeader when args.Alliance is { } changed:
                PopulatePanel(changed);
                break;
            case AllianceEventType.MemberKicked when args is AlliancePlayerUidEventArgs kicked:
                OnMemberKicked(kicked.targetPlayerUid);
                break;
            case AllianceEventType.MemberJoin:
                // A join asks for the members through the details component, while a leave works
                // from the container's list; both end in UpdateMembers, which also stamps the list
                // as fresh.
                detailsRequestComponent?.RequestAllianceMembers(null, UpdateMembers);
                break;
            case AllianceEventType.MemberLeave:
                if (CachedMembers() is { } left)
                {
                    UpdateMembers(left);
                }

                break;
            case AllianceEventType.HelpRequested or AllianceEventType.HelpAdded or AllianceEventType.HelpRemove:
                bottomRightButtonsPanel?.UpdateCounts();
                break;
            case AllianceEventType.DiscordLinkChanged:
                announcementDescriptionPanel?.UpdateSocialLinks(alliance?.DiscordLink);
                break;
        }
    }

    /// <summary>
    /// Leads to the same update methods as the dedicated events; a setting not listed changes
    /// nothing on the page.
    /// </summary>
    private void OnSettingChanged(AllianceSetting setting)
    {
        switch (setting)
        {
            case AllianceSetting.Status:
                UpdateStatus();
                break;
            case AllianceSetting.Icon:
                UpdateEmblem();
                break;
            case AllianceSetting.Description:
                announcementDescriptionPanel?.UpdateDescription();
                break;
            case AllianceSetting.Motd:
                announcementDescriptionPanel?.UpdateMotd();
                break;
            case AllianceSetting.Language:
                UpdateLanguage();
                break;
        }
    }

    /// <summary>The player kicked closes the window; another member kicked lowers the power, the count staying until a refresh.</summary>
    private void OnMemberKicked(long kickedUid)
    {
        // With no current player the right side is null, so the comparison is false and the window
        // stays open.
        if (kickedUid == Player.GetCurrentPlayer()?.GetUniqueId())
        {
            ActivityManager.Close(true);
            return;
        }

        if (CachedMembers() is { } members)
        {
            UpdatePower(members);
        }
    }

    /// <summary>
    /// Null when allianceUid has no container or the container gives no list; callers then leave
    /// the figures as they are.
    /// </summary>
    private List<Player>? CachedMembers() => SharedAllianceUtils.GetAllianceContainer(allianceUid)?.LookupMembers();

    /// <summary>
    /// The page shows no rallies, so the event changes nothing here; it is only logged when the
    /// current player has no alliance.
    /// </summary>
    private void OnRallyEvent(object? sender, RallyEventArgs args)
    {
        if (Player.GetCurrentPlayer() is { } player && !player.HasAlliance())
        {
            LogUtils.LogWarning("Current player no longer has an Alliance but received Rallies.");
        }
    }
}
