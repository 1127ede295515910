/*
 * Ties the recipient, the item display and the quantity control together for one gift. Init stores
 * the arguments and passes them to the two containers, which do the showing and sending. While
 * enabled, the window listens for alliance events and goes home when the player leaves, is kicked
 * or the item runs out. OnPanelRefresh checks the player's inventory and then updates the counts
 * of both containers.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The send-gift window: who receives, the item, and the quantity control that sends the grant.</summary>
public sealed partial class SendGiftPanel : ZorvikContentPanel
{
    public const string sendGiftHeaderText = "send_gift_header";
    public const string youAreSendingToText = "send_gift_details";

    /// <summary>
    /// The events object that OnEnable attached to, kept so that OnDisable detaches from that same
    /// one; null while not subscribed.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public RichLabel? detailsHeaderText { get; set; }

    /// <summary>The item's container, laid out in the window's blueprint.</summary>
    public SendGiftInfoContainer? infoContainer { get; set; }

    /// <summary>The quantity control, laid out in the window's blueprint.</summary>
    public SendGiftButtonContainer? buttonContainer { get; set; }

    public SendGiftPanelState panelState { get; private set; }

    public AllianceItem? item { get; private set; }

    public Player? target { get; private set; }

    public void Init(Player? targetPlayer, AllianceItem? shownItem, SendGiftPanelState state)
    {
        target = targetPlayer;
        item = shownItem;
        panelState = state;
        if (targetPlayer != null)
        {
            // The outer colour tag wraps the pattern while its {0} is still open, and the name is
            // then filled in with a tag of its own, so it stands out inside the white text.
            detailsHeaderText.SafeSetText(StringUtils.SafeFormat(TextUtils.ColorTag(AllianceHelpParts.Text(youAreSendingToText, "You are sending to {0}"), "#FFFFFF"),
                TextUtils.ColorTag(targetPlayer.GetDisplayName(), "#D4A375")));
        }

        infoContainer?.Init(Context, shownItem, state);
        // Without a target the uid passed on is 0, and the header above keeps its earlier text.
        buttonContainer?.Init(shownItem, targetPlayer?.GetUniqueId() ?? 0, state);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(AllianceHelpParts.Text(sendGiftHeaderText, "Send Gift"), true);

    /// <summary>On top again: without the item in the player's own inventory the window steps back; otherwise its counts are read again.</summary>
    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        Player? player = Player.GetCurrentPlayer();
        // A missing current player also counts as having no items, so the window steps back then
        // too. The return keeps the counts from being refreshed on a window that is closing.
        if (infoContainer != null && infoContainer.HasNoItems(player))
        {
            ActivityManager.Back();
            return;
        }

        infoContainer?.OnPanelRefresh(player);
        buttonContainer?.OnPanelRefresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // The subscription is made inside the callback, because the events object is handed over
        // there.
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
        });
    }

    protected override void OnDisable()
    {
        // Null when the callback has not supplied an events object, in which case there is nothing
        // to detach.
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }

        base.OnDisable();
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        if (IsDestroyed || args == null)
        {
            return;
        }

        // Leaving or being kicked ends the gift whatever the item. An item event ends it only for
        // a spent stack: Quantity 3 with Duration 0 goes home, while Quantity 3 with Duration 60
        // falls through to the update below.
        if (args.EventType is AllianceEventType.Leave or AllianceEventType.Kicked
            || (args.EventType == AllianceEventType.AllianceItem && item is { } held && (held.Duration < 1 || held.Quantity == 0)))
        {
            ActivityManager.Home();
            return;
        }

        if (args.EventType == AllianceEventType.AllianceItem)
        {
            // Only the item display is set up again; the quantity control is not, because its Init
            // would put the player's choice back to 1.
            infoContainer?.Init(Context, item, panelState);
        }
    }
}
