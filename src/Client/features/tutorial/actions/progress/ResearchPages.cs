using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>The research window's pages as the tutorial's research actions find them.</summary>
internal static class ResearchPages
{
    /// <summary>
    /// The active research window's tree page; none, with the error logged, without the window or its tree page. A
    /// tutorial waiting on them would wait for ever, so the caller's action has skipped when it gets none.
    /// </summary>
    public static ResearchTreeExpandedPanelState? ExpandedTree(Func<string, bool> skip, out ResearchPanel? panel)
    {
        if ((panel = SharedTutorialUtils.GetActivePanel<ResearchPanel>()) == null)
        {
            skip("Research panel was null for tutorial substep!");
            return null;
        }

        if (panel.researchTreeExpandedPanelState is not { } expanded)
        {
            skip("Research panel had no expanded tree state for tutorial substep!");
            return null;
        }

        return expanded;
    }
}

