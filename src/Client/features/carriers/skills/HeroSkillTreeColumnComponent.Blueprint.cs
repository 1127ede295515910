/*
 * Assembles an empty skill tree column: a stacking layout on the root and the component that later
 * fills it through one of its Init methods.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Carriers;

public sealed partial class HeroSkillTreeColumnComponent
{
    /// <summary>A column that stacks its nodes top to bottom.</summary>
    public static readonly Blueprint<HeroSkillTreeColumnComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Hero Skill Tree Column", root =>
    {
        root.EnsureRectTransform();
        ResearchParts.Column(root, TreeNodeParts.RowSpacing, TextAnchor.MiddleCenter);
        HeroSkillTreeColumnComponent column = root.AddComponent<HeroSkillTreeColumnComponent>();
        // Spawn makes nodes from this template and returns silently without one.
        column.heroSkillSlot = HeroSkillTreeNodeComponent.Blueprint;
        return column;
    });
}
