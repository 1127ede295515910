using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Rules;

/// <summary>Every family of rules, each registering the commands of its interface.</summary>
internal static class RuleFamilies
{
    public static void Register(CommandRuleTable table)
    {
        PlayerRules.Register(table);
        CityRules.Register(table);
        VanityRules.Register(table);
        StructureRules.Register(table);
        ItemRules.Register(table);
        RealmRules.Register(table);
        PreferenceRules.Register(table);
        SettingsRules.Register(table);
        PurchaseRules.Register(table);
        AccountLinkRules.Register(table);
        AllianceLookupRules.Register(table);
        AllianceRallyRules.Register(table);
        HelpRequestRules.Register(table);
        ChannelRules.Register(table);
        MarchRules.Register(table);
        BattleRules.Register(table);
        EventRules.Register(table);
        RewardRules.Register(table);
    }
}
