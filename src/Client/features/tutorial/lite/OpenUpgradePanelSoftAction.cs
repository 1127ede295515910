using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Points at the upgrade button of the action ring over the structure; its press opens the upgrade window.</summary>
public class OpenUpgradePanelSoftAction(SoftTutorialAction? parent, Structure structure)
    : PressStructureRingSoftAction(parent, structure, CityTileActionType.UpgradeStructure)
{
    // A window opening or closing does not end this step.
    protected override void OnActivityChanged()
    {
    }
}
