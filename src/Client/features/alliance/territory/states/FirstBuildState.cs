using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory.Stats;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

/// <summary>The alliance has never held territory: what building the headquarters gives, and the way to build it.</summary>
public sealed partial class FirstBuildState : TerritoryState
{
    public TerritoryFirstBuildStatsPanel? firstBuildStatsPanel { get; private set; }

    protected override void UpdateUI()
    {
        CleanupUI();
        if (EnsureContentsPanel() is not { } contents)
        {
            return;
        }

        contents.hqHeader?.SetHeader(AllianceTerritoryDefines.Text(AllianceTerritoryDefines.BuildAllianceHQ));
        contents.hqHeader?.Init(AllianceTerritoryDefines.Text(AllianceTerritoryDefines.Benefits));
        PlaceHQPanels(contents);
        contents.hq3DPanel?.Init(context);
        InitSeasonHeader(contents);
        firstBuildStatsPanel = Place(TerritoryFirstBuildStatsPanel.Blueprint, contents.rightContentTransform);
        firstBuildStatsPanel?.Init(context, alliance);
    }

    protected override void CleanupUI()
    {
        CleanupHQPanels();
        firstBuildStatsPanel = Drop(firstBuildStatsPanel);
    }

    protected override void OnTick(TerritoryActiveResult result, TerritoryActiveState state, TerritoryActiveState previous)
    {
    }

    // The first-build headquarters panel and the build button, placed in the left column by the headquarters family.
    partial void PlaceHQPanels(AllianceTerritoryContentsPanel contents);

    partial void CleanupHQPanels();
}
