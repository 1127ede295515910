using Zorvikar.Client.Assets.Sprites;
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Tutorial;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Assets;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The row of one objective at one level: its name with the level's target, the requirements met over those asked,
/// the level's reward, and the claim once the level is done. A claim shows the claimed look at once and sinks the row.
/// </summary>
public class ObjectiveComponent : BaseObjectiveComponent
{
    public Objective? objective { get; private set; }

    public int targetLevel { get; private set; }

    public void Init(ObjectiveMold? mold, int level) => Init((Objective?)mold, level);

    public void Init(Objective? shown, int level)
    {
        objective = shown;
        targetLevel = level;
        SetUIState();
    }

    public const string claimedLabel = "claimed_label";
    public const string powerText = "power_text";
    public const string powerDescription = "power_description";

    /// <summary>The guide the Go button last started; none when it led nowhere.</summary>
    public ILiteAction? startedGuide { get; private set; }

    /// <summary>The tooltip the power reward last opened.</summary>
    public TooltipPanel? powerTooltip { get; private set; }

    public override void SetUIState()
    {
        if (objective == null)
        {
            SetLockedState();
            return;
        }

        if (labelText != null)
        {
            string format = LanguageContext.GetServerLanguageEntry(objective.Name) ?? LanguageContext.GetScriptText("unknown_text", "Unknown")!;
            long value = PriorityObjective.GetObjectiveValue(objective.Subtype, targetLevel);
            labelText.Text = StringUtils.SafeFormat(format, FormatUtils.LargeValueFormat(value));
        }

        if (Player.GetCurrentPlayer()?.GetObjective(objective.Subtype) is { } held && held.Level >= objective.Level && held.Level >= targetLevel)
        {
            SetClaimedState();
        }
        else if (objective.GetLevelAt(targetLevel) is not null && LevelMold() is { } mold && RequirementUtils.CheckRequirementsMet(mold.requirements))
        {
            SetCompleteState();
            SetProgressQuantity();
        }
        else
        {
            SetIncompleteState();
            SetProgressQuantity();
        }

        SpawnRewards(CalculateReward());
    }

    /// <summary>The claimed look, the progress text reading "claimed_label".</summary>
    public override void SetClaimedState()
    {
        base.SetClaimedState();
        if (progressQuantity != null)
        {
            progressQuantity.Enabled = true;
            progressQuantity.Text = LanguageContext.GetScriptText(claimedLabel, "Claimed")!;
        }
    }

    /// <summary>The level's own reward; else, for a structure or research objective, a share of the costs it asks to pay.</summary>
    public Reward? CalculateReward()
    {
        if (objective?.GetLevelAt(targetLevel) is not { } level)
        {
            return null;
        }

        if (level.Reward != null)
        {
            return level.Reward;
        }

        return ObjectiveCategoryTypeConverter.Get(objective.GetCategory()?.Subtype) switch
        {
            ObjectiveCategoryType.Research => Zorvikar.Client.Data.Model.Campaign.Objective.CalculateReward(level, targetLevel, Zorvikar.Client.Data.Model.Campaign.Objective.GetResearchObjectiveRewardPercentage()),
            ObjectiveCategoryType.Structure => Zorvikar.Client.Data.Model.Campaign.Objective.CalculateReward(level, targetLevel, Zorvikar.Client.Data.Model.Campaign.Objective.GetStructureObjectiveRewardPercentage()),
            _ => null,
        };
    }

    /// <summary>The power the level adds: its own at the first level, else what it adds over the level before.</summary>
    public long CalculatePowerGain()
    {
        if (objective?.GetLevelAt(targetLevel) is not { } level)
        {
            return 0;
        }

        return targetLevel < 2 ? level.Power : level.Power - (objective.GetLevelAt(targetLevel - 1)?.Power ?? 0);
    }

    /// <summary>The reward rows, and one more for the power the level adds, which explains itself when tapped.</summary>
    public override void SpawnRewards(Reward? reward)
    {
        base.SpawnRewards(reward);
        long power = CalculatePowerGain();
        if (power < 1 || rewardComponent == null || rewardsTransform == null)
        {
            return;
        }

        ItemQuantityComponent row = rewardComponent.Instantiate(rewardsTransform.SceneObject);
        row.SceneObject.SetActive(true);
        row.powerSpriteReference ??= PowerIcon;
        // The power icon's placeholder reads the word its tooltip is titled by.
        PlaceholderWords.Current.NameSprite(PowerSprite, () => LanguageContext.GetScriptText(powerText, null));
        row.InitPower(context, power, () => ShowPowerGainInfo(row.SceneObject), true);
        components.Add(row);
    }

