/*
 * Puts the node and its icon on the same root object, lets TreeNodeParts build the visible parts
 * for both, and hands the icon to the node, whose Init and skill event handler drive it from
 * there.
 */
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers;

public sealed partial class HeroSkillTreeNodeComponent
{
    /// <summary>A node plate of a skill tree, as a research node's.</summary>
    public static readonly Blueprint<HeroSkillTreeNodeComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Hero Skill Tree Node", root =>
    {
        HeroSkillTreeNodeComponent node = root.AddComponent<HeroSkillTreeNodeComponent>();
        HeroSkillTreeIconComponent icon = root.AddComponent<HeroSkillTreeIconComponent>();
        TreeNodeParts.Build(root, node, icon);
        node.heroSkillTreeIconComponent = icon;
        return node;
    });
}
