using System.Numerics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// Sees the scene from its object's position along its forward (+z), perspective or orthographic. Enabled cameras
/// draw every frame, lowest <see cref="Depth"/> first, into their <see cref="TargetTexture"/> or the window, only the
/// renderers whose layer bit <see cref="CullingMask"/> holds. Screen points are pixels of the target with the
/// origin bottom-left and y up; viewport points run 0–1 over the camera's rect.
/// </summary>
public sealed partial class Camera : Component, ICanvasCamera
{
    private float fieldOfView = 60f;
    private float nearClipPlane = 0.3f;
    private float farClipPlane = 1000f;
    private float depth;
    private Rect rect = new(0f, 0f, 1f, 1f);
    private bool orthographic;
    private float orthographicSize = 5f;
    private bool screenPixelSpace;
    private RenderTexture? targetTexture;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => Changed(ref fieldOfView, Math.Clamp(value, 0.01f, 179f));
    }

    public float NearClipPlane
    {
        get => nearClipPlane;
        set => Changed(ref nearClipPlane, MathF.Max(1e-4f, value));
    }

    public float FarClipPlane
    {
        get => farClipPlane;
        set => Changed(ref farClipPlane, MathF.Max(nearClipPlane + 1e-3f, value));
    }

    public bool Orthographic
    {
        get => orthographic;
        set => Changed(ref orthographic, value);
    }

    /// <summary>Whether the camera may render in high dynamic range; held (targets here are 8-bit).</summary>
    public bool AllowHdr { get; set; } = true;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => Changed(ref orthographicSize, value);
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Bit n set: renderers and world canvases on layer n are drawn.</summary>
    public int CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Drawing order among cameras: lower first.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            if (depth != value)
            {
                depth = value;
                RenderingSystem.For(Engine).MarkCameraOrderDirty();
            }
        }
    }

    /// <summary>The render target drawn into, or null for the window.</summary>
    public RenderTexture? TargetTexture
    {
        get => targetTexture;
        set
        {
            if (!ReferenceEquals(targetTexture, value))
            {
                targetTexture = value;
                PlacementChanged();
            }
        }
    }

    /// <summary>Stored for the effects that ask for it.</summary>
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>The part of the target drawn into, in viewport units (0–1, bottom-left origin).</summary>
    public Rect Rect
    {
        get => rect;
        set => Changed(ref rect, value);
    }

    /// <summary>
    /// Makes this an interface camera whose world x and y are the window's pixels (bottom-left origin), looking along +z
    /// from z = 0, whatever its transform: screen-space-camera canvases are laid out in those pixels, so their camera
    /// converts points the same way. Its projection is orthographic over the target.
    /// </summary>
    public bool ScreenPixelSpace
    {
        get => screenPixelSpace;
        set => Changed(ref screenPixelSpace, value);
    }

    /// <summary>Marks the camera that <see cref="Main"/> finds.</summary>
    public bool IsMain { get; set; }

    /// <summary>The first enabled camera marked main in the engine of the calling context, or null.</summary>
    public static Camera? Main => RenderingSystem.Current.MainCamera;

    /// <summary>The enabled cameras of the engine of the calling context, in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderingSystem.Current.CamerasInOrder;

    /// <summary>The viewport in pixels of the target (bottom-left origin).</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            var x0 = Math.Clamp(rect.X, 0f, 1f);
            var y0 = Math.Clamp(rect.Y, 0f, 1f);
            var x1 = Math.Clamp(rect.XMax, 0f, 1f);
            var y1 = Math.Clamp(rect.YMax, 0f, 1f);
            return new Rect(x0 * w, y0 * h, MathF.Max(0f, x1 - x0) * w, MathF.Max(0f, y1 - y0) * h);
        }
    }

    public int PixelWidth => (int)PixelRect.Width;

    public int PixelHeight => (int)PixelRect.Height;

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>Renders once at the next render phase even when disabled, into its target (the window when it has none).</summary>
    public void Render() => RenderingSystem.For(Engine).RequestRender(this);

    internal bool RenderRequested { get; set; }

    /// <summary>The order this camera's draws were sorted in last, where the next sort starts.</summary>
    internal RenderList.SortMemory DrawOrder { get; } = new();

    /// <summary>Size of what the camera draws into, in pixels.</summary>
    internal (int Width, int Height) TargetSize =>
        TargetTexture is { } target ? (target.Width, target.Height) : (Engine.Screen.Width, Engine.Screen.Height);

    internal long EnableSequence { get; private set; }

    private static long enableCounter;

    protected override void OnEnable()
    {
        EnableSequence = Interlocked.Increment(ref enableCounter);
        RenderingSystem.For(Engine).Register(this);
    }

    protected override void OnDisable() => RenderingSystem.For(Engine).Unregister(this);

    protected override void OnDestroy() => RenderingSystem.For(Engine).Unregister(this);

    // What the camera shows where is part of the engine's placement version: a label placed through it stays right
    // only while none of this changes.
    private void Changed<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            PlacementChanged();
        }
    }

    private void PlacementChanged()
    {
        if (IsAttached)
        {
            Engine.PlacementChanged();
        }
    }
}
