using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the Train button of the ring over the guide's structure, each time the ring has laid out its buttons;
/// its press opens the training window and completes the step. Selecting anything but the structure, a scene change
/// or the reset button ends the guide; a window change ends it a dispatch later, so that the press wins.
/// </summary>
public sealed class PressTrainActionButtonSoftAction(SoftTutorialAction? parent, Structure structure)
    : PressStructureRingSoftAction(parent, structure, CityTileActionType.TrainUnits)
{
    protected override void OnResetButtonClicked()
    {
        ShowObjectives(true);
        Cancel();
    }
}
