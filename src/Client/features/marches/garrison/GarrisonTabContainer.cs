/*
 * Switches between the stationed and donated contents and keeps the visible one current. A tab
 * click or an outside caller enters through SetStationed or SetDonated, which build the widgets if
 * needed and pass the two sides to Show in opposite order. Show alone sets activeHeader, and the
 * event handlers refresh through it, so an event never redraws the hidden content. The handlers
 * are attached in OnEnable and detached in OnDisable.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The garrison's two tabs, allies' troops stationed here and the player's troops donated to allies; the shown
/// tab is rebuilt from the model on every switch and on the player events that change what it lists.
/// </summary>
public partial class GarrisonTabContainer : Component
{
    /// <summary>
    /// The events object the handlers were attached to, kept so that OnDisable detaches from that
    /// same instance; null while nothing is attached.
    /// </summary>
    private PlayerEvents? subscribed;

    public StandardTab? stationedTroopsTab { get; private set; }

    public StandardTab? donatedTroopsTab { get; private set; }

    public GarrisonStationedHeaderComponent? stationedTroopsContainer { get; private set; }

    public GarrisonDonatedHeaderComponent? donatedTroopsContainer { get; private set; }

    public GarrisonHeaderBase? activeHeader { get; private set; }

    public ZorvikContentPanel? Panel { get; set; }

    /// <summary>Whether the stationed-troops tab was last asked for.</summary>
    public bool IsStationed => activeHeader != null && activeHeader == stationedTroopsContainer;

    public void SetStationed()
    {
        EnsureBuilt();
        Show(stationedTroopsContainer, donatedTroopsContainer, stationedTroopsTab, donatedTroopsTab);
    }

    public void SetDonated()
    {
        EnsureBuilt();
        Show(donatedTroopsContainer, stationedTroopsContainer, donatedTroopsTab, stationedTroopsTab);
    }

    /// <summary>
    /// Does nothing until a tab has been chosen, since activeHeader is null before the first Show.
    /// </summary>
    public void RefreshContent() => activeHeader?.Refresh();

    protected override void Awake() => EnsureBuilt();

    protected override void OnEnable() =>
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribed = events;
            // Removing before adding keeps each handler attached once even if this callback runs
            // again for the same object; removing an absent handler has no effect.
            events.AllianceEvent -= OnAllianceEvent;
            events.AllianceEvent += OnAllianceEvent;
            events.UnitEvent -= OnUnitEvent;
            events.UnitEvent += OnUnitEvent;
            events.CombatResultEvent -= OnCombatResult;
            events.CombatResultEvent += OnCombatResult;
        });

    protected override void OnDisable()
    {
        if (subscribed != null)
        {
            subscribed.AllianceEvent -= OnAllianceEvent;
            subscribed.UnitEvent -= OnUnitEvent;
            subscribed.CombatResultEvent -= OnCombatResult;
            subscribed = null;
        }
    }

    private void Show(GarrisonHeaderBase? shown, GarrisonHeaderBase? hidden, StandardTab? on, StandardTab? off)
    {
        SetTab(on, true);
        SetTab(off, false);
        hidden?.SceneObject.SetActive(false);
        // The hidden content is emptied, and Refresh fills it when its tab is chosen again, so
        // events that concern it can be ignored meanwhile.
        hidden?.Clear();
        shown?.SceneObject.SetActive(true);
        shown?.Refresh();
        activeHeader = shown;
        // Raised for calls from code as well as for clicks, for instance when SetStructure opens
        // the stationed tab.
        ModelSession.GetPlayerEvents()?.InvokeUIEvent(new ButtonClickEventArgs(ButtonSound.Primary));
    }

    // The plain tab whitens its face for a picture it does not have here; the theme's frame keeps the label legible.
    private static void SetTab(StandardTab? tab, bool active)
    {
        tab?.SetState(active);
        if (tab?.background != null)
        {
            tab.background.Color = active ? UiTheme.Default.Palette.Accent : UiTheme.Default.Palette.Frame;
        }
    }

    /// <summary>
    /// Refreshes whichever tab is open, because both contents carry a no-alliance element.
    /// </summary>
    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (!IsDestroyed && args.EventType is AllianceEventType.Leave or AllianceEventType.Kicked)
        {
            RefreshContent();
        }
    }

    private void OnUnitEvent(object? sender, UnitEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        bool stationedChanged = args.eventType is UnitEventType.AssistArrived or UnitEventType.AssistDeparted;
        bool donatedChanged = args.eventType is UnitEventType.ArrivedAlly or UnitEventType.DepartedAlly;
        // With the donated tab open, AssistArrived is skipped, as switching back refreshes the
        // stationed list anyway, while ArrivedAlly refreshes at once.
        if ((stationedChanged && activeHeader == stationedTroopsContainer) || (donatedChanged && activeHeader == donatedTroopsContainer))
        {
            RefreshContent();
        }
    }

    /// <summary>
    /// Combat results concern the stationed list alone, and those flagged npc are passed over.
    /// </summary>
    private void OnCombatResult(object? sender, CombatResultEventArgs args)
    {
        if (!IsDestroyed && !args.npc && activeHeader == stationedTroopsContainer)
        {
            RefreshContent();
        }
    }
}
