using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// The city's current selection: the pieces (or an empty tile) selected and the tile of each. The first entry is
/// the single selection. Every change is announced to the selection's own subscribers, then on the player event hub.
/// </summary>
public sealed class CityTileSelection : ICurrentSelection, IPokeable
{
    private static readonly GridCell NoTile = new(-1, -1);
    private readonly List<CityStructureSelection> selections = [];

    public event SelectionChanged? SelectionChanged;

    public StructureInstance? SelectedStructureInstance => GetSingleSelection();

    public int Count => selections.Count;

    public StructureInstance? GetSingleSelection() => selections.Count == 0 ? null : Present(selections[0].structureInstance);

    public IReadOnlyList<CityStructureSelection> GetMultipleSelections() => selections;

    public CityStructureSelection? GetSingleStructureSelection() => selections.Count == 0 ? null : selections[0];

    public bool HasTileSelection() => selections.Count > 0;

    public bool HasSelection() => selections.Count > 0;

    public bool HasMultipleSelection() => selections.Count > 1;

    public GridCell GetSelectedTile() => selections.Count == 0 ? NoTile : selections[0].tile;

    public bool IsStructureSelection() => GetSingleSelection()?.IsStructure() == true;

    public bool IsVanitySelection() => GetSingleSelection()?.IsVanityStructure() == true;

    public IPositionalStructure? GetCurrentSelection() => GetSingleSelection()?.GetPositionalStructure();

    public Structure? GetStructureSelection() => IsStructureSelection() ? GetCurrentSelection() as Structure : null;

    public VanityStructureInstance? GetVanitySelection() => IsVanitySelection() ? GetCurrentSelection() as VanityStructureInstance : null;

    public bool HasStructureInstance(StructureInstance instance) => selections.Exists(entry => ReferenceEquals(Present(entry.structureInstance), instance));

    public bool HasPreviewSelection(IReadOnlyList<StructureInstance> previewStructures)
    {
        foreach (var preview in previewStructures)
        {
            if (HasStructureInstance(preview))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Replaces the selection by one entry; with nothing selected, an empty tile selects nothing.</summary>
    public void SelectTile(GridCell tile, StructureInstance? instance)
    {
        instance = Present(instance);
        if (selections.Count == 0 && instance is null)
        {
            return;
        }

        DeselectAll();
        selections.Add(new CityStructureSelection(instance, tile));
        instance?.Select(false);
        Announce();
    }

    /// <summary>Replaces the selection by the entries that hold a piece; pieces of mixed subtypes are kept but logged.</summary>
    public void SelectTiles(IReadOnlyList<CityStructureSelection>? tileSelections)
    {
        if (selections.Count == 0 && (tileSelections is null || tileSelections.Count == 0))
        {
            return;
        }

        DeselectAll();
        string? subtype = null;
        foreach (var entry in tileSelections ?? [])
        {
            if (Present(entry.structureInstance) is not { } instance)
            {
                continue;
            }

            instance.Select(false);
            selections.Add(entry);
            if (selections.Count == 1)
            {
                subtype = instance.GetSubtype();
            }
            else if (!string.Equals(subtype, instance.GetSubtype(), StringComparison.Ordinal))
            {
                LogUtils.LogError("Multiple selections must be the same subtype");
            }
        }

        Announce();
    }

    /// <summary>Empties the selection without announcing it; true when a present piece was deselected.</summary>
    public bool DeselectAll()
    {
        bool any = false;
        foreach (var entry in selections)
        {
            if (Present(entry.structureInstance) is { } instance)
            {
                any = true;
                instance.Deselect();
                CityTerrainManager.Instance?.UpdateStructurePreview(instance);
            }
        }

        selections.Clear();
        return any;
    }

    public void Deselect()
    {
        if (DeselectAll())
        {
            Announce();
        }
    }

    /// <summary>Takes each piece's new tile after a move, shows it selected again and leaves the moving look.</summary>
    public void Reselect()
    {
        foreach (var entry in selections)
        {
            if (Present(entry.structureInstance) is { } instance)
            {
                entry.tile = new GridCell(instance.GetPreviewX(), instance.GetPreviewY());
                instance.Select(true);
            }
        }

        Announce();
        foreach (var entry in selections)
        {
            Present(entry.structureInstance)?.SetMoving(false);
        }
    }

    /// <summary>Pokes every selected piece that is not being moved.</summary>
    public void Poke()
    {
        foreach (var entry in selections)
        {
            if (Present(entry.structureInstance) is { } instance && !instance.IsMoving())
            {
                instance.Poke();
            }
        }
    }

    public void ClearEvent() => SelectionChanged = null;

    private static StructureInstance? Present(StructureInstance? instance) => EngineObject.IsAlive(instance) ? instance : null;

    private void Announce()
    {
        SelectionChanged?.Invoke(this);
        CorePlayerEvents.FireSelectionEvent(new SelectionEventArgs(SelectionEventType.Changed, HudState.PlayerBase, this));
    }
}
