using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>A skill node's icon: upgradeable, short of points, maxed or locked, as the skill's validation answers.</summary>
public sealed class HeroSkillTreeIconComponent : BaseTreeNodeIconComponent
{
    public const string NullMoldWarning = "Hero skill mold is null.";

    public HeroSkillMold? heroSkillMold { get; private set; }

    public void Init(HeroSkillMold mold)
    {
        heroSkillMold = mold;
        SetMaxLevel();
        SetState();
    }

    public void SetMaxLevel() => maxLevel = heroSkillMold?.GetMaxLevel() ?? 0;

    public override void SetState()
    {
        if (heroSkillMold == null)
        {
            LogUtils.LogWarning(NullMoldWarning);
            return;
        }

        // A skill event restyles every node; the selected one keeps its selection over its new look.
        bool selected = CurrentState == NodeIconState.Selected;
        switch (HeroUtils.ValidateUpgrade(heroSkillMold.subtype))
        {
            case HeroSkillValidationResult.Success:
                StyleUpgradeable(maxLevel);
                break;
            case HeroSkillValidationResult.NotEnoughSkillPoints:
                StyleAvailableButMissingCost(maxLevel);
                break;
            case HeroSkillValidationResult.UpgradeLevelReached:
                StyleMaxed();
                break;
            default:
                StyleLocked();
                break;
        }

        if (selected)
        {
            StyleSelected(true);
        }
    }

    /// <summary>The current hero's level in the skill; 0 without the skill or a hero.</summary>
    public override int GetCurrentLevel() => HeroUtils.GetSkillLevel(HeroUtils.GetCurrentHero(), heroSkillMold?.subtype);
}
