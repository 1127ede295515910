/*
 * Builds one stat line: a horizontal layout group on the root places the children in the order
 * they are created, and the component keeps references to those it has to reach later. Build gives
 * the labels a style but no text; Init then writes the name and value, shows or hides the clock
 * and wires the info button. The row controls the width and height of its children, so the
 * fixed-size ones carry a LayoutElement to state their size.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

public partial class StructureInfoStatComponent
{
    /// <summary>
    /// The row's padding takes 2 units at the top and 2 at the bottom, which leaves 40 of the 44
    /// for the children.
    /// </summary>
    public const float LineHeight = 44f;

    /// <summary>A line: the clock, the name, its info button, and the value at the right end.</summary>
    public static readonly Blueprint<StructureInfoStatComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Info Stat", Build);

    private static StructureInfoStatComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(8, 8, 2, 2);
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = LineHeight;

        StructureInfoStatComponent line = root.AddComponent<StructureInfoStatComponent>();
        line.timeIcon = UiObjects.Create<Image>("Time Icon", rect);
        line.timeIcon.Color = theme.Palette.Accent;
        line.timeIcon.RaycastTarget = false;
        Fixed(line.timeIcon.SceneObject, 20f);
        // Hidden until Init turns it on for a time value.
        line.timeIcon.SceneObject.SetActive(false);

        line.statNameField = UiObjects.Create<Label>("Name", rect);
        line.statNameField.FontSize = theme.TextSizes.Caption;
        line.statNameField.Color = theme.Palette.Ink;
        line.statNameField.Alignment = TextAnchor.MiddleLeft;
        line.statNameField.RaycastTarget = false;

        line.infoIcon = StatsTableInfoCell.InfoButton(rect, face => face.RectTransform.WithSize(new Vector2(30f, 30f)), theme);
        Fixed(line.infoIcon.SceneObject, 30f);

        // Nothing in the row is force-expanded, so this flexible child takes up the spare width
        // and pushes the value to the right end.
        RectTransform spacer = UiObjects.Create("Spacer", rect);
        spacer.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        line.statValueField = UiObjects.Create<RichLabel>("Value", rect);
        line.statValueField.FontSize = theme.TextSizes.Caption;
        line.statValueField.Color = theme.Palette.Ink;
        line.statValueField.Alignment = TextAnchor.MiddleRight;
        line.statValueField.RaycastTarget = false;
        return line;
    }

    /// <summary>
    /// Minimum and preferred size are equal, so the node stays a square of the given side even when
    /// a long name leaves the row short of width.
    /// </summary>
    private static void Fixed(SceneObject node, float side)
    {
        LayoutElement size = node.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = side;
        size.MinHeight = size.PreferredHeight = side;
    }
}
