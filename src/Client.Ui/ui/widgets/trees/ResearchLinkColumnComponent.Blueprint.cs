using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Widgets.Trees;

public sealed partial class ResearchLinkColumnComponent
{
    public const float Width = 64f;
    private const float Thickness = 6f;

    /// <summary>A single link: one line across its row.</summary>
    public static readonly Blueprint Single = Zorvikar.Engine.Blueprints.Blueprint.Create("Link Single", root => Lines(root, across: true, fromLeft: true));

    /// <summary>A split: a line from its row's left that forks to the rows above and below on the right.</summary>
    public static readonly Blueprint Split = Zorvikar.Engine.Blueprints.Blueprint.Create("Link Split", root => Lines(root, across: false, fromLeft: true));

    /// <summary>A merge: the split turned round, the rows above and below joining on the right.</summary>
    public static readonly Blueprint Merge = Zorvikar.Engine.Blueprints.Blueprint.Create("Link Merge", root => Lines(root, across: false, fromLeft: false));

    /// <summary>A column of three row slots as tall as the node columns beside it.</summary>
    public static readonly Blueprint<ResearchLinkColumnComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Link Column", root =>
    {
        ResearchLinkColumnComponent column = root.AddComponent<ResearchLinkColumnComponent>();
        column.rows = TreeNodeParts.RowSlots(root, Width);
        column.linkBlueprints = [Single, Split, Merge];
        return column;
    });

    // The lines of a link, drawn over its row slot and, for a fork, one row up and down.
    private static void Lines(SceneObject root, bool across, bool fromLeft)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        Color colour = ColorDefines.researchSlotTextDefault;
        float half = Thickness / 2f;
        if (across)
        {
            ResearchParts.Mark("Line", rect, colour, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -half), new Vector2(0f, half));
            return;
        }

        float reach = TreeNodeParts.NodeSize.Y + TreeNodeParts.RowSpacing;
        Vector2 stemMin = fromLeft ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 0.5f);
        Vector2 stemMax = fromLeft ? new Vector2(0.5f, 0.5f) : new Vector2(1f, 0.5f);
        ResearchParts.Mark("Stem", rect, colour, stemMin, stemMax, new Vector2(0f, -half), new Vector2(0f, half));
        ResearchParts.Mark("Fork", rect, colour, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-half, -reach), new Vector2(half, reach));
        Vector2 armMin = fromLeft ? new Vector2(0.5f, 0.5f) : new Vector2(0f, 0.5f);
        Vector2 armMax = fromLeft ? new Vector2(1f, 0.5f) : new Vector2(0.5f, 0.5f);
        ResearchParts.Mark("Upper Arm", rect, colour, armMin, armMax, new Vector2(0f, reach - half), new Vector2(0f, reach + half));
        ResearchParts.Mark("Lower Arm", rect, colour, armMin, armMax, new Vector2(0f, -reach - half), new Vector2(0f, -reach + half));
    }
}
