/*
 * Lets the player pick the alliance member who will receive an item from the alliance's stock.
 * Init clears the old rows, then builds new ones at once if the member list is cached, or waits
 * for the container's MembersRetrieved event. Pressing a row goes through SetSelectedAlly, which
 * keeps one row selected and sets the look of the continue button; OnContinueClick passes the
 * member and the item on to the send window. While enabled the panel also listens to alliance
 * events and goes home when the gift can no longer be made.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The gift window: the alliance's members with a search field; one is chosen and continue opens the sending.</summary>
public sealed partial class AllianceItemsGiftPanel : ZorvikContentPanel
{
    public const string headerSelectAllyText = "alliance_item_gift_header";
    public const int MembersRefreshSeconds = 300;

    /// <summary>
    /// The events object this panel is hooked to, kept so that OnDisable detaches from the same
    /// object; null when not subscribed.
    /// </summary>
    private PlayerEvents? subscribedEvents;
    /// <summary>
    /// Not null exactly while OnMembersRetrieved is attached to it. Change the two together, as
    /// Init and StopWaiting do, or a handler is left behind.
    /// </summary>
    private AllianceContainer? waitingContainer;

    public Blueprint<GiftAllyComponent>? tradeAllyBlueprint { get; set; }

    public List<GiftAllyComponent> tradeComponents { get; private set; } = [];

    public GiftAllyComponent? selectedAllyComponent { get; private set; }

    /// <summary>The search field, laid out in the window's blueprint above the rows.</summary>
    public TradeSearchAllyComponent? searchComponent { get; set; }

    /// <summary>The footer, laid out in the window's blueprint below the rows.</summary>
    public GiftConfirmPanel? giftConfirmComponent { get; set; }

    public RectTransform? contentTransform { get; set; }

    public AllianceItem? item { get; private set; }

    public void Init(AllianceItem? shownItem)
    {
        // Goes first because SpawnAllyComponents starts a new list, and rows still in the old one
        // would stay on screen with nothing left to destroy them.
        DestroyRows();
        if (Player.GetCurrentPlayer() is { } player && player.HasAlliance()
            && GameManager.GetPlayerSessionHelper()?.GetAllianceSystemCache()?.GetContainer(player.GetAllianceUid(), MembersRefreshSeconds) is { } container)
        {
            // Drops an earlier wait before a new one can start, so a second Init does not leave
            // two handlers that would each spawn the rows.
            StopWaiting();
            if (container.LookupMembers() is { } members)
            {
                SpawnAllyComponents(members);
            }
            else
            {
                waitingContainer = container;
                container.MembersRetrieved += OnMembersRetrieved;
            }
        }

        // Cleared without notifying, since the filter has nothing to do here: new rows are spawned
        // active, and an empty text would show them all anyway.
        searchComponent?.searchInput?.SetTextWithoutNotify(string.Empty);
        SetSelectedAlly(null);
        item = shownItem;
    }

    public override void SetHeader()
    {
        // The fallback is null so that a missing translation can be told apart; the header then
        // keeps its present text and the gap is logged.
        if (LanguageContext.GetScriptText(headerSelectAllyText, null) is not { } text)
        {
            LogUtils.LogWarning("Translation entry is null for " + headerSelectAllyText);
            return;
        }

        zorvikWindow?.SetHeaderText(text.ToUpperInvariant(), true);
    }

    /// <summary>Shows every row for an empty text, else the rows whose member's name holds it, in any case.</summary>
    public void ApplyFilter(string filter)
    {
        if (tradeComponents.Count == 0)
        {
            return;
        }

        // Both sides are lowered with the invariant culture and compared ordinally, so the result
        // does not depend on the device's language. A filter of "AN" becomes "an" and keeps "Dana"
        // but hides "Omar".
        string wanted = filter.ToLowerInvariant();
        foreach (GiftAllyComponent row in tradeComponents)
        {
            // A row without a member has no name to match, so it is logged and hidden even when
            // the filter is empty.
            if (row.GetPlayer() is not { } member)
            {
                LogUtils.LogError("Player is null");
                row.SceneObject.SetActive(false);
                continue;
            }

            row.SceneObject.SetActive(wanted.Length == 0 || (member.GetDisplayName() ?? string.Empty).ToLowerInvariant().Contains(wanted, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Makes one active row per member, in the order of the list. It does not destroy existing
    /// rows, so DestroyRows must have run before. Without a blueprint or a parent the list simply
    /// stays empty.
    /// </summary>
    public void SpawnAllyComponents(List<Player> allies)
    {
        tradeComponents = new List<GiftAllyComponent>(allies.Count);
        if (tradeAllyBlueprint == null || contentTransform == null)
        {
            return;
        }

        foreach (Player ally in allies)
        {
            GiftAllyComponent row = tradeAllyBlueprint.Instantiate(contentTransform.SceneObject);
            row.SceneObject.SetActive(true);
            // Each row is given SetSelectedAlly as its callback, which is how a choice in a row
            // gets back to the panel.
            row.Init(Context, ally, SetSelectedAlly);
            tradeComponents.Add(row);
        }
    }

    public void SetSelectedAlly(GiftAllyComponent? row)
    {
        // The old row is cleared and the button disabled before the new row is applied. Pressing
        // the selected row again therefore ends with it still selected, and passing null ends with
        // no choice and a disabled look.
        selectedAllyComponent?.SetSelected(false);
        AllianceHelpParts.SetLook(giftConfirmComponent?.continueButton, ButtonType.Disabled);
        selectedAllyComponent = row;
        if (row != null)
        {
            row.SetSelected(true);
            AllianceHelpParts.SetLook(giftConfirmComponent?.continueButton, ButtonType.Default);
        }
    }

    public void OnContinueClick()
    {
        // Checks the choice itself and does not rely on the button's look, which SetSelectedAlly
        // changes separately.
        if (selectedAllyComponent?.GetPlayer() is not { } member)
        {
            LogUtils.LogError("Not selected an ally to gift");
            return;
        }

        LogUtils.Log("On Gift Confirm Panel Click");
        if (WindowFactory.Instance?.GetAllianceSendGiftWindow() is { } made && made.contentPanel is SendGiftPanel send)
        {
            // The send panel gets its member and item before it is shown, so it does not open with
            // the data of an earlier gift.
            send.Init(member, item, SendGiftPanelState.Send);
            ActivityManager.Show(made.window, PanelType.Popup, false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // The button and the field's change event run the same filter; the button reads the text
        // at the moment of the press.
        searchComponent?.searchButton?.Button?.OnClick.AddListener(() => ApplyFilter(searchComponent.searchInput?.Text ?? string.Empty));
        searchComponent?.searchInput?.OnValueChanged.AddListener(ApplyFilter);
        giftConfirmComponent?.continueButton?.Button?.OnClick.AddListener(OnContinueClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
        });
    }

    protected override void OnDisable()
    {
        // Both the alliance events and a pending member request are let go here, so a list that
        // arrives after closing does not spawn rows in a hidden window.
        Unsubscribe();
        StopWaiting();
        base.OnDisable();
    }

    private void OnMembersRetrieved(object? sender, RetrievedEventArgs<List<Player>> args)
    {
        // The wait ends with the first answer, even an empty one, so the rows are not spawned
        // again by a later retrieval.
        StopWaiting();
        if (!IsDestroyed && args.Value is { } members)
        {
            SpawnAllyComponents(members);
            // The player may have typed while the list was loading, so the text is applied to the
            // rows that have just arrived.
            ApplyFilter(searchComponent?.searchInput?.Text ?? string.Empty);
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        if (IsDestroyed || args == null)
        {
            return;
        }

        // Leaving or being kicked closes the window whatever the item. An item event closes it
        // only if the held item has run out: a quantity of 0 or a duration below 1 does, while
        // quantity 3 with duration 50 keeps it open.
        if (args.EventType is AllianceEventType.Leave or AllianceEventType.Kicked
            || (args.EventType == AllianceEventType.AllianceItem && item is { } held && (held.Duration < 1 || held.Quantity == 0)))
        {
            ActivityManager.Home();
        }
    }

    private void DestroyRows()
    {
        foreach (GiftAllyComponent row in tradeComponents)
        {
            EngineUtils.SafeDestroy(row);
        }

        tradeComponents.Clear();
        // Cleared with the rows, so that the next SetSelectedAlly does not call into a row that
        // has been destroyed.
        selectedAllyComponent = null;
    }

    private void StopWaiting()
    {
        if (waitingContainer != null)
        {
            waitingContainer.MembersRetrieved -= OnMembersRetrieved;
            waitingContainer = null;
        }
    }

    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }
    }
}
