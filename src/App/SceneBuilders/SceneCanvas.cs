using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.App.SceneBuilders;

/// <summary>The plain widgets of the start-up screens: flat panels and texts (their canvases come from <see cref="CanvasSceneBuilder"/>).</summary>
internal static class SceneCanvas
{
    public static Image Panel(string name, Transform parent, Color color)
    {
        Image image = UiObjects.Create<Image>(name, parent);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(string name, Transform parent, string text, float size, TextAnchor alignment, Color color)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.WordWrap = true;
        label.RaycastTarget = false;
        return label;
    }
}
