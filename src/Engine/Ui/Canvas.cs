using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// The root of a drawn UI tree. A screen-space root canvas covers the window: its rect is the window size divided by
/// its scale factor, scaled back up, so its world space is window pixels (bottom-left origin, y up). Canvases draw in
/// the order of their sorting layer, then their sorting order, then the order they were enabled; inside a canvas,
/// later siblings draw on top. A nested canvas draws within its parent canvas unless it overrides sorting.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    private ICanvasCamera? worldCamera;
    private int sortingOrder;
    private int sortingLayer;
    private bool overrideSorting;
    private float scaleFactor = 1f;
    private float planeDistance = 100f;
    private UiScreen? placedFor;
    private Vector2 placedSize;
    private float placedScale;

    public RenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (renderMode != value)
            {
                renderMode = value;
                placedFor = null;
                PlacementChanged();
                OrderChanged();
            }
        }
    }

    /// <summary>The camera that screen conversions of a screen-space-camera canvas use, and that a world-space canvas is seen through.</summary>
    public ICanvasCamera? WorldCamera
    {
        get => worldCamera;
        set
        {
            if (!ReferenceEquals(worldCamera, value))
            {
                worldCamera = value;
                PlacementChanged();
            }
        }
    }

    /// <summary>The camera to convert screen points with: none for an overlay canvas.</summary>
    public ICanvasCamera? EventCamera => renderMode == RenderMode.ScreenSpaceOverlay ? null : worldCamera;

    /// <summary>Order within the sorting layer; higher draws on top.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder != value)
            {
                sortingOrder = value;
                OrderChanged();
            }
        }
    }

    /// <summary>Position of the canvas's sorting layer in <see cref="UiSystem.SortingLayers"/>; higher draws on top.</summary>
    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (sortingLayer != value)
            {
                sortingLayer = value;
                OrderChanged();
            }
        }
    }

    /// <summary>The name of the sorting layer; setting a name that is not defined logs an error and keeps the layer.</summary>
    public string SortingLayerName
    {
        get => UiSystem.For(this).SortingLayers.NameOf(sortingLayer);
        set
        {
            int index = UiSystem.For(this).SortingLayers.IndexOf(value);
            if (index < 0)
            {
                EngineConsole.LogError($"Canvas \"{Name}\": there is no sorting layer \"{value}\".");
                return;
            }

            SortingLayer = index;
        }
    }

    /// <summary>A nested canvas that sorts by its own layer and order instead of drawing within its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            if (overrideSorting != value)
            {
                overrideSorting = value;
                OrderChanged();
            }
        }
    }

    /// <summary>Window pixels per canvas unit; set by a canvas scaler on a root screen-space canvas.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? scaleFactor : RootCanvas.ScaleFactor;
        set
        {
            value = MathF.Max(value, 1e-4f);
            if (scaleFactor != value)
            {
                scaleFactor = value;
                placedFor = null;
                PlacementChanged();
            }
        }
    }

    /// <summary>Distance of a screen-space-camera canvas in front of its camera (the local z of its plane).</summary>
    public float PlaneDistance
    {
        get => planeDistance;
        set
        {
            if (planeDistance != value)
            {
                PlacementChanged();
            }

            planeDistance = value;
            placedFor = null;
        }
    }

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The topmost enabled canvas at or above this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var parent = FindParentCanvas(); parent is not null; parent = parent.FindParentCanvas())
            {
                root = parent;
            }

            return root;
        }
    }

    /// <summary>True when this canvas draws as its own group: a root canvas, or a nested one that overrides sorting.</summary>
    internal bool DrawsSeparately => overrideSorting || IsRootCanvas;

    /// <summary>Order key of the group this canvas draws in, compared layer first.</summary>
    internal (int Layer, int Order) SortKey => DrawsSeparately ? (sortingLayer, sortingOrder) : RootCanvas.SortKey;

    /// <summary>Sequence number of the last enable; ties of layer and order draw in enable order.</summary>
    internal long EnableSequence { get; private set; }

    private static long enableCounter;

    /// <summary>Brings the canvases of the calling context's engine up to date: scaling, dirty layouts and dirty meshes.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Current.ForceUpdateCanvases();

    internal Canvas? FindParentCanvas()
    {
        // Walked up from every canvas drawn, hit and placed each frame: the sealed type is tested by its own name, which
        // costs one compare where the generic look-up's cast walks each component's base types.
        for (var node = SceneObject.Parent; node is not null; node = node.Parent)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { IsActiveAndEnabled: true } canvas)
                {
                    return canvas;
                }
            }
        }

        return null;
    }

    /// <summary>Makes a screen-space root canvas cover the window at its scale factor; world-space canvases keep their placement.</summary>
    internal void UpdateRootPlacement(UiScreen screen)
    {
        if (renderMode == RenderMode.WorldSpace || !IsRootCanvas)
        {
            return;
        }

        var size = new Vector2(screen.Width, screen.Height);
        if (ReferenceEquals(placedFor, screen) && placedSize == size && placedScale == scaleFactor)
        {
            return;
        }

        placedFor = screen;
        placedSize = size;
        placedScale = scaleFactor;
        var rect = RectTransform;
        var half = new Vector2(0.5f, 0.5f);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = half;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = new Vector3(scaleFactor, scaleFactor, scaleFactor);
        rect.SizeDelta = size / scaleFactor;
        float z = renderMode == RenderMode.ScreenSpaceCamera ? planeDistance : 0f;
        rect.LocalPosition = new Vector3(size * 0.5f, z);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnableSequence = Interlocked.Increment(ref enableCounter);
        placedFor = null;
        UiSystem.For(this).Register(this);
        NotifyHierarchy();
    }

    protected override void OnDisable()
    {
        UiSystem.For(this).Unregister(this);
        NotifyHierarchy();
        base.OnDisable();
    }

    protected override void OnTransformParentChanged()
    {
        base.OnTransformParentChanged();
        placedFor = null;
        OrderChanged();
    }

    // Which camera a canvas is seen through is part of where its rects stand on screen.
    private void PlacementChanged()
    {
        if (IsAttached)
        {
            SceneObject.Engine.PlacementChanged();
        }
    }

    private void OrderChanged()
    {
        if (IsAttached)
        {
            UiSystem.For(this).MarkCanvasOrderDirty();
        }
    }

    /// <summary>Tells the UI components below that the canvas they belong to may have changed.</summary>
    private void NotifyHierarchy()
    {
        var behaviours = ListPool<UiBehaviour>.Get();
        SceneObject.GetComponentsInChildren(behaviours, includeInactive: true);
        foreach (var behaviour in behaviours)
        {
            if (behaviour.IsActiveAndEnabled && !ReferenceEquals(behaviour, this))
            {
                behaviour.OnCanvasHierarchyChanged();
            }
        }

        ListPool<UiBehaviour>.Release(behaviours);
        UiSystem.For(this).MarkCanvasOrderDirty();
    }
}
