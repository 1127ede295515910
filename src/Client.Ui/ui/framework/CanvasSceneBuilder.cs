using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Builds a scene's canvas the one way the program and its tests share: an overlay canvas scaled for the reference
/// resolution, a ray caster, one content node stretched over it (the node the scene's window layers go under) and
/// the scene's root component, and the event system that turns the player's pointer and keys into UI events (one
/// for the whole run, kept across scene loads). The canvas is built inactive; <see cref="Activate"/> wakes it once its widgets are
/// set up, and the scene then makes its window, tutorial and critical layers.
/// </summary>
public static class CanvasSceneBuilder
{
    public const string ContentName = "Content";
    public const string EventSystemName = "EventSystem";

    /// <summary>The resolution every screen is laid out for; other window sizes scale it, matching width and height halfway.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>A canvas root with <typeparamref name="T"/> as the scene's root component, and its content node.</summary>
    public static (T Scene, RectTransform Content) Create<T>(string name, int sortingOrder)
        where T : CoreCanvasScene, new()
    {
        EnsureEventSystem();
        RectTransform root = UiObjects.Create(name);
        root.SceneObject.SetActive(false);
        root.SceneObject.Layer = SceneLayers.UI;
        Canvas canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        AddScaler(root.SceneObject);
        root.SceneObject.AddComponent<GraphicRaycaster>();
        RectTransform content = UiObjects.Create(ContentName, root).Stretch();
        T scene = root.SceneObject.AddComponent<T>();
        scene.SceneCanvas = canvas;
        return (scene, content);
    }

    /// <summary>The scaler every canvas of the program uses: scale with the screen, for the reference resolution.</summary>
    public static CanvasScaler AddScaler(SceneObject canvasObject)
    {
        CanvasScaler scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        return scaler;
    }

    /// <summary>
    /// The run's event system, made the first time a canvas scene is built. Without one no click, key or scroll reaches
    /// any widget: a first start would wait for ever on a consent window that cannot be answered.
    /// </summary>
    public static EventSystem EnsureEventSystem()
    {
        if (EventSystem.Current is { } existing)
        {
            return existing;
        }

        var node = new SceneObject(EventSystemName);
        EngineObject.DontDestroyOnLoad(node);
        return node.AddComponent<EventSystem>();
    }

    /// <summary>Turns the canvas on once its widgets are set up, so every component wakes with its fields given.</summary>
    public static void Activate(CoreCanvasScene scene) => scene.SceneObject.SetActive(true);
}
