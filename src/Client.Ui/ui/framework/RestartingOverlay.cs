using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The full-screen overlay that covers the game while it restarts at once: on its own canvas, above everything, catching input.</summary>
public class RestartingOverlay : Component
{
    public const string RestartingTag = "restarting_message";
    public const string SortingLayer = "Critical";

    /// <summary>The overlay: a backdrop that catches input, with the restarting message over it; shown as soon as it is made.</summary>
    public static Blueprint Blueprint { get; } = Blueprint.Create("Restarting Overlay", root =>
    {
        RectTransform rect = WindowParts.Backdrop(root);
        string text = LanguageContext.GetScriptText(RestartingTag, "Restarting…");
        UiTheme theme = UiTheme.Default;
        WindowParts.Text("Message", rect, text, theme.TitleStyle() with { FontStyle = theme.Fonts.BodyStyle, FontSize = 48f }, TextAnchor.MiddleCenter)
            .RectTransform.Stretch();
        root.AddComponent<RestartingOverlay>();
    }, startsActive: true);

    /// <summary>
    /// Puts <paramref name="canvas"/> on the critical layer, above every other. The game's canvases name no other layer,
    /// so the critical one is added after its engine's layers the first time it is asked for.
    /// </summary>
    public static void SortAboveAll(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        SortingLayers layers = UiSystem.For(canvas.SceneObject.Engine).SortingLayers;
        if (layers.IndexOf(SortingLayer) < 0)
        {
            layers.Define([.. layers.Names, SortingLayer]);
        }

        canvas.OverrideSorting = true;
        canvas.SortingLayerName = SortingLayer;
    }

    /// <summary>The overlay of <see cref="Blueprint"/> under <paramref name="parent"/>.</summary>
    public static RestartingOverlay Create(Transform parent) => Create(Blueprint, parent);

    /// <summary>
    /// A copy of <paramref name="blueprint"/> under <paramref name="parent"/>, stretched over it on a canvas of its own that
    /// sorts above everything on the critical layer and catches input.
    /// </summary>
    public static RestartingOverlay Create(Blueprint blueprint, Transform parent)
    {
        SceneObject window = blueprint.Instantiate(parent.SceneObject);
        RectTransform root = window.EnsureRectTransform().Stretch();
        Canvas canvas = window.GetComponent<Canvas>() ?? window.AddComponent<Canvas>();
        SortAboveAll(canvas);
        canvas.SortingOrder = 1;
        if (window.GetComponent<GraphicRaycaster>() == null)
        {
            window.AddComponent<GraphicRaycaster>();
        }

        return root.SceneObject.GetComponent<RestartingOverlay>() ?? root.SceneObject.AddComponent<RestartingOverlay>();
    }
}
