/*
 * Rebuilds the list of an alliance's item stacks whenever it is shown an alliance or an item event
 * arrives. Init stores the alliance, drops the old rows and then shows either the notice or one
 * new row per listed stack. While enabled, the component listens for alliance events: an item
 * change calls Init again with the stored alliance, and leaving or being kicked goes back from the
 * window. The handler must come off on disable and destroy.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The inventory's rows: one per stack that still holds something and still lasts, or the notice that there are none.</summary>
public sealed class AllianceItemsInventoryPanelContent : ZorvikContentSubComponent
{
    public const string AllianceItemsText = "alliance_items_inventory_explanation";
    public const string NoAllianceItemsText = "alliance_items_inventory_no_items";

    /// <summary>
    /// The events object the handler was added to, kept so the handler is removed from that same
    /// object; null means not subscribed.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public SceneObject? noItemsPanel { get; set; }

    public RectTransform? contentPanel { get; set; }

    public Blueprint<AllianceItemsInventoryItemComponent>? allianceItemComponentBlueprint { get; set; }

    /// <summary>
    /// The rows made by the last Init; DestroyRows relies on this list to find them.
    /// </summary>
    public List<AllianceItemsInventoryItemComponent> itemComponents { get; } = [];

    public Label? headerBlurb { get; set; }

    public Label? noItemsBlurb { get; set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>A stack is listed while it holds at least one and lasts at least a second.</summary>
    public static bool IsListed(AllianceItem item) => item.Quantity >= 1 && item.Duration >= 1;

    public void Init(IPanelContext? panelContext, AllianceRecord? shown)
    {
        SetContext(panelContext);
        alliance = shown;
        DestroyRows();
        // A null alliance and one whose stacks are all filtered out end alike: a stack of 5 with
        // duration 0 still leaves the notice showing.
        if (shown == null || !shown.GetAllianceItems().Any(IsListed))
        {
            noItemsPanel?.SetActive(true);
            return;
        }

        noItemsPanel?.SetActive(false);
        if (allianceItemComponentBlueprint == null || contentPanel == null)
        {
            LogUtils.LogWarning("Missing row blueprint on " + nameof(AllianceItemsInventoryPanelContent));
            return;
        }

        foreach (AllianceItem item in shown.GetAllianceItems().Where(IsListed))
        {
            AllianceItemsInventoryItemComponent row = allianceItemComponentBlueprint.Instantiate(contentPanel.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, item, shown);
            itemComponents.Add(row);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        headerBlurb.SafeSetText(AllianceHelpParts.Text(AllianceItemsText, "Members with the right rank can hand the alliance's items to any member."));
        noItemsBlurb.SafeSetText(AllianceHelpParts.Text(NoAllianceItemsText, "The alliance holds no items."));
        // Dropping any earlier subscription first keeps one event from rebuilding the list twice.
        Unsubscribe();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
        });
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        // An event can still reach a destroyed component, whose rows must not be rebuilt.
        if (IsDestroyed || args == null)
        {
            return;
        }

        if (args.EventType is AllianceEventType.Leave or AllianceEventType.Kicked)
        {
            ActivityManager.Back();
        }
        else if (args.EventType == AllianceEventType.AllianceItem)
        {
            // The stored alliance is read again, so stacks that ran out lose their rows and new
            // ones gain them.
            Init(Context, alliance);
        }
    }

    private void DestroyRows()
    {
        foreach (AllianceItemsInventoryItemComponent row in itemComponents)
        {
            EngineUtils.SafeDestroy(row);
        }

        // Without this the next rebuild would destroy the same rows a second time.
        itemComponents.Clear();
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
