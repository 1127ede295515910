using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance;

/// <summary>The layout every alliance window and page shares: its rows stacked from the top at the full width.</summary>
public static class AlliancePages
{
    /// <summary>Stretches the root over its parent and stacks its children, each as tall as it prefers.</summary>
    public static RectTransform Column(SceneObject root, int sidePadding, int topPadding, float spacing)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(sidePadding, sidePadding, topPadding, topPadding);
        column.Spacing = spacing;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return rect;
    }
}
