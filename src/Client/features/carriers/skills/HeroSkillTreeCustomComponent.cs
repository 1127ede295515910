/*
 * Binds a category's first skills to places that already exist instead of spawning nodes for them.
 * Init picks the category's table from Slots, and a skill's index there is also its index in
 * heroSkillTreeNodes. The tables, the blueprint's place counts and ExpectedNodes must therefore
 * change together.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The hand-laid start of a skill tree: each of the category's first skills has its own place.</summary>
public sealed partial class HeroSkillTreeCustomComponent : Component
{
    public const string MismatchWarning = "Expected matches {0} does not match custom nodes list {1}";

    /// <summary>
    /// Position in the table is the place: food_production_1 at index 1 takes the second place of
    /// the first column, and vehicle_production_1 at index 2 opens the second column.
    /// </summary>
    private static readonly Dictionary<string, string[]> Slots = new(StringComparer.Ordinal)
    {
        ["category1"] = ["infantry_production_1", "food_production_1", "vehicle_production_1", "construction_1", "research_1", "wood_production_1"],
        ["category2"] =
        [
            "stamina_recovery_1", "maximum_stamina_1", "pellan_expedition_haste_1", "march_contest_bonus", "pellan_expedition_health_1",
            "pellan_expedition_damage_1", "defense_dismissal_1", "pellan_expedition_armour_1",
        ],
    };

    /// <summary>The hand-placed nodes, in slot order.</summary>
    public HeroSkillTreeNodeComponent[] heroSkillTreeNodes { get; set; } = [];

    /// <summary>The custom nodes a category's window hands over: six for the first category, eight otherwise.</summary>
    public static int ExpectedNodes(string? treeCategory) => treeCategory == "category1" ? 6 : 8;

    public void Init(IReadOnlyList<HeroSkillTreeNodeClient> nodes, HeroSkillsTreePanel? panel, string? treeCategory)
    {
        // A null or unknown category gets an empty table, so no place is bound and the warning
        // reports 0 against 8.
        string[] table = treeCategory != null && Slots.TryGetValue(treeCategory, out string[]? slots) ? slots : [];
        int matches = 0;
        foreach (HeroSkillTreeNodeClient node in nodes)
        {
            int slot = Array.IndexOf(table, node.hero_skill_subtype);
            // Nodes outside the table are passed over uncounted, so the list may hold other skills
            // too.
            if (slot < 0)
            {
                continue;
            }

            if (slot < heroSkillTreeNodes.Length)
            {
                heroSkillTreeNodes[slot].Init(node.hero_skill_subtype, panel);
            }

            matches++;
        }

        int expected = ExpectedNodes(treeCategory);
        // A wrong count only warns; places already bound stay bound.
        if (matches != expected)
        {
            LogUtils.LogWarning(StringUtils.SafeFormat(MismatchWarning, matches, expected));
        }
    }
}
