using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// An info page with a next level: the arrow to it, and a bottom section holding at most one of the missing
/// requirements, the running upgrade, or (in a subclass) the costs.
/// </summary>
public abstract class UpgradeWindow : InfoWindow
{
    public const string PowerText = "power_text";

    private RequirementContainer? requirementsContainer;
    private UpgradeInProgressContainer? upgradeInProgressContainer;

    public SceneObject? nextLevelArrow { get; set; }

    public Label? nextLevelText { get; set; }

    public Blueprint<RequirementContainer>? requirementsContainerBlueprint { get; set; }

    public Blueprint<MissingRequirementComponent>? requirementBlueprintNew { get; set; }

    public Blueprint<UpgradeInProgressContainer>? upgradeInProgressContainerBlueprint { get; set; }

    public RequirementContainer? RequirementsContainer => IsAlive(requirementsContainer) ? requirementsContainer : null;

    public UpgradeInProgressContainer? GetUpgradeInProgressContainer() => IsAlive(upgradeInProgressContainer) ? upgradeInProgressContainer : null;

    public override void SetLevelText(int currentLevel, bool isUpgradedToMax)
    {
        base.SetLevelText(currentLevel, isUpgradedToMax);
        if (isUpgradedToMax)
        {
            nextLevelArrow?.SetActive(false);
            if (nextLevelText != null)
            {
                nextLevelText.Text = string.Empty;
            }

            return;
        }

        if (nextLevelArrow is { ActiveInHierarchy: false } arrow)
        {
            arrow.SetActive(true);
        }

        if (nextLevelText != null)
        {
            nextLevelText.Text = FormatLevel(currentLevel + 1);
        }
    }

    public override void ClearPreviousBottomSectionComponents()
    {
        DestroyPart(requirementsContainer);
        requirementsContainer = null;
        DestroyPart(upgradeInProgressContainer);
        upgradeInProgressContainer = null;
    }

    /// <summary>A row for each requirement the player has not met, in the list's order, under the requirements part.</summary>
    public void SpawnRequirements(RequirementMold?[]? requirements)
    {
        if (requirements is not { Length: > 0 } || requirementsContainerBlueprint == null || bottomSectionTransform == null)
        {
            return;
        }

        if (RequirementsContainer == null)
        {
            requirementsContainer = requirementsContainerBlueprint.Instantiate(bottomSectionTransform.SceneObject);
            requirementsContainer.SceneObject.SetActive(true);
        }

        if (requirementsContainer!.requirementsTransform is not { } rows || requirementBlueprintNew == null)
        {
            return;
        }

        foreach (RequirementMold? requirement in requirements)
        {
            if (requirement == null || requirement.CheckRequirementMet(Player.GetCurrentPlayer()))
            {
                continue;
            }

            MissingRequirementComponent row = requirementBlueprintNew.Instantiate(rows.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetRequirement(requirement);
            components.Add(row.SceneObject);
        }
    }

    /// <summary>The countdown of the running job, made once.</summary>
    public void SpawnUpgradeInProgressComponent(IBoost? upgradeable)
    {
        if (upgradeable == null || upgradeInProgressContainerBlueprint == null || bottomSectionTransform == null)
        {
            return;
        }

        if (GetUpgradeInProgressContainer() == null)
        {
            upgradeInProgressContainer = upgradeInProgressContainerBlueprint.Instantiate(bottomSectionTransform.SceneObject);
            upgradeInProgressContainer.SceneObject.SetActive(true);
        }

        upgradeInProgressContainer!.Init(upgradeable);
    }

    public void SpawnStat(Stat? currentStat, Stat? nextLevelStat)
    {
        if (currentStat != null || nextLevelStat != null)
        {
            SpawnImprovement(ImprovementUtils.GetStatModel(currentStat, nextLevelStat));
        }
    }

    public void SpawnPowerIncrease(long powerGain) =>
        SpawnImprovement(new ImprovementModel(LanguageContext.GetScriptLanguageEntry(PowerText, PowerText), powerGain, true, ImprovementUtils.RewardShortenCutoff));

    /// <summary>False only when the next stat exists and changes neither its modifier nor its value.</summary>
    public static bool CheckForStatDifference(Stat? currentStat, Stat? nextLevelStat) => StatGroupUtils.StatsDiffer(currentStat, nextLevelStat);

    public static bool CheckForStatDifference(Stat? currentStat, StatMold? nextLevelStat) => CheckForStatDifference(currentStat, (Stat?)nextLevelStat);

    /// <summary>
    /// The stat rows from the current level to the next: the next level's stats alone when the current level has none,
    /// else the current stats that change (stats only the next level has are not shown then). A display group gets
    /// one row for its first stat.
    /// </summary>
    public void SpawnStats(ILevel? objectLevel, StatMold?[]? nextLevelStats)
    {
        foreach ((Stat? current, Stat? next) in StatGroupUtils.PairLevelStats(objectLevel, nextLevelStats))
        {
            SpawnStat(current, next);
        }
    }

    /// <summary>The next level's reward: a row per item, per currency, for hero experience above 0, and per unit, in that order.</summary>
    protected void SpawnRewards(Zorvikar.Client.Data.Documents.Rewards.RewardMold? reward)
    {
        if (reward == null)
        {
            return;
        }

        foreach (ItemMold? item in reward.items ?? Enumerable.Empty<ItemMold?>())
        {
            if (item != null)
            {
                SpawnImprovement(ImprovementUtils.GetItemModel(item));
            }
        }

        foreach (CurrencyMold? currency in reward.currencies ?? Enumerable.Empty<CurrencyMold?>())
        {
            if (currency != null)
            {
                SpawnImprovement(ImprovementUtils.GetCurrencyReward(currency));
            }
        }

        if (reward.hero_xp > 0)
        {
            SpawnImprovement(ImprovementUtils.GetHeroXpReward(reward.hero_xp));
        }

        foreach (UnitMold? unit in reward.units ?? Enumerable.Empty<UnitMold?>())
        {
            if (unit != null)
            {
                SpawnImprovement(ImprovementUtils.GetUnitReward(unit));
            }
        }
    }

    /// <summary>
    /// The foot's missing requirements, else its running upgrade; false when neither is due and the costs belong
    /// there. Unmet requirements win over a running upgrade.
    /// </summary>
    protected bool SpawnRequirementsOrProgress(RequirementMold?[]? requirements, IBoost running, bool upgrading)
    {
        if (!RequirementUtils.CheckRequirementsMet(requirements))
        {
            SpawnRequirements(requirements);
            return true;
        }

        if (upgrading)
        {
            SpawnUpgradeInProgressComponent(running);
            return true;
        }

        return false;
    }

    /// <summary>The page's cost container, made once under the bottom section.</summary>
    protected T? SpawnCostContainer<T>(T? current, Blueprint<T>? blueprint)
        where T : AbstractCostContainer
    {
        if (IsAlive(current))
        {
            return current;
        }

        if (blueprint == null || bottomSectionTransform == null)
        {
            return null;
        }

        T made = blueprint.Instantiate(bottomSectionTransform.SceneObject);
        made.SceneObject.SetActive(true);
        return made;
    }

    /// <summary>A cost container leaves with its cells no longer following the currencies.</summary>
    protected static void DestroyCostContainer(AbstractCostContainer? container)
    {
        if (IsAlive(container))
        {
            container.ClearCostComponents();
            Destroy(container.SceneObject);
        }
    }

    private static void DestroyPart(Component? part)
    {
        if (IsAlive(part))
        {
            part.SceneObject.SetActive(false);
            Destroy(part.SceneObject);
        }
    }
}
