/*
 * Ties a hero skill to a position in the tree; HeroSkillTreeClient embeds an array of these.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Places the hero skill of a subtype in the skill tree.</summary>
public class HeroSkillTreeNodeClient : ClientGameMold
{
    /// <summary>
    /// Only the subtype text is kept; nothing here checks that such a skill exists.
    /// </summary>
    public string? hero_skill_subtype;

    /// <summary>
    /// Stays 0 without its key, as y does, so a node with neither stands at (0, 0).
    /// </summary>
    public int x;

    public int y;

    public HeroSkillTreeNodeClient()
        : base("hero_skill_tree_node")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "hero_skill_subtype":
                hero_skill_subtype = value.ReadString();
                break;
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
        }
    }

    public override HeroSkillTreeNodeClient CloneNew() => new();
}
