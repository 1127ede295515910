/*
 * Provides one warning line for the teleport window, built as a small node with a single label in
 * the theme's attention colour. TeleportPanel instantiates the blueprint under its warnings
 * column, and Build makes the label before Init is called to write the text.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Teleport;

/// <summary>One warning line of the teleport window.</summary>
public sealed class TeleportWarningComponent : Component
{
    public static readonly Blueprint<TeleportWarningComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Teleport Warning", Build);

    public Label? warningLabel { get; set; }

    public void Init(string warning)
    {
        if (warningLabel != null)
        {
            warningLabel.Text = warning;
        }
    }

    private static TeleportWarningComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        // The column sizes its child both ways but stretches it only in width, so the label spans
        // the line without being forced to fill spare height.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        TeleportWarningComponent line = root.AddComponent<TeleportWarningComponent>();
        line.warningLabel = WindowParts.Text("Warning", rect, string.Empty, theme.BodyStyle() with { Color = theme.Palette.Attention }, TextAnchor.MiddleLeft);
        return line;
    }
}
