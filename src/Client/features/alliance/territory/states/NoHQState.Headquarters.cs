/*
 * Places the build button through the base state's PlaceBuildButton when UpdateUI runs, and drops
 * it when CleanupUI does.
 */
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

public sealed partial class NoHQState
{
    public TerritoryHQBuildButtonPanel? buildHQButtonPanel { get; private set; }

    partial void PlaceHQPanels(AllianceTerritoryContentsPanel contents) => buildHQButtonPanel = PlaceBuildButton(contents);

    partial void CleanupHQPanels() => buildHQButtonPanel = Drop(buildHQButtonPanel);
}
