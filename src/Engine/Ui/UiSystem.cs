using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// The UI toolkit's state within one engine: its canvases, the layout and graphic rebuild queues, the screen the
/// canvases scale to, sorting layers, sprite sets and fonts. It hooks into the frame's layout phase (scale canvases,
/// rebuild dirty layouts, then dirty meshes) and render phase (draw the canvases in order).
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>Order of the UI's render hook: after the 3D scene (order 0), so the interface draws on top.</summary>
    public const int RenderOrder = 1000;

    private static readonly ConditionalWeakTable<EngineLoop, UiSystem> Systems = new();

    private readonly List<Canvas> canvases = new();
    private readonly List<Graphic> graphicQueue = new();
    private readonly HashSet<Graphic> graphicQueued = new();
    private bool drawOrderDirty = true;
    private bool canvasesSortDirty = true;
    private Texture? whiteTexture;

    private UiSystem(EngineLoop engine)
    {
        Engine = engine;
        Screen = new UiScreen(engine.Backend.ScreenWidth, engine.Backend.ScreenHeight);
        // The hooks live as long as the engine: the UI system is never taken out of it.
        engine.AddFrameHook(FramePhase.Layout, UpdateCanvases);
        engine.AddRenderHook(Draw, RenderOrder);
        engine.AddFrameHook(FramePhase.Tweens, AdvanceFades);
        Drawer = new CanvasDrawer(this);
    }

    public EngineLoop Engine { get; }

    /// <summary>The screen the canvases scale to: window size and safe area.</summary>
    public UiScreen Screen { get; }

    /// <summary>Names of the canvas sorting layers in drawing order (later draws on top).</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>Sprite sets that rich text finds inline sprites in by name.</summary>
    public SpriteSetRegistry SpriteSets { get; } = new();

    /// <summary>The sheet (with its fallbacks) that text draws a character from when its font lacks the glyph; none by default.</summary>
    public TextSpriteSheet? DefaultSpriteSheet { get; set; }

    /// <summary>Fonts by name; labels without a font use <see cref="FontLibrary.Default"/>.</summary>
    public FontLibrary Fonts { get; } = new();

    /// <summary>A small plain white texture (flat colour layers sample it), created on first use.</summary>
    public Texture WhiteTexture => whiteTexture ??= CreateWhiteTexture();

    /// <summary>The canvases enabled in this engine.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>True while the layout rebuild of the frame runs.</summary>
    public bool IsRebuildingLayout => Layout.IsRebuilding;

    internal LayoutQueue Layout { get; } = new();

    internal CanvasDrawer Drawer { get; }

    /// <summary>The UI system of the engine of the calling context, created on first use.</summary>
    public static UiSystem Current => For(EngineLoop.Current ?? throw new InvalidOperationException("No engine is running in this context."));

    /// <summary>The UI system of <paramref name="engine"/>, created on first use.</summary>
    public static UiSystem For(EngineLoop engine) => Systems.GetValue(engine, static e => new UiSystem(e));

    internal static UiSystem For(Component component) => For(component.SceneObject.Engine);

    /// <summary>The UI system of <paramref name="engine"/> when one was created.</summary>
    public static bool TryGet(EngineLoop engine, [NotNullWhen(true)] out UiSystem? system) => Systems.TryGetValue(engine, out system);

    /// <summary>Brings every canvas up to date now: scaling, dirty layouts and dirty meshes.</summary>
    public void ForceUpdateCanvases() => UpdateCanvases();

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            canvasesSortDirty = true;
            drawOrderDirty = true;
        }
    }

    internal void Unregister(Canvas canvas)
    {
        if (canvases.Remove(canvas))
        {
            drawOrderDirty = true;
        }
    }

    internal void MarkDrawOrderDirty() => drawOrderDirty = true;

    internal void MarkCanvasOrderDirty()
    {
        canvasesSortDirty = true;
        drawOrderDirty = true;
    }

    internal void QueueGraphicRebuild(Graphic graphic)
    {
        if (graphicQueued.Add(graphic))
        {
            graphicQueue.Add(graphic);
        }
    }

    private void UpdateCanvases()
    {
        Screen.Update(Engine.Backend.ScreenWidth, Engine.Backend.ScreenHeight);
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].UpdateRootPlacement(Screen);
        }

        Layout.Rebuild();
        RebuildGraphics();
        EnsureDrawOrder();
    }

    private void RebuildGraphics()
    {
        // A mesh rebuild may dirty another graphic (a label resizing its parent's frame); those run in the same pass.
        for (int i = 0; i < graphicQueue.Count; i++)
        {
            var graphic = graphicQueue[i];
            graphicQueued.Remove(graphic);
            if (!graphic.IsDestroyed)
            {
                graphic.Rebuild();
            }
        }

        graphicQueue.Clear();
        graphicQueued.Clear();
    }

    internal void EnsureDrawOrder()
    {
        if (canvasesSortDirty)
        {
            canvasesSortDirty = false;
            drawOrderDirty = true;
        }

        if (drawOrderDirty)
        {
            drawOrderDirty = false;
            Drawer.RebuildOrder(canvases);
        }
    }

    private void Draw(IDrawContext context)
    {
        EnsureDrawOrder();
        Drawer.Draw(context);
    }

    private Texture CreateWhiteTexture()
    {
        const int size = 4;
        var pixels = new byte[size * size * 4];
        Array.Fill(pixels, (byte)255);
        return Engine.Backend.CreateTexture("White", size, size, pixels);
    }
}
