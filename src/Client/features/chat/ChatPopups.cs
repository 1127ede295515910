/*
 * Sets up a popup's root node in one call: it stretches the rect, then adds a layout group for the
 * children and a layout element for the node's own width; each call adds both, so call it once per
 * root.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The shape the chat's popups share: one padded column filling the popup, of a fixed width.</summary>
internal static class ChatPopups
{
    public static RectTransform Column(SceneObject root, float width, RectOffset padding, TextAnchor alignment = TextAnchor.MiddleCenter, float spacing = 24f)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = padding;
        column.Spacing = spacing;
        column.ChildAlignment = alignment;
        // The column sizes its children both ways, but only width is forced to fill; spare height
        // stays empty, and the alignment decides where the rows sit in it.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        return rect;
    }
}
