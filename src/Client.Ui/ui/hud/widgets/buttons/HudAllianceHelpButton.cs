/*
 * Keeps a help button visible only while other alliance members have countable requests open.
 * Alliance events, HUD notification events and scene initialisation all lead to
 * UpdateHelpNotification, which rebuilds the filtered list and then sets the badge and the
 * button's visibility from its count. UpdateHelpButton stands in front of it for changes of
 * membership, since only it hides the button for a player in no alliance. The subscriptions last
 * from Awake to OnDestroy, not from enable to disable, because the button switches off its own
 * scene object.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Events;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>Shown only while other members ask for help: it counts their requests, items aside, and opens the assistance popup.</summary>
public class HudAllianceHelpButton : Component
{
    private const string ItemRequestSubtype = "item";

    public static readonly Blueprint<HudAllianceHelpButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Help Button", root =>
    {
        HudAllianceHelpButton made = HudButtonBlueprints.Build<HudAllianceHelpButton>(root, LanguageContext.GetScriptText("hud_help_button", "Help"), UiTheme.Default);
        // The button sits on the same root as this component, so hiding it through helpButton
        // deactivates this component's object as well.
        made.helpButton = root.GetComponent<Button>();
        made.canvasGroup = root.AddComponent<CanvasGroup>();
        made.notificationTransform = root.Transform.Find("Badge Slot");
        made.hudNotificationBlueprint = HudButtonBlueprints.Badge;
        return made;
    }, startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public Button? helpButton;
    public CanvasGroup? canvasGroup;
    public Transform? notificationTransform;
    public Blueprint? hudNotificationBlueprint;
    public HUDNotification? hudNotificationInstance;
    /// <summary>
    /// Cleared and refilled on each recount, and handed out through FilteredRequests, so a caller
    /// holding that list sees it change.
    /// </summary>
    private List<AllianceHelpRequest>? filteredList;
    /// <summary>
    /// Only mutes the alliance and UI event handlers; setting it does not itself change whether the
    /// button is visible.
    /// </summary>
    private bool hidden;
    private PlayerEvents? subscribedEvents;
    private CoreGameSession? subscribedSession;

    /// <summary>The requests counted last.</summary>
    public IReadOnlyList<AllianceHelpRequest> FilteredRequests => filteredList ?? [];

    public static void OnHelpClicked()
    {
        if (WindowFactory.Instance?.GetAllianceAssistWindow() is { } result && result.contentPanel is IAllianceAssistContent panel)
        {
            // The assist page is chosen before the popup is shown. If the window or its content is
            // missing, nothing opens and only the sound is requested.
            panel.ShowAssistAllies();
            ActivityManager.Show(result.window, PanelType.Popup, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>Hidden outside an alliance; inside one, recounted.</summary>
    public void UpdateHelpButton()
    {
        // Without a current player the button is left as it is, neither shown nor hidden.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (player.HasAlliance())
        {
            UpdateHelpNotification();
        }
        else
        {
            helpButton?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Counts the open requests of other members, item requests aside, and shows the button only with one or more.</summary>
    public void UpdateHelpNotification()
    {
        // Returning here leaves the button's visibility untouched, which is why changes of
        // membership go through UpdateHelpButton.
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || player.NetworkAlliance is not { } alliance)
        {
            return;
        }

        filteredList ??= [];
        filteredList.Clear();
        // Runs before the requests are read, so that whatever it clears away is not counted.
        SharedAllianceUtils.CleanupCompletedHelps(player, alliance);
        foreach (AllianceHelpRequest request in alliance.GetHelpRequests())
        {
            // The own requests are told apart by player name. Of five requests, one by the player
            // and one of subtype "item" from another member, three are kept and the badge shows 3.
            if (request.PlayerName != player.Name && request.Subtype != ItemRequestSubtype)
            {
                filteredList.Add(request);
            }
        }

        if (filteredList.Count == 0)
        {
            hudNotificationInstance?.SceneObject.SetActive(false);
            helpButton?.SceneObject.SetActive(false);
            return;
        }

        // The badge is made when there is first something to count and reused afterwards; without
        // the null check each recount would add another badge to the slot.
        if (hudNotificationInstance == null && hudNotificationBlueprint != null && notificationTransform != null)
        {
            hudNotificationInstance = EngineUtils.InstantiateFromBlueprint(hudNotificationBlueprint, notificationTransform).GetComponent<HUDNotification>();
        }

        hudNotificationInstance?.SetValue(filteredList.Count, true);
        hudNotificationInstance?.SceneObject.SetActive(true);
        helpButton?.SceneObject.SetActive(true);
    }

    /// <summary>While hidden the button ignores events; showing it again recounts.</summary>
    public void SetHidden(bool hidden)
    {
        this.hidden = hidden;
        if (!hidden)
        {
            // Events ignored while hidden left the count stale, so it is brought up to date from
            // the alliance here.
            UpdateHelpButton();
        }
    }

    protected override void Awake()
    {
        helpButton?.OnClick.AddListener(OnHelpClicked);
        // Subscribed here rather than on enable: with no requests the object is inactive, and
        // handlers dropped on disable could not bring the button back when a request arrives.
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
            events.UIEvent += OnUIEvent;
        });
        subscribedSession = CoreGameSession.GetCurrent();
        if (subscribedSession != null)
        {
            subscribedSession.SceneInitEvent += OnSceneInit;
        }
    }

    protected override void Start() => UpdateHelpButton();

    protected override void OnDestroy()
    {
        // The stored references make sure the handlers leave the same objects they joined in
        // Awake, and setting them to null makes a second pass do nothing.
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents.UIEvent -= OnUIEvent;
            subscribedEvents = null;
        }

        if (subscribedSession != null)
        {
            subscribedSession.SceneInitEvent -= OnSceneInit;
            subscribedSession = null;
        }
    }

    private void OnSceneInit(object? sender, EventArgs args) => UpdateHelpNotification();

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        if (IsDestroyed || hidden || args == null)
        {
            return;
        }

        switch (args.EventType)
        {
            // Membership changes take the longer path, because leaving or being kicked has to hide
            // the button and UpdateHelpNotification returns early in that case.
            case AllianceEventType.Join or AllianceEventType.Leave or AllianceEventType.Kicked:
                UpdateHelpButton();
                break;
            case AllianceEventType.HelpAll or AllianceEventType.HelpSingle or AllianceEventType.HelpAdded or AllianceEventType.HelpRemove:
                UpdateHelpNotification();
                break;
        }
    }

    private void OnUIEvent(object? sender, UIEventArgs args)
    {
        if (IsDestroyed || hidden || args.eventType != UIEventType.HUDNotificationUpdate || args is not HUDNotificationEventArgs update)
        {
            return;
        }

        OnHUDNotificationUpdate(update);
    }

    private void OnHUDNotificationUpdate(HUDNotificationEventArgs args)
    {
        // Other notification types share this event and are ignored, so only assist updates cause
        // a recount.
        if (args.hudNotificationType == HUDNotificationType.AllianceAssists)
        {
            UpdateHelpNotification();
        }
    }
}
