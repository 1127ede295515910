using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// A selection of one scene node and the city selectable on it or on its nearest parent. Every change is announced
/// to the selection's own subscribers, then on the player event hub.
/// </summary>
public sealed class CitySelection : ICurrentSelection
{
    private SceneObject? selectedSceneNode;
    private bool selectionIsSet;
    private CitySelectable? selection;

    public event SelectionChanged? SelectionChanged;

    /// <summary>
    /// Selects the node; the same node again changes nothing unless forced or destroyed since. A null node clears
    /// the selection.
    /// </summary>
    public void SetSelectedObject(SceneObject? node, bool force)
    {
        if (!force && ReferenceEquals(node, selectedSceneNode) && (!selectionIsSet || EngineObject.IsAlive(selectedSceneNode)))
        {
            return;
        }

        if (EngineObject.IsAlive(node))
        {
            selection = node!.GetComponentInParent<CitySelectable>();
            selectionIsSet = true;
        }
        else
        {
            selection = null;
            selectionIsSet = false;
        }

        selectedSceneNode = node;
        SelectionChanged?.Invoke(this);
        CorePlayerEvents.FireSelectionEvent(new SelectionEventArgs(SelectionEventType.Changed, HudState.PlayerBase, this));
    }

    public void Deselect() => SetSelectedObject(null, false);

    public CitySelectable? GetSelection() => Present(selection);

    public CitySelectable? GetSlotInstance() => Present(selection)?.GetSlotInstance();

    public SceneObject? GetSelectedObject() => EngineObject.IsAlive(selectedSceneNode) ? selectedSceneNode : null;

    public bool HasSelection() => GetSelectedObject() is not null;

    public bool HasSlotSelection() => HasSelection() && GetSelection() is not null;

    /// <summary>Pokes the slot instance of the selected selectable, when there is one.</summary>
    public void PokeBuilding()
    {
        if (HasSlotSelection() && Present(GetSlotInstance()) is { } slot)
        {
            slot.Poke();
        }
    }

    public void ClearEvent() => SelectionChanged = null;

    private static CitySelectable? Present(CitySelectable? selectable) => EngineObject.IsAlive(selectable) ? selectable : null;
}
