/*
 * Holds the shared life cycle of the garrison window's tabs and the two tabs themselves. The
 * window hands a state its alliance through Init; entering the state activates it and calls
 * UpdateUI, which builds a panel and subscribes, and leaving calls CleanupUI, which drops the
 * panel and unsubscribes. While subscribed, the base class filters the player events, passes them
 * to the tab's own handler and then has the window recount its totals.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>
/// A tab of the garrison window: its panel is built on entry and dropped on leaving, and follows members leaving
/// and troops arriving or called back only while it exists.
/// </summary>
public abstract class AllianceHQUnitBreakdownState : PanelState
{
    public const string HeaderKey = "alliance_hq_header_units";

    /// <summary>
    /// The events object now followed, or null when the tab is not subscribed; detaching has to use
    /// the same object that was attached to.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public AllianceRecord? alliance { get; private set; }

    public void Init(IPanelContext? panelContext, AllianceRecord? shown)
    {
        Init(panelContext);
        alliance = shown;
    }

    protected override void SetHeader(bool animate) => zorvikWindow?.SetHeaderText(HQParts.Text(HeaderKey), false);

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        // Activated before the content is built, so the new panel is placed under an active
        // parent. Leaving runs the opposite order.
        SceneObject.SetActive(true);
        UpdateUI();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        CleanupUI();
        SceneObject.SetActive(false);
    }

    /// <summary>Builds the tab's panel and starts following the events.</summary>
    public abstract void UpdateUI();

    /// <summary>Drops the tab's panel and stops following the events.</summary>
    public abstract void CleanupUI();

    protected abstract void OnMemberLeft(long playerUid);

    protected abstract void OnGarrisonChanged();

    protected void Subscribe()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // Detaching inside the callback means that, however often it is called, the handlers
            // are attached to one events object and just once.
            Unsubscribe();
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
            events.TerritoryNodeEvent += OnTerritoryNodeEvent;
        });
    }

    protected void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents.TerritoryNodeEvent -= OnTerritoryNodeEvent;
            subscribedEvents = null;
        }
    }

    protected override void OnDestroy()
    {
        // Covers a state that is destroyed while still open and so has not gone through the
        // transition out.
        Unsubscribe();
        base.OnDestroy();
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        // A member who leaves and one who is kicked are handled alike; other alliance events are
        // ignored.
        if (IsDestroyed || args.EventType is not (AllianceEventType.MemberLeave or AllianceEventType.Kicked))
        {
            return;
        }

        // The uid is 0 when the event does not carry a player. The overview ignores it and
        // recounts, while the member list receives it as given.
        OnMemberLeft(args is AlliancePlayerUidEventArgs member ? member.targetPlayerUid : 0);
        RefreshHeader();
    }

    private void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        // The two event types form one pattern, so the destroyed check guards both. The event's
        // node is not compared with the headquarters: a change at another node also leads to a
        // refresh from current data.
        if (!IsDestroyed && args.EventType is TerritoryNodeEventType.NodeReinforced or TerritoryNodeEventType.NodeUnitsRecalled)
        {
            OnGarrisonChanged();
            RefreshHeader();
        }
    }

    // The window's totals follow the same changes as the tab, so that the two never disagree.
    private void RefreshHeader() => (GetContentPanel() as AllianceHQUnitBreakdownPanel)?.FillHeader();
}

/// <summary>The garrison by category.</summary>
public sealed class OverviewState : AllianceHQUnitBreakdownState
{
    public AllianceHQUnitOverviewPanel? overviewPanel { get; private set; }

    public override void UpdateUI()
    {
        // Clearing first makes a repeated call replace the panel instead of adding a second one.
        CleanupUI();
        overviewPanel = AllianceHQUnitOverviewPanel.Blueprint.Instantiate(SceneObject);
        overviewPanel.Init(context, alliance);
        overviewPanel.SceneObject.SetActive(true);
        Subscribe();
    }

    public override void CleanupUI()
    {
        // The panel may already have been destroyed by the engine while the field still refers to
        // it, so it is hidden only if it is alive.
        if (EngineObject.IsAlive(overviewPanel))
        {
            overviewPanel!.SceneObject.SetActive(false);
        }

        overviewPanel = EngineUtils.SafeDestroy(overviewPanel);
        Unsubscribe();
    }

    /// <summary>
    /// The whole overview is filled again whoever left, as its figures are totals over the
    /// garrison.
    /// </summary>
    protected override void OnMemberLeft(long playerUid) => overviewPanel?.Init(context, alliance);

    protected override void OnGarrisonChanged() => overviewPanel?.Init(context, alliance);
}

/// <summary>The garrison member by member.</summary>
public sealed class PerAllyState : AllianceHQUnitBreakdownState
{
    public AllianceHQUnitPerAllyPanel? perAllyPanel { get; private set; }

    public override void UpdateUI()
    {
        CleanupUI();
        perAllyPanel = AllianceHQUnitPerAllyPanel.Blueprint.Instantiate(SceneObject);
        perAllyPanel.Init(context, alliance);
        perAllyPanel.SceneObject.SetActive(true);
        // Subscribed last, so that events find a panel that has already been filled.
        Subscribe();
    }

    public override void CleanupUI()
    {
        if (EngineObject.IsAlive(perAllyPanel))
        {
            perAllyPanel!.SceneObject.SetActive(false);
        }

        perAllyPanel = EngineUtils.SafeDestroy(perAllyPanel);
        Unsubscribe();
    }

    /// <summary>
    /// Passes on just the departed member's uid, whereas a garrison change fills the whole list
    /// again.
    /// </summary>
    protected override void OnMemberLeft(long playerUid) => perAllyPanel?.HandleMemberLeave(playerUid);

    protected override void OnGarrisonChanged() => perAllyPanel?.Init(context, alliance);
}
