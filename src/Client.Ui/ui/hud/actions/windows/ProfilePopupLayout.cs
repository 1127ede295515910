using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>The one column the profile popup's blocks stack their children in: full width, each child at its preferred height.</summary>
internal static class ProfilePopupLayout
{
    public static VerticalLayoutGroup Column(SceneObject node, float spacing, RectOffset padding)
    {
        VerticalLayoutGroup column = node.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = padding;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return column;
    }
}
