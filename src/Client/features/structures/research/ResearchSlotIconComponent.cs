using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Trees;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A research node's icon: the look of the player's research of its topic, or of the topic unstarted.</summary>
public sealed class ResearchSlotIconComponent : BaseTreeNodeIconComponent
{
    public ResearchMold? researchMold { get; private set; }

    public Research? currentResearch { get; private set; }

    public void Init(IPanelContext? panelContext, ResearchMold mold)
    {
        researchMold = mold;
        SpriteResourceUtils.LoadResearchSprite(this, mold, nodeIcon, panelContext?.AssetTrackers);
        maxLevel = mold.GetMaxLevel();
        SetState();
    }

    /// <summary>Maxed, running, upgradeable or short of costs when its next level's requirements are met, locked otherwise.</summary>
    public override void SetState()
    {
        KillTick();
        if (researchMold == null)
        {
            return;
        }

        currentResearch = Find(researchMold);
        Player? player = Player.GetCurrentPlayer();
        if (currentResearch.IsUpgradedToMax())
        {
            StyleMaxed();
        }
        else if (currentResearch.IsUpgrading())
        {
            StyleInProgress(maxLevel, true, currentResearch.GetUpgradeTimer());
        }
        else if (player != null && currentResearch.ValidateRequirements(player, player.GetHomeCity()))
        {
            if (currentResearch.ValidateCosts(player, false))
            {
                StyleUpgradeable(maxLevel);
            }
            else
            {
                StyleAvailableButMissingCost(maxLevel);
            }
        }
        else
        {
            StyleLocked();
        }
    }

    /// <summary>
    /// Locked for its next level. A topic the player has researched keeps the level it has, so it reads that level
    /// where one never researched reads the lock's word: the word on a researched topic read as if it were not.
    /// </summary>
    public override void StyleLocked()
    {
        base.StyleLocked();
        if (GetCurrentLevel() > 0)
        {
            lockedContainer?.SetActive(false);
            SetLevelText(maxLevel, GetCurrentLevel());
        }
    }

    public override int GetCurrentLevel() => currentResearch?.GetLevel() ?? 0;

    /// <summary>The player's research of the topic; one made from the document when the player has none.</summary>
    public static Research Find(ResearchMold mold) =>
        Player.GetCurrentPlayer()?.GetResearch().Find(research => string.Equals(research.Subtype, mold.subtype, StringComparison.Ordinal))
        ?? new Research(mold);
}
