using Zorvikar.Client.Features.Alliance.Territory.Headquarters;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

public sealed partial class DemolishingState
{
    public TerritoryBuiltLeftButtonPanel? builtHQButtonPanel { get; private set; }

    // A headquarters coming down takes no more troops; going to it stays possible.
    partial void PlaceHQPanels(AllianceTerritoryContentsPanel contents)
    {
        builtHQButtonPanel = PlaceLeftButtons(contents);
        HQParts.SetLook(builtHQButtonPanel?.reinforceButton, false);
    }

    partial void CleanupHQPanels() => builtHQButtonPanel = Drop(builtHQButtonPanel);
}
