/*
 * Builds an info cell in code: the root gets its size, a layout element and the cell component,
 * and InfoButton then adds the clickable face with its mark. InfoButton leaves the placing to a
 * callback, so the same button can be put under another parent at another size.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public partial class StatsTableInfoCell
{
    public static readonly Vector2 CellSize = new(120f, 48f);
    private static readonly Vector2 ButtonSize = new(36f, 36f);

    /// <summary>A table cell holding a round "i" button in its middle.</summary>
    public static readonly Zorvikar.Engine.Blueprints.Blueprint<StatsTableInfoCell> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Stats Table Info Cell", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().WithSize(CellSize);
        LayoutElement size = root.AddComponent<LayoutElement>();
        // The layout element repeats CellSize, so a layout group is asked for the same size the
        // rectangle was given.
        size.PreferredWidth = CellSize.X;
        size.PreferredHeight = CellSize.Y;
        StatsTableInfoCell made = root.AddComponent<StatsTableInfoCell>();
        made.infoButton = InfoButton(rect, face => face.RectTransform.WithSize(ButtonSize), theme);
        return made;
    }, startsActive: true, size: CellSize);

    /// <summary>The round "i" button under <paramref name="parent"/>, placed by <paramref name="place"/>.</summary>
    public static Button InfoButton(RectTransform parent, Action<Image> place, UiTheme theme)
    {
        Image face = UiObjects.Create<Image>("Info Button", parent, place);
        face.Color = theme.Palette.Frame;
        Button button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Label mark = UiObjects.Create<Label>("Mark", face.RectTransform, label => label.RectTransform.Stretch(0f, 0f, 0f, 0f));
        theme.OptionStyle().ApplyTo(mark);
        mark.Text = "i";
        mark.Alignment = TextAnchor.MiddleCenter;
        // The mark covers the whole face, so it must let taps through to the graphic the button
        // uses.
        mark.RaycastTarget = false;
        return button;
    }
}