    public void ShowPowerGainInfo(Zorvikar.Engine.SceneObject target) =>
        powerTooltip = TooltipPanel.ShowToolTip(context, LanguageContext.GetScriptText(powerDescription, powerDescription)!,
            LanguageContext.GetScriptText(powerText, "Power"), target.Transform, TooltipOrientation.Top);

    /// <summary>
    /// The player's way to the level's first requirement: a counter's value, the structures built (their highest
    /// level, their number, or their number at a level) or a research's level, each over its goal. A counter of 1 and a
    /// requirement of another kind show nothing.
    /// </summary>
    public void SetProgressQuantity()
    {
        if (progressQuantity == null)
        {
            return;
        }

        progressQuantity.Enabled = false;
        if (FirstRequirement() is not { } requirement || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        (long have, long needed)? shown = requirement.Subtype switch
        {
            ObjectiveLevel.CounterRequirement => CounterProgress(player, requirement),
            StructureRequirement => StructureProgress(player, requirement),
            ResearchRequirement => ResearchProgress(player, requirement),
            _ => null,
        };
        if (shown is not { } progress)
        {
            return;
        }

        progressQuantity.Enabled = requirement.Subtype != ObjectiveLevel.CounterRequirement || progress.needed != 1;
        progressQuantity.Text = FormatUtils.DisplayShortenedValue(Math.Min(progress.have, progress.needed)) + "/" + FormatUtils.DisplayShortenedValue(progress.needed);
    }

    /// <summary>The highest level of one structure counts (0), the number of structures (1), or their number at the level (2).</summary>
    public static int GetMatchType(Requirement requirement) => requirement.Quantity <= 1 ? 0 : requirement.Level < 2 ? 1 : 2;

    public override void OnButtonClick()
    {
        switch (state)
        {
            case ObjectiveState.Incomplete:
                OnGoToClick();
                break;
            case ObjectiveState.Complete:
                OnClaimClick();
                break;
        }
    }

    /// <summary>
    /// Starts the guide to what the level's first requirement asks: the structure to build, upgrade or claim, the
    /// research, the expedition mission, or the counter's own guide. A requirement no guide leads to is only reported.
    /// </summary>
    public override void OnGoToClick()
    {
        startedGuide = null;
        if (FirstRequirement() is not { } requirement)
        {
            return;
        }

        switch (requirement.Subtype)
        {
            case StructureRequirement:
                startedGuide = Guides()?.GuideToStructure(requirement.TargetSubtype, requirement.Level, requirement.Quantity);
                break;
            case ResearchRequirement:
                startedGuide = Guides()?.GuideToResearch(requirement.TargetSubtype, requirement.Level);
                break;
            case PlayerRequirement:
                if (RequirementUtils.IsExpeditionRequirement(requirement.TargetSubtype))
                {
                    startedGuide = Guides()?.GuideToExpedition(requirement.TargetSubtype);
                }

                break;
            case ObjectiveLevel.CounterRequirement:
                HandleCounterSoftTutorial(requirement);
                break;
            default:
                FrameworkLogger.Warning("Missing soft tutorial for [Subtype=" + requirement.Subtype + ", TargetSubtype=" + requirement.TargetSubtype + "]");
                break;
        }
    }

    private static IRequirementGuides? Guides() => WindowFactory.Instance?.GetEntry<IRequirementGuides>();

    /// <summary>A counter's guide is the one the objective's client document names; produced goods have none.</summary>
    public void HandleCounterSoftTutorial(Requirement requirement)
    {
        string? type = objective?.GetClientMold<ObjectiveClient>()?.soft_tutorial_type;
        if (string.IsNullOrEmpty(type))
        {
            FrameworkLogger.Warning("Missing soft tutorial for Counter [TargetSubtype=" + requirement.TargetSubtype + "]");
            return;
        }

        if (type.EndsWith(ProducedSuffix, StringComparison.Ordinal))
        {
            return;
        }

        if (type.EndsWith(GatheredSuffix, StringComparison.Ordinal) || type.StartsWith(DefeatedLocationsPrefix, StringComparison.Ordinal) || type == CollectedLocations)
        {
            Guides()?.GuideToMapLocation(type);
        }
        else if (type == RescueTiles)
        {
            startedGuide = Guides()?.GuideToRescueTile();
        }
        else
        {
            FrameworkLogger.Warning("No implementation of soft tutorial for Counter [TargetSubtype=" + requirement.TargetSubtype + ", soft_tutorial_type=" + type + "]");
        }
    }

    /// <summary>Collects the level; once the task starts the row looks claimed and goes to the bottom of its list.</summary>
    public override void OnClaimClick()
    {
        if (objective?.Subtype is not { } subtype || !new ObjectiveCollectTaskZorvik(subtype, targetLevel).Execute())
        {
            return;
        }

        SetClaimedState();
        Transform.SetAsLastSibling();
    }

    public const string StructureRequirement = "structure";
    public const string ResearchRequirement = "research";
    public const string PlayerRequirement = "player";
    public const string ProducedSuffix = "_produced";
    public const string GatheredSuffix = "_gathered";
    public const string DefeatedLocationsPrefix = "defeated_locations";
    public const string CollectedLocations = "collected_locations";
    public const string RescueTiles = "rescue_tiles";
    public const string HeroLevelUps = "hero_levelups";

    /// <summary>The power reward's icon, from the icons atlas.</summary>
    public const string PowerSprite = "power";

    public static readonly AssetReferenceAtlasedSprite PowerIcon = new(HudLeftSidebarButton.IconAtlas, PowerSprite);

    // The first requirement of the row's level; a level missing or without requirements is reported and has none.
    private Requirement? FirstRequirement()
    {
        ObjectiveLevel? level = objective?.GetLevelAt(targetLevel);
        if (level == null)
        {
            FrameworkLogger.Warning(string.Format(CultureInfo.InvariantCulture, "Objective level is null at lv {0}.", targetLevel));
            return null;
        }

        List<Requirement> requirements = level.GetRequirements();
        if (requirements.Count == 0)
        {
            FrameworkLogger.Warning(objective?.Subtype + " has null requirements.");
            return null;
        }

        if (requirements.Count > 1)
        {
            FrameworkLogger.Warning(objective?.Subtype + " has multiple requirements.");
        }

        return requirements[0];
    }

    // The hero's own level-ups count one more once the player has a hero, over a goal one higher.
    private (long, long) CounterProgress(Player player, Requirement requirement)
    {
        long needed = requirement.Quantity;
        long have = player.GetCounterQuantity(requirement.TargetSubtype);
        if (objective?.GetCategory() is { } category && ObjectiveCategoryTypeConverter.Get(category.Subtype) == ObjectiveCategoryType.Hero
            && requirement.TargetSubtype == HeroLevelUps && player.GetHero() != null)
        {
            have++;
            needed++;
        }

        return (have, needed);
    }

    private static (long, long) StructureProgress(Player player, Requirement requirement)
    {
        List<Structure> built = [.. player.GetHomeCity()?.GetStructures().Where(structure => structure.Subtype == requirement.TargetSubtype) ?? []];
        if (requirement.Quantity < 2)
        {
            int highest = built.Count == 0 ? 0 : built.Max(structure => structure.GetLevel());
            return (Math.Min(highest, requirement.Level), requirement.Level);
        }

        int counted = built.Count(structure => requirement.Level < 2 || structure.GetLevel() >= requirement.Level);
        return (Math.Min(counted, requirement.Quantity), requirement.Quantity);
    }

    private static (long, long) ResearchProgress(Player player, Requirement requirement)
    {
        int level = player.GetResearch().Find(research => research.Subtype == requirement.TargetSubtype)?.GetLevel() ?? 0;
        return (Math.Min(level, requirement.Level), requirement.Level);
    }

    private ObjectiveLevelMold? LevelMold() => MoldManager.Get()?.GetMold<ObjectiveMold>(objective?.Subtype)?.GetLevelAt(targetLevel);
}
