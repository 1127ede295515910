/*
 * Lays out the start of a skill tree as a row of two-place columns and hands the nodes to
 * HeroSkillTreeCustomComponent as an array. Both blueprints share Build and differ in name and
 * number of places. The array index is the slot that Init finds in its table, so the loop order
 * decides where each skill appears.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Carriers;

public sealed partial class HeroSkillTreeCustomComponent
{
    /// <summary>The first category's start: three columns of two places.</summary>
    public static readonly Blueprint<HeroSkillTreeCustomComponent> General = Zorvikar.Engine.Blueprints.Blueprint.Create("Hero Skill Tree Start General", root => Build(root, 6));

    /// <summary>The second category's start: four columns of two places.</summary>
    public static readonly Blueprint<HeroSkillTreeCustomComponent> Vanquish = Zorvikar.Engine.Blueprints.Blueprint.Create("Hero Skill Tree Start Vanquish", root => Build(root, 8));

    // Places in slot order, two to a column, left to right.
    private static HeroSkillTreeCustomComponent Build(SceneObject root, int places)
    {
        root.EnsureRectTransform();
        ResearchParts.Row(root, 24f, TextAnchor.MiddleCenter);
        var nodes = new HeroSkillTreeNodeComponent[places];
        RectTransform? column = null;
        for (int i = 0; i < places; i++)
        {
            // Index 0 is even, so a column exists before the first node needs one. With 6 places,
            // indices 0, 2 and 4 open columns 0, 1 and 2, and place 3 joins place 2 in column 1.
            if (i % 2 == 0)
            {
                column = UiObjects.Create("Column " + (i / 2), (RectTransform)root.Transform);
                ResearchParts.Column(column.SceneObject, TreeNodeParts.RowSpacing, TextAnchor.MiddleCenter);
            }

            nodes[i] = HeroSkillTreeNodeComponent.Blueprint.Instantiate(column!.SceneObject);
            nodes[i].SceneObject.Name = "Place " + i;
            // Places are switched on before they have a skill; Init binds them later.
            nodes[i].SceneObject.SetActive(true);
        }

        HeroSkillTreeCustomComponent custom = root.AddComponent<HeroSkillTreeCustomComponent>();
        custom.heroSkillTreeNodes = nodes;
        return custom;
    }
}
