/*
 * Wraps the general window helpers with the sizes, alignments and names that the carrier pages
 * share. Each method creates its piece under the given parent and returns it, so a blueprint can
 * keep the reference and fill it later.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>The pieces the overview's pages are laid out from: a padded column, a line of text, a list's parent.</summary>
internal static class CarrierTabParts
{
    public const float Padding = 16f;
    public const float Spacing = 8f;

    public static RectTransform Page(SceneObject root) => WindowParts.PaddedColumn(root, Padding, Spacing);

    public static Label Line(RectTransform parent, string name, TextAnchor alignment = TextAnchor.MiddleLeft, float minHeight = 28f)
    {
        // The label starts empty and is named afterwards, since Message is given no name here.
        Label label = WindowParts.Message(parent, string.Empty, alignment, minHeight);
        label.SceneObject.Name = name;
        return label;
    }

    public static RichLabel RichLine(RectTransform parent, string name)
    {
        RichLabel label = WindowParts.RichMessage(parent, string.Empty, TextAnchor.UpperLeft, name);
        // Not a raycast target, so the text does not catch pointer input meant for what lies
        // behind it.
        label.RaycastTarget = false;
        return label;
    }

    public static RectTransform List(RectTransform parent, string name, float spacing = Spacing)
    {
        RectTransform list = WindowParts.Column(name, parent, spacing);
        // Children are not forced to the list's full width. The lookup relies on Column having
        // added a VerticalLayoutGroup; without one this line would throw.
        list.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildForceExpandWidth = false;
        return list;
    }

    public static Image Icon(RectTransform parent, string name, Vector2 size)
    {
        Image icon = UiObjects.Create<Image>(name, parent);
        HudParts.Fixed(icon.SceneObject, size);
        icon.RaycastTarget = false;
        return icon;
    }
}
