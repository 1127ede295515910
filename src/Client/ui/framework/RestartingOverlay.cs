using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The full-screen overlay that covers the game while it restarts at once: on its own canvas, above everything, catching input.</summary>
public class RestartingOverlay : Component
{
    public const string RestartingTag = "restarting_message";
    public const string SortingLayer = "Critical";

    /// <summary>The overlay: a backdrop that catches input, with the restarting message over it.</summary>
    public static Blueprint Blueprint { get; } = new OverlayBlueprint();

    /// <summary>The overlay of <see cref="Blueprint"/> under <paramref name="parent"/>.</summary>
    public static RestartingOverlay Create(Transform parent) => Create(Blueprint, parent);

    /// <summary>
    /// A copy of <paramref name="blueprint"/> under <paramref name="parent"/>, stretched over it on a canvas of its own that
    /// sorts above everything on the critical layer and catches input.
    /// </summary>
    public static RestartingOverlay Create(Blueprint blueprint, Transform parent)
    {
        SceneObject window = blueprint.Instantiate(parent.SceneObject);
        RectTransform root = WindowParts.Stretch(window.EnsureRectTransform());
        Canvas canvas = window.GetComponent<Canvas>() ?? window.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = SortingLayer;
        canvas.SortingOrder = 1;
        if (window.GetComponent<GraphicRaycaster>() == null)
        {
            window.AddComponent<GraphicRaycaster>();
        }

        return root.SceneObject.GetComponent<RestartingOverlay>() ?? root.SceneObject.AddComponent<RestartingOverlay>();
    }

    private sealed class OverlayBlueprint() : Blueprint("Restarting Overlay")
    {
        protected override void Build(SceneObject root)
        {
            RectTransform rect = WindowParts.Stretch(root.EnsureRectTransform());
            Image backdrop = root.AddComponent<Image>();
            backdrop.Color = WindowParts.Backdrop;
            backdrop.RaycastTarget = true;
            string text = LanguageContext.HasScriptLanguageEntry(RestartingTag) ? LanguageContext.GetScriptLanguageEntry(RestartingTag, null) ?? "" : "Restarting…";
            WindowParts.Stretch(WindowParts.Text("Message", rect, text, 48f, TextAnchor.MiddleCenter).RectTransform);
            root.AddComponent<RestartingOverlay>();
        }
    }
}
