using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A research topic's upgrade page: what the next level changes, and at its foot the missing requirements, the
/// running research or the costs with their buttons. Its own topic's research starting or ending rebuilds it; another
/// topic's restyles its buttons.
/// </summary>
public sealed partial class ResearchUpgradeInfoWindow : UpgradeWindow
{
    private ResearchCostContainer? researchCostContainer;
    private Research? research;

    public Blueprint<ResearchCostContainer>? researchCostContainerBlueprint { get; set; }

    public Research? Research => research;

    public ResearchCostContainer? ResearchCostContainer => IsAlive(researchCostContainer) ? researchCostContainer : null;

    /// <summary>The instant or the research button of the costs; none without them.</summary>
    public FlexibleUIButtonStacked? GetCostContainerButton(bool instant) =>
        ResearchCostContainer is { } costs ? (instant ? costs.instantButton : costs.upgradeButton) : null;

    /// <summary>Builds the whole page again for the research.</summary>
    public void Init(IPanelContext? context, Research shown)
    {
        SetContext(context);
        research = shown;
        ClearList();
        ClearPreviousBottomSectionComponents();

        int level = shown.GetLevel();
        bool atMaximum = level >= shown.GetMaxLevel();
        ResearchLevelMold? next = atMaximum ? null : shown.GetMold()?.GetLevelAt(level + 1);
        if (next != null)
        {
            SpawnBottomSection(shown, level, next);
        }

        SetLevelText(level, atMaximum);
        SpawnStats(shown.GetCurrentLevel(), next?.stats);
        if (next != null)
        {
            long power = SharedUpgradeUtils.GetPowerGainForLevel(shown, level + 1);
            if (power > 0)
            {
                SpawnPowerIncrease(power);
            }

            SpawnRewards(next.reward);
        }
    }

    /// <summary>Forgets the research and empties the foot, as the tree does when it hides the page.</summary>
    public void Clear()
    {
        research = null;
        ClearPreviousBottomSectionComponents();
    }

    public override void OnInfoButtonClick()
    {
        if (research != null)
        {
            ResearchInformationTable.Open(research);
        }
    }

    public override void ClearPreviousBottomSectionComponents()
    {
        base.ClearPreviousBottomSectionComponents();
        DestroyCostContainer(researchCostContainer);
        researchCostContainer = null;
    }

    private void SpawnBottomSection(Research shown, int level, ResearchLevelMold next)
    {
        if (!SpawnRequirementsOrProgress(next.requirements, shown, shown.IsUpgrading()))
        {
            researchCostContainer = SpawnCostContainer(researchCostContainer, researchCostContainerBlueprint);
            researchCostContainer?.SetResearch(Context, shown, level + 1, next.costs);
        }
    }

    protected override void Follow(CorePlayerEvents events, bool follow)
    {
        if (follow)
        {
            events.ResearchEvent += OnResearchEvent;
        }
        else
        {
            events.ResearchEvent -= OnResearchEvent;
        }
    }

    private void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        if (args.eventType is not (ResearchEventType.ResearchStarted or ResearchEventType.ResearchCompleted))
        {
            return;
        }

        if (research != null && string.Equals(args.research.Subtype, research.Subtype, StringComparison.Ordinal))
        {
            Init(Context, args.research);
        }
        else
        {
            ResearchCostContainer?.UpdateUpgradeButtons();
        }
    }
}
