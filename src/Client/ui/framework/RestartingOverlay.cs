using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The full-screen overlay that covers the game while it restarts at once: on its own canvas, above everything, catching input.</summary>
public class RestartingOverlay : Component
{
    public const string RestartingTag = "restarting_message";
    public const string SortingLayer = "Critical";

    public static RestartingOverlay Create(Transform parent)
    {
        RectTransform root = WindowParts.BlockingRoot("Restarting Overlay", parent);
        Canvas canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = SortingLayer;
        canvas.SortingOrder = 1;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        string text = LanguageContext.GetScriptText(RestartingTag, "Restarting…");
        UiTheme theme = UiTheme.Default;
        WindowParts.Text("Message", root, text, theme.TitleStyle() with { FontStyle = theme.Fonts.BodyStyle, FontSize = 48f }, TextAnchor.MiddleCenter)
            .RectTransform.Stretch();
        return root.SceneObject.AddComponent<RestartingOverlay>();
    }
}
