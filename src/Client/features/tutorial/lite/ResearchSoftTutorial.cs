using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Leads the player to start one research: the research window opened on its overview (or, while the research runs,
/// its speed-up button in the sidebar), the research's category on the dial, its node in the tree, then the research
/// page's button. A research window already open skips what it already shows.
/// </summary>
public class ResearchSoftTutorial : SoftTutorialAction
{
    public const string UnableToNavigateWarning = "Unable to navigate to research";

    public enum State
    {
        OpenResearchPanel = 0,
        SelectResearchCategory = 1,
        SelectResearch = 2,
        PressResearchButton = 3,
    }

    public ResearchSoftTutorial(string? researchSubtype, PriorityObjective? objective)
    {
        this.researchSubtype = researchSubtype;
        this.objective = objective;
        level = objective?.level ?? 0;
    }

    /// <summary>A guide asked for with the level of a requirement; the guide leads to the player's next level all the same.</summary>
    public ResearchSoftTutorial(string? researchSubtype, int level)
    {
        this.researchSubtype = researchSubtype;
        this.level = level;
    }

    public string? researchSubtype { get; }

    /// <summary>The level asked for; kept, read by no step.</summary>
    public int level { get; }

    /// <summary>The objective whose go-to started the guide; kept, handed to no step.</summary>
    public PriorityObjective? objective { get; }

    public State state => (State)stateIndex;

    public override bool IsDuplicate(LiteAction other) =>
        other is ResearchSoftTutorial research ? string.Equals(research.researchSubtype, researchSubtype, StringComparison.Ordinal) : ReferenceEquals(other, this);

    /// <summary>Whether the player's research of the subtype runs now.</summary>
    public bool IsResearching() => ResearchSteps.IsResearching(researchSubtype);

    protected override bool OnStart()
    {
        if (RefuseWhileTutorialActive())
        {
            return false;
        }

        if (!SkipSteps())
        {
            StartState(0, IsResearching() ? new SelectResearchSpeedUpSoftAction(this, researchSubtype) : new OpenResearchPanelSoftAction(this));
        }

        return true;
    }

    protected override SoftAction? CreateStep(int state) => (State)state switch
    {
        State.OpenResearchPanel => IsResearching() ? new SelectResearchSpeedUpSoftAction(this, researchSubtype) : new OpenResearchPanelSoftAction(this),
        State.SelectResearchCategory => new SelectResearchCategorySoftAction(this, researchSubtype),
        State.SelectResearch => new SelectResearchSoftAction(this, researchSubtype),
        State.PressResearchButton => new PressResearchSoftAction(this, researchSubtype),
        _ => null,
    };

    /// <summary>With the research window open, starts at the state it shows; true when it did.</summary>
    public bool SkipSteps()
    {
        if (ActivityUtils.GetActivePanel<ResearchPanel>() is not { } panel)
        {
            return false;
        }

        if (panel.CompareCurrentPanelState(ResearchPanelState.ResearchOverview))
        {
            StartState((int)State.SelectResearchCategory,
                IsResearching() ? new SelectResearchSpeedUpSoftAction(this, researchSubtype) : new SelectResearchCategorySoftAction(this, researchSubtype));
            return true;
        }

        if (!panel.CompareCurrentPanelState(ResearchPanelState.ResearchExpandedTreeView) || panel.researchTreeExpandedPanelState is not { } expanded)
        {
            LogUtils.LogWarning(UnableToNavigateWarning);
            return false;
        }

        if (expanded.ResearchCategoryType == ResearchSteps.GetCategoryType(researchSubtype))
        {
            expanded.FocusToResearch(researchSubtype, ResearchSteps.GetTier(researchSubtype));
            StartState((int)State.SelectResearch, new SelectResearchSoftAction(this, researchSubtype));
            return true;
        }

        panel.ShowResearchTreeOverview();
        StartState((int)State.SelectResearchCategory, new SelectResearchCategorySoftAction(this, researchSubtype));
        return true;
    }
}
