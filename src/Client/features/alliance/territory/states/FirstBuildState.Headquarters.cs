/*
 * Places the first-build headquarters panel and the build button for UpdateUI, and drops both for
 * CleanupUI.
 */
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

public sealed partial class FirstBuildState
{
    public TerritoryFirstBuildHQPanel? firstBuildHQPanel { get; private set; }

    public TerritoryHQBuildButtonPanel? buildHQButtonPanel { get; private set; }

    partial void PlaceHQPanels(AllianceTerritoryContentsPanel contents)
    {
        firstBuildHQPanel = Place(TerritoryFirstBuildHQPanel.Blueprint, contents.leftContentTransform);
        firstBuildHQPanel?.Init(alliance);
        // Placed after the headquarters panel because each Place appends to the column, which
        // keeps the button at its end.
        buildHQButtonPanel = PlaceBuildButton(contents);
    }

    partial void CleanupHQPanels()
    {
        firstBuildHQPanel = Drop(firstBuildHQPanel);
        buildHQButtonPanel = Drop(buildHQButtonPanel);
    }
}
