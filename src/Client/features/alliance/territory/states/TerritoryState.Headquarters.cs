using Zorvikar.Client.Features.Alliance.Territory.Headquarters;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

public abstract partial class TerritoryState
{
    /// <summary>The build button at the end of the left column.</summary>
    protected TerritoryHQBuildButtonPanel? PlaceBuildButton(AllianceTerritoryContentsPanel contents)
    {
        TerritoryHQBuildButtonPanel? build = Place(TerritoryHQBuildButtonPanel.Blueprint, contents.leftContentTransform);
        build?.Init(context, alliance);
        return build;
    }

    /// <summary>The reinforce and go-to buttons at the end of the left column.</summary>
    protected TerritoryBuiltLeftButtonPanel? PlaceLeftButtons(AllianceTerritoryContentsPanel contents)
    {
        TerritoryBuiltLeftButtonPanel? buttons = Place(TerritoryBuiltLeftButtonPanel.Blueprint, contents.leftContentTransform);
        buttons?.Init(context, alliance);
        return buttons;
    }
}
