/*
 * Keeps the rows of a bunker page in step with the troops, the sliders and the header. A subclass
 * picks the troops in ListTroops and passes them to ShowTroops, which rebuilds the rows. A changed
 * row comes back through OnTroopChanged, which lets the subclass rebalance the others before the
 * header's buttons are updated. While enabled, it also follows the player's unit events and lists
 * the troops again.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A bunker page's list: a row per troop, strongest first, or a note that there are none, under the page's header.
/// The list is made again whenever troops are sheltered or discarded.
/// </summary>
public abstract class BaseBunkerContainer : ZorvikContentSubComponent
{
    public const string NoTroopsText = "no_troops_text";

    private readonly List<BunkerTroopComponent> scrollElements = [];
    /// <summary>
    /// The object subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same one
    /// even if the session has since moved to another.
    /// </summary>
    private CorePlayerEvents? followedEvents;

    public SceneObject? noTroopsContainer { get; set; }

    public Blueprint<BunkerTroopComponent> unitListElementBlueprint { get; set; } = BunkerTroopComponent.Blueprint;

    public RectTransform? scrollviewTransform { get; set; }

    public BunkerHeaderComponent? header { get; set; }

    public virtual void Init(IPanelContext? panelContext, bool refreshTroops)
    {
        // The context comes first because ShowTroops hands it to the rows, and the totals come
        // after listing because they are summed from those rows.
        SetContext(panelContext);
        if (refreshTroops)
        {
            ListTroops(Player.GetCurrentHome());
        }

        header?.SetButtons(GetSliderTotal(), GetSliderMaxTotal());
        header?.SetSliderCapacity();
    }

    public abstract void ListTroops(Data.Model.Cities.City? city);

    /// <summary>What one row's new count leaves the others; nothing by default.</summary>
    public virtual void RebalanceSliders(Unit excludedSliderUnit, long value)
    {
    }

    public IReadOnlyList<BunkerTroopComponent> GetUnits() => scrollElements;

    /// <summary>
    /// Stops following a row before destroying it, so a late change cannot reach this list, and
    /// skips rows whose scene object is already gone.
    /// </summary>
    public void ClearUnits()
    {
        foreach (BunkerTroopComponent row in scrollElements)
        {
            row.TroopValueChanged -= OnTroopChanged;
            if (EngineObject.IsAlive(row.SceneObject))
            {
                EngineObject.Destroy(row.SceneObject);
            }
        }

        scrollElements.Clear();
    }

    public long GetSliderTotal() => scrollElements.Sum(row => row.GetSliderValue());

    public long GetSliderMaxTotal() => scrollElements.Sum(row => row.GetSliderMaxValue());

    protected static Structure? HomeBunker(Data.Model.Cities.City? city) => city?.GetStructureByBuildingType(StructureType.Bunker);

    /// <summary>A row per troop, highest tier first and the stronger first within a tier.</summary>
    protected void ShowTroops(Data.Model.Cities.City? city, IEnumerable<Unit> troops, bool shelter)
    {
        ClearUnits();
        // A copy, so the sort below leaves the caller's own collection in its order.
        List<Unit> listed = [.. troops];
        // The note follows the troop count alone: with troops but no scroll transform, neither
        // note nor rows appear.
        noTroopsContainer?.SetActive(listed.Count == 0);
        if (listed.Count == 0 || scrollviewTransform == null)
        {
            return;
        }

        listed.Sort(SharedMarchUtils.UnitPowerSortComparison);
        Structure? bunker = HomeBunker(city);
        foreach (Unit unit in listed)
        {
            BunkerTroopComponent row = unitListElementBlueprint.Instantiate(scrollviewTransform.SceneObject);
            row.SceneObject.SetActive(true);
            // Listed and followed before Init, so a change raised while the row sets itself up
            // already counts in the totals.
            scrollElements.Add(row);
            row.TroopValueChanged += OnTroopChanged;
            row.Init(Context, bunker, unit, shelter);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        followedEvents = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (followedEvents != null)
        {
            followedEvents.UnitEvent += OnUnitEvent;
        }
    }

    protected override void OnDisable()
    {
        if (followedEvents != null)
        {
            followedEvents.UnitEvent -= OnUnitEvent;
            followedEvents = null;
        }

        base.OnDisable();
    }

    private void OnTroopChanged(Unit unit, long value)
    {
        if (IsDestroyed)
        {
            return;
        }

        // Rebalancing may alter other rows' values and limits, so the totals are read afterwards.
        RebalanceSliders(unit, value);
        header?.SetButtons(GetSliderTotal(), GetSliderMaxTotal());
    }

    private void OnUnitEvent(object? sender, UnitEventArgs args)
    {
        // The "or" joins two patterns tested on the event type, so the destroyed check covers
        // both.
        if (!IsDestroyed && args.eventType is UnitEventType.Shelter or UnitEventType.Discard)
        {
            ListTroops(Player.GetCurrentHome());
            // The fill is not set here because the header follows the same events and updates it
            // itself.
            header?.SetButtons(GetSliderTotal(), GetSliderMaxTotal());
        }
    }
}
