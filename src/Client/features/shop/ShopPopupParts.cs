/*
 * Lays a popup's root out as a vertical column and returns its rect, to which the caller adds the
 * rows.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The pieces the shop's popups share: a padded column whose rows take its width.</summary>
internal static class ShopPopupParts
{
    public const float Padding = 24f;

    public static RectTransform Column(SceneObject root, float spacing = 12f)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(Padding, Padding, Padding, Padding);
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        // Width is stretched and height is not, so rows fill the column sideways but don't share
        // out spare height.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return rect;
    }
}
