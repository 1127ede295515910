/*
 * Builds a loading placeholder whose root carries a stretched image in the theme's frame colour;
 * the inherited Build then adds the spinner as a child, and the inherited fade-in changes the
 * spinner alone.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Loading;

/// <summary>The placeholder that also covers the content's place with a full background.</summary>
public class ContentLoadingPanelBackground : ContentLoadingPanel
{
    public Image? background { get; set; }

    /// <summary>
    /// Hides the base class's template of the same name, so the type named picks the placeholder.
    /// </summary>
    public static new Blueprint Blueprint { get; } = Blueprint.Create("Content Loading Panel Background", root =>
    {
        root.EnsureRectTransform().Stretch();
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = UiTheme.Default.Palette.Frame;
        var placeholder = root.AddComponent<ContentLoadingPanelBackground>();
        placeholder.background = backdrop;
        Build(root, placeholder);
    }, startsActive: true);
}
