/*
 * Ties one tree node to the research topic named by its subtype and keeps the node's look in step
 * with the player's progress. Init loads the topic's mold and calls IsLocked, which also looks up
 * CurrentResearch, the object that presses, events and unlock checks then work on. Between
 * OnEnable and OnDisable the PlayerEventHold is started and has Follow attach OnResearchEvent,
 * which may unlock the node through CheckUnlock, copies a finished level and refreshes the icon.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Researches;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A research topic in the tree: its name (in the locked colour while its next level's requirements are not met) and
/// its icon; pressing it opens the tree's selection overlay for the topic. It follows the player's research events.
/// </summary>
public sealed partial class ResearchTreeNodeComponent : BaseTreeNodeComponent
{
    private readonly PlayerEventHold hold;
    private ResearchTreeExpandedPanelState? panel;

    /// <summary>
    /// Follow is an instance method, which a field initialiser cannot name, so the hold is made
    /// here.
    /// </summary>
    public ResearchTreeNodeComponent() => hold = new PlayerEventHold(Follow);

    public ResearchSlotIconComponent? researchNodeIconComponent { get; set; }

    public Research? CurrentResearch { get; private set; }

    public ResearchMold? researchMold { get; private set; }

    public void Init(ResearchTreeExpandedPanelState? researchPanel, string? researchSubtype)
    {
        panel = researchPanel;
        researchMold = MoldManager.Get()?.GetMold<ResearchMold>(researchSubtype);
        if (researchMold == null)
        {
            return;
        }

        if (nodeName != null)
        {
            nodeName.Text = LanguageContext.GetServerLanguageEntry(researchMold.GetName()) ?? string.Empty;
        }

        // The call matters for an unlocked topic too: it fills CurrentResearch, without which a
        // press selects nothing and OnResearchEvent returns at once.
        if (IsLocked())
        {
            SetTreeNodeState(TreeNodeState.Locked);
        }

        researchNodeIconComponent?.Init(researchPanel?.Context, researchMold);
        if (nodeButton != null)
        {
            // Removed before it is added, so that a second Init on the same node does not make one
            // press run the handler twice.
            nodeButton.OnClick.RemoveListener(OnResearchClick);
            nodeButton.OnClick.AddListener(OnResearchClick);
        }
    }

    /// <summary>Neither maxed nor running, and its next level's requirements are not met.</summary>
    public bool IsLocked()
    {
        if (researchMold == null)
        {
            return false;
        }

        CurrentResearch = ResearchSlotIconComponent.Find(researchMold);
        if (CurrentResearch.IsUpgradedToMax() || CurrentResearch.IsUpgrading())
        {
            return false;
        }

        Player? player = Player.GetCurrentPlayer();
        // Without a current player the requirements cannot be checked, and the topic counts as
        // locked.
        return player == null || !CurrentResearch.ValidateRequirements(player, player.GetHomeCity());
    }

    /// <summary>A locked node whose first level asks for the researched level unlocks once its requirements hold.</summary>
    public bool CheckResearchEvent(Research research) => CheckUnlock("research", research.Subtype, research.GetLevel());

    /// <summary>The same for a structure: the exact level a requirement names unlocks, not a higher one.</summary>
    public bool CheckStructureEvent(Data.Model.Cities.Structure structure) => CheckUnlock("structure", structure.Subtype, structure.GetLevel());

    public void OnResearchClick()
    {
        if (panel != null && CurrentResearch != null)
        {
            panel.UpdatedSelectedResearchWindow(CurrentResearch, ResearchUtils.GetTierFromResearchCategory(researchMold?.category?.subtype));
        }

        // The sound plays even when there is no panel or research to select.
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayWindowOpen();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        hold.Start();
    }

    protected override void OnDisable()
    {
        hold.Stop();
        base.OnDisable();
    }

    private void Follow(CorePlayerEvents events, bool follow)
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
        if (CurrentResearch == null)
        {
            return;
        }

        CheckResearchEvent(args.research);
        // Only a completion of the same topic moves the level; CurrentResearch stays the same
        // object and takes over just the number.
        if (args.eventType == ResearchEventType.ResearchCompleted && string.Equals(args.research.Subtype, CurrentResearch.Subtype, StringComparison.Ordinal))
        {
            CurrentResearch.SetLevel(args.research.GetLevel());
        }

        researchNodeIconComponent?.SetState();
    }

    private bool CheckUnlock(string kind, string? subtype, int level)
    {
        // Entry 1 holds the first level's requirements, so a mold with only entry 0, or with no
        // levels, has nothing to unlock by.
        if (treeNodeState != TreeNodeState.Locked || researchMold?.levels is not { Length: > 1 } levels || levels[1]?.requirements is not { } requirements)
        {
            return false;
        }

        Player? player = Player.GetCurrentPlayer();
        foreach (var requirement in requirements)
        {
            // A matching entry is only the trigger; ValidateRequirements must pass as well. With A
            // at level 2 and B at level 3 required, A reaching 2 changes nothing while B is
            // missing, and B reaching 3 then unlocks the node. An event for B at level 4 matches
            // no entry.
            if (requirement != null && requirement.subtype == kind && string.Equals(requirement.target_subtype, subtype, StringComparison.Ordinal)
                && requirement.level == level && CurrentResearch != null && player != null
                && CurrentResearch.ValidateRequirements(player, player.GetHomeCity()))
            {
                SetTreeNodeState(TreeNodeState.Available);
                // The node becomes available whether or not the player can pay; ValidateCosts only
                // picks which of two styles the icon gets.
                if (CurrentResearch.ValidateCosts(player, false))
                {
                    researchNodeIconComponent?.StyleUpgradeable(researchNodeIconComponent.maxLevel);
                }
                else
                {
                    researchNodeIconComponent?.StyleAvailableButMissingCost(researchNodeIconComponent.maxLevel);
                }

                return true;
            }
        }

        return false;
    }
}
