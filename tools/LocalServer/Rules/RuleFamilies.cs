/*
 * Fills one command table by handing it to each rule family in turn, and runs no rule itself. A
 * family's own Register maps request paths to CommandRule objects, as SettingsRules does for
 * "/player/block". RuleRunner later takes such a rule with a call and runs it under the caller's
 * lock.
 */
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Rules;

/// <summary>Every family of rules, each registering the commands of its interface.</summary>
internal static class RuleFamilies
{
    /// <summary>
    /// The same table instance goes through the whole list, so a family with no line here adds no
    /// commands from this method. An exception from one family leaves the later ones unregistered.
    /// </summary>
    public static void Register(CommandRuleTable table)
    {
        PlayerRules.Register(table);
        CityRules.Register(table);
        CityPlacementRules.Register(table);
        CollectionRules.Register(table);
        CityItemRules.Register(table);
        DroneRules.Register(table);
        PlayerServiceRules.Register(table);
        VanityRules.Register(table);
        StructureRules.Register(table);
        ItemRules.Register(table);
        ItemPurchaseRules.Register(table);
        RealmRules.Register(table);
        RankingRules.Register(table);
        ChallengeRules.Register(table);
        PreferenceRules.Register(table);
        SettingsRules.Register(table);
        PurchaseRules.Register(table);
        AccountLinkRules.Register(table);
        AllianceLookupRules.Register(table);
        AllianceRules.Register(table);
        AllianceRallyRules.Register(table);
        HelpRequestRules.Register(table);
        ChannelRules.Register(table);
        TitleRules.Register(table);
        NotificationShareRules.Register(table);
        MarchRules.Register(table);
        BattleRules.Register(table);
        EventRules.Register(table);
        RewardRules.Register(table);
        MissionRules.Register(table);
        BattlePassRules.Register(table);
        TutorialRules.Register(table);
        UnitRules.Register(table);
        CarrierRules.Register(table);
        HeroRules.Register(table);
        ResearchRules.Register(table);
    }
}
