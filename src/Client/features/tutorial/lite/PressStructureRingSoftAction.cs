using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>A ring button of one selected structure: selecting anything else ends the guide.</summary>
public abstract class PressStructureRingSoftAction(SoftTutorialAction? parent, Structure structure, CityTileActionType actionType)
    : PressActionPanelSoftAction(parent, actionType)
{
    public Structure structure { get; } = structure;

    protected override bool ListenForThePath()
    {
        ListenForPlayerSelection();
        return true;
    }

    /// <summary>The player's selection moved: off the structure ends the guide; in every case the objectives list comes back.</summary>
    protected override void OnSelectionChanged(SelectionEventArgs args)
    {
        if (StructureController.Instance?.GetStructure(structure)?.IsSelected() != true)
        {
            Cancel();
        }

        ShowObjectives(true);
    }
}
