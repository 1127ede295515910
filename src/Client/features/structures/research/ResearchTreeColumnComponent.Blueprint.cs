using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchTreeColumnComponent
{
    public const float RowSpacing = 20f;

    /// <summary>The strip's height: three node rows and the gaps between them.</summary>
    public static readonly float Height = (RowCount * TreeNodeParts.NodeSize.Y) + ((RowCount - 1) * RowSpacing);

    /// <summary>A column of three row slots, top first, each as large as a node.</summary>
    public static readonly Blueprint<ResearchTreeColumnComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Tree Column", root =>
    {
        ResearchTreeColumnComponent column = root.AddComponent<ResearchTreeColumnComponent>();
        column.rows = RowSlots(root, TreeNodeParts.NodeSize.X);
        column.researchNode = ResearchTreeNodeComponent.Blueprint;
        return column;
    });

    /// <summary>Three row slots of the width stacked on the root at the node rows' heights; link columns share them.</summary>
    internal static Transform[] RowSlots(SceneObject root, float width)
    {
        RectTransform rect = root.EnsureRectTransform();
        ResearchParts.Sized(rect, new Vector2(width, Height));
        ResearchParts.Column(root, RowSpacing, TextAnchor.UpperCenter);
        var rows = new Transform[RowCount];
        for (int i = 0; i < RowCount; i++)
        {
            RectTransform slot = UiObjects.Create("Row " + i, rect);
            ResearchParts.Sized(slot, new Vector2(width, TreeNodeParts.NodeSize.Y));
            rows[i] = slot;
        }

        return rows;
    }
}
