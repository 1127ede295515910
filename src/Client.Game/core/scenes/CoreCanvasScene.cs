using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Core.Scenes;

/// <summary>
/// A scene with a canvas, under which it builds the three window layers: windows, tutorial windows and
/// critical windows. The two upper layers have canvases of their own sorted above the window layer, so they
/// draw on top and take input first.
/// </summary>
public abstract class CoreCanvasScene : BasicScene
{
    public const string WindowLayerName = "Windows";
    public const string TutorialLayerName = "Tutorial Windows";
    public const string CriticalLayerName = "Critical Windows";

    protected Canvas? canvas;
    protected Transform? windowTransform;
    protected Transform? tutorialTransform;
    protected Transform? criticalTransform;

    /// <summary>The scene's canvas, as the scene's builder gives it.</summary>
    public Canvas? SceneCanvas
    {
        get => canvas;
        set => canvas = value;
    }

    /// <summary>The layers of the current scene when it is a canvas scene of the kind its state asks for; else null.</summary>
    public static CoreCanvasScene? Get()
    {
        IScene? scene = GameClient.GetManager()?.GetSceneManager().GetScene();
        if (scene == null)
        {
            return null;
        }

        return scene.GetState() switch
        {
            SceneState.Loading => scene as CoreLoadingScene,
            SceneState.Game or SceneState.Minigame or SceneState.Tutorial => scene as CoreGameScene,
            SceneState.World => scene as CoreWorldScene,
            _ => null,
        };
    }

    public override Canvas? GetCanvas() => canvas;

    /// <summary>The first child of the canvas, or null when it has none.</summary>
    public virtual Transform? GetCanvasChildTransform()
    {
        Transform? canvasTransform = canvas?.Transform;
        return canvasTransform == null || canvasTransform.ChildCount == 0 ? null : canvasTransform.GetChild(0);
    }

    public Transform? GetWindowTransform() => windowTransform;

    public Transform? GetTutorialTransform() => tutorialTransform;

    public Transform? GetCriticalTransform() => criticalTransform;

    /// <summary>Tutorial and critical give their layers; every other value gives the window layer.</summary>
    public override Transform? GetLayerTransform(SceneCanvasGroupLayer layer) => layer switch
    {
        SceneCanvasGroupLayer.Tutorial => tutorialTransform,
        SceneCanvasGroupLayer.Critical => criticalTransform,
        _ => windowTransform,
    };

    protected override void SceneAwake() => BuildLayers();

    /// <summary>
    /// The sorting of a canvas of the window layer's own; none keeps the layer on the scene's canvas, drawn after
    /// what the scene built before it.
    /// </summary>
    protected virtual SceneCanvasGroupLayer? GetWindowLayerSorting() => null;

    /// <summary>Creates the three layers; without a canvas child they stay at the scene's root, with a warning.</summary>
    protected void BuildLayers()
    {
        int uiLayer = SceneLayers.NameToLayer(SceneLayers.UIName);
        windowTransform = CreateLayer(WindowLayerName, GetWindowLayerSorting(), uiLayer);
        tutorialTransform = CreateLayer(TutorialLayerName, SceneCanvasGroupLayer.Tutorial, uiLayer);
        criticalTransform = CreateLayer(CriticalLayerName, SceneCanvasGroupLayer.Critical, uiLayer);
    }

    private Transform CreateLayer(string name, SceneCanvasGroupLayer? canvasLayer, int renderingLayer)
    {
        Transform? parent = GetCanvasChildTransform();
        if (parent == null)
        {
            FrameworkLogger.Warning("This could be bad news!");
        }

        RectTransform rect = UiObjects.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        rect.LocalScale = Vector3.One;
        if (canvasLayer is { } sorted)
        {
            rect.SceneObject.Layer = renderingLayer;
            Canvas layerCanvas = rect.SceneObject.AddComponent<Canvas>();
            layerCanvas.OverrideSorting = true;
            layerCanvas.SortingOrder = (int)sorted;
            rect.SceneObject.AddComponent<GraphicRaycaster>();
        }

        return rect;
    }
}
