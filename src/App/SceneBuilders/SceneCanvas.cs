using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// A scene's canvas made in code: an overlay canvas scaled for the reference resolution, with one content
/// node stretched over it (the node the window layers are put under), and small helpers for its widgets.
/// </summary>
internal static class SceneCanvas
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>A canvas root with <typeparamref name="T"/> as the scene's root component and its content node.</summary>
    public static (T Scene, RectTransform Content) Create<T>(string name, int sortingOrder)
        where T : CoreCanvasScene, new()
    {
        RectTransform root = UiObjects.Create(name);
        root.SceneObject.SetActive(false);
        root.SceneObject.Layer = SceneLayers.UI;
        Canvas canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        CanvasScaler scaler = root.SceneObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        RectTransform content = UiObjects.Create("Content", root).Stretch();
        T scene = root.SceneObject.AddComponent<T>();
        scene.SceneCanvas = canvas;
        return (scene, content);
    }

    /// <summary>Turns the canvas on once its widgets are set up, so every component wakes with its fields given.</summary>
    public static void Activate(CoreCanvasScene scene) => scene.SceneObject.SetActive(true);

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
