using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

// Upgraded structures and level-ups: the headquarters lists what its new level allows, a hero's level its points.
public partial class RewardEventListener
{
    // The VIP levels whose reward was granted, and the session they were granted in.
    private static readonly ContextLocal<(CoreGameSession? Session, HashSet<int> Levels)?> grantedVipLevels = new();

    public const string HeadquartersTitle = "hq_upgrade_level_title";
    public const string PlayerLevelUpTitle = "player_level_up_title";

    /// <summary>An allowance this large is listed whole, not by its increase.</summary>
    public const int FullAllowance = 99;

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (args.eventType != StructureEventType.StructureConstructionCompleted || args.structure is not { } structure)
        {
            return;
        }

        if (structure.GetStructureType() == StructureType.Headquarters)
        {
            ShowHeadquartersLevel(structure);
            return;
        }

        if (structure.GetCurrentLevel()?.Reward is { } reward && reward.GetItems().Count > 0)
        {
            ShowOrHold(() => RewardUtils.DisplayItemRewardPanel(new RewardDetails(LanguageContext.GetServerLanguageEntry(structure.GetName()), RewardPanelType.Structure, reward)));
        }
    }

    /// <summary>What a headquarters level allows beyond the one before: new allowances whole, raised ones by their increase.</summary>
    public static List<StructureAllowance> GetNewAllowances(StructureLevel current, StructureLevel? previous)
    {
        var listed = new List<StructureAllowance>();
        foreach (StructureAllowance allowance in current.GetStructureAllowances())
        {
            StructureAllowance? before = previous?.GetStructureAllowances()
                .Find(old => string.Equals(old.TargetSubtype, allowance.TargetSubtype, StringComparison.Ordinal));
            if (before != null && before.Quantity >= allowance.Quantity)
            {
                continue;
            }

            listed.Add(before == null || allowance.Quantity >= FullAllowance
                ? allowance
                : new StructureAllowance(allowance.GetDocumentType(), allowance.GetDocumentSubtype(), allowance.TargetSubtype, allowance.Quantity - before.Quantity));
        }

        return listed;
    }

    private static void ShowHeadquartersLevel(Structure structure)
    {
        if (structure.GetCurrentLevel() is not { } current)
        {
            return;
        }

        List<StructureAllowance> listed = GetNewAllowances(current, structure.GetLevelAt(structure.GetLevel() - 1));
        string title = StringUtils.SafeFormat(LanguageContext.GetScriptText(HeadquartersTitle, HeadquartersTitle), structure.GetLevel());
        var details = new RewardDetails(title, RewardPanelType.Bundle, current.Reward is { } reward ? [reward] : []);
        ShowOrHold(() => RewardUtils.DisplayHQUpgradeItemStructureRewardPanel(details, listed.Count > 0 ? listed : null));
    }

    private void OnHeroEvent(object? sender, HeroEventArgs args)
    {
        if (args.EventType != HeroEventType.LevelUp)
        {
            return;
        }

        Hero hero = args.Hero;
        int level = hero.GetLevel();
        (int core, int specialist) = GetSkillPoints(hero);
        Reward? vipReward = GrantVipLevelReward(level);
        string title = StringUtils.SafeFormat(LanguageContext.GetScriptText(PlayerLevelUpTitle, PlayerLevelUpTitle), level);
        var details = new RewardDetails(title, RewardPanelType.LevelUp, vipReward is { } reward ? [reward] : []);
        ShowOrHold(() => RewardUtils.DisplayPlayerLevelUpRewardPanel(details, core, specialist));
    }

    /// <summary>The core and specialist skill points the hero's level gave; at level 1 all of that level's.</summary>
    public static (int Core, int Specialist) GetSkillPoints(Hero hero)
    {
        int level = hero.GetLevel();
        HeroLevel? now = hero.GetCurrentLevel();
        HeroLevel? before = level > 1 ? hero.GetLevelAt(level - 1) : null;
        return ((now?.SkillPoints ?? 0) - (before?.SkillPoints ?? 0), (now?.ZuvoravSkillPoints ?? 0) - (before?.ZuvoravSkillPoints ?? 0));
    }

    // The VIP entry at the hero's new level comes with its reward, granted here as the server grants it: once a
    // level in a session, since the same level-up can be heard again (a scene started anew, an event repeated)
    // and each hearing granted the reward once more.
    private static Reward? GrantVipLevelReward(int level)
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetVipLevelAt(level) is not { Reward: { } reward })
        {
            return null;
        }

        if (grantedVipLevels.Value is not { } granted || !ReferenceEquals(granted.Session, CoreGameSession.GetCurrent()))
        {
            granted = (CoreGameSession.GetCurrent(), []);
            grantedVipLevels.Value = granted;
        }

        if (granted.Levels.Add(level))
        {
            SharedPlayerUtils.GetPlayerController()?.GrantReward(reward, RewardSource.VipLevelup, 1, 1.0);
        }

        return reward;
    }
}
