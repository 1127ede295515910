using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The world map's current selection: a cell, a march with the cell given with it, and the object that shows
/// it. At most one object is marked selected: the previous one is always unmarked first. Every change is
/// announced to the selection's own subscribers and then on the player event hub.
/// </summary>
public class WorldMapSelection : ICurrentSelection
{
    private RealmVector? selectedVector;
    private March? selectedMarch;
    private IWorldMapSelectable? worldMapSelectable;

    // A field-like event combines its handlers by compare-and-swap, so subscribing needs no lock.
    public event SelectionChanged? SelectionChanged;

    /// <summary>
    /// Selects the cell, dropping any march. The very same position object selected again with no march
    /// changes nothing, unless <paramref name="force"/>d; a new object for the same cell is announced again.
    /// </summary>
    public void SelectTile(RealmVector? vector, IWorldMapSelectable? selectable, bool force)
    {
        if (!force && ReferenceEquals(vector, selectedVector) && selectedMarch == null)
        {
            return;
        }

        SetSelectable(selectable);
        selectedVector = vector;
        selectedMarch = null;
        Announce();
    }

    /// <summary>Selects the march at the cell given with it; whether it was selected.</summary>
    public bool SelectMarch(March? march, RealmVector? marchVector, IWorldMapSelectable? worldMapMarch, bool force)
    {
        if (march == null)
        {
            FrameworkLogger.Warning("** MARCH IS NULL!");
            return false;
        }

        if (!force && selectedMarch != null && selectedMarch.Id == march.Id && selectedVector == null)
        {
            FrameworkLogger.Warning("** MARCH ID FAIL!");
            return false;
        }

        if (march.IsCompleted())
        {
            return false;
        }

        SetSelectable(worldMapMarch);
        selectedMarch = march;
        selectedVector = marchVector;
        Announce();
        return true;
    }

    /// <summary>Unmarks the object and clears the selection, announcing it unless nothing was selected or the game is closing.</summary>
    public void Deselect()
    {
        if (worldMapSelectable != null)
        {
            worldMapSelectable.SetSelected(false);
            worldMapSelectable = null;
        }

        if (selectedVector == null && selectedMarch == null)
        {
            return;
        }

        selectedVector = null;
        selectedMarch = null;
        if (!GameClient.IsDisposed())
        {
            Announce();
        }
    }

    /// <summary>Unmarks the previous object and marks the new one.</summary>
    public void SetSelectable(IWorldMapSelectable? selectable)
    {
        worldMapSelectable?.SetSelected(false);
        worldMapSelectable = selectable;
        worldMapSelectable?.SetSelected(true);
    }

    public bool HasSelection() => selectedMarch != null || selectedVector != null || worldMapSelectable != null;

    public bool HasTileSelection() => selectedVector != null;

    public bool HasMarchSelection() => selectedMarch != null;

    public bool HasSelectable() => worldMapSelectable != null;

    public RealmVector? GetSelection() => selectedVector;

    public March? GetSelectedMarch() => selectedMarch;

    public IWorldMapSelectable? GetSelectable() => worldMapSelectable;

    public void ClearEvent() => SelectionChanged = null;

    private void Announce()
    {
        SelectionChanged?.Invoke(this);
        CorePlayerEvents.FireSelectionEvent(new SelectionEventArgs(SelectionEventType.Changed, HudState.WorldMap, this));
    }
}
