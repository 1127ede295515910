namespace Zorvikar.Client.Features.Structures;

/// <summary>The research window's two pages.</summary>
public enum ResearchPanelState
{
    ResearchOverview = 0,
    ResearchExpandedTreeView = 1,
}
