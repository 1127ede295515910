using System.Runtime.CompilerServices;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// The 3D scene's state within one engine: cameras, renderers, lights, the globals, the render settings and what
/// steps each frame. Its render hook (order 0, under the UI's) draws every camera; its update hook steps animators
/// and particle systems after the components' own updates.
/// </summary>
public sealed partial class RenderingSystem
{
    /// <summary>Order of the cameras' render hook: before the interface (<c>UiSystem.RenderOrder</c>).</summary>
    public const int RenderOrder = 0;

    private static readonly ConditionalWeakTable<EngineLoop, RenderingSystem> Systems = new();

    private readonly List<Camera> cameras = [];
    private readonly List<Camera> camerasInOrder = [];
    private readonly List<Camera> renderQueue = [];
    // Renderers without a group, and the groups with members, which hold their own.
    private readonly RendererRegistry renderers = new();
    private readonly List<RendererGroup> groups = [];
    private readonly List<Light> lights = [];
    private readonly List<IRenderingStep> steps = [];
    private readonly List<IRenderingStep> stepSnapshot = [];
    private bool cameraOrderDirty = true;

    private RenderingSystem(EngineLoop engine)
    {
        Engine = engine;
        Quality = new QualitySettings(this, engine.Settings);
        Capabilities = new GraphicsCapabilities(engine);
        engine.AddRenderHook(Render, RenderOrder);
        engine.AddFrameHook(FramePhase.Update, StepAll);
    }

    public EngineLoop Engine { get; }

    public ShaderGlobals Globals { get; } = new();

    public RenderSettings Settings { get; } = new();

    public QualitySettings Quality { get; }

    /// <summary>What render targets the device can be.</summary>
    public GraphicsCapabilities Capabilities { get; }

    /// <summary>What the cameras drew in the last frame.</summary>
    public RenderStats Stats { get; } = new();

    /// <summary>Frames rendered so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The enabled renderers: those without a group in the order they were enabled, then each group's.</summary>
    public IReadOnlyList<Renderer> Renderers
    {
        get
        {
            PruneGroups();
            if (groups.Count == 0)
            {
                return renderers;
            }

            var all = new List<Renderer>(renderers);
            foreach (var group in groups)
            {
                all.AddRange(group.Members);
            }

            return all;
        }
    }

    /// <summary>The engine's pool of temporary render targets (see <see cref="RenderTexture.GetTemporary"/>), guarded by its lock.</summary>
    internal List<RenderTexture> Temporaries { get; } = [];

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The rendering system of the engine of the calling context, created on first use.</summary>
    public static RenderingSystem Current => For(EngineLoop.RequireCurrent());

    public static RenderingSystem For(EngineLoop engine) => Systems.GetValue(engine, static e => new RenderingSystem(e));

    /// <summary>The first enabled camera marked main (in the order they were enabled).</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.IsMain)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Enabled cameras, lowest depth first, ties in the order they were enabled.</summary>
    public IReadOnlyList<Camera> CamerasInOrder
    {
        get
        {
            if (cameraOrderDirty)
            {
                camerasInOrder.Clear();
                camerasInOrder.AddRange(cameras);
                SortCameras(camerasInOrder);
                cameraOrderDirty = false;
            }

            return camerasInOrder;
        }
    }

    /// <summary>The sun: the settings' own, else the first enabled directional light.</summary>
    public Light? Sun
    {
        get
        {
            if (Settings.Sun is { IsActiveAndEnabled: true } sun)
            {
                return sun;
            }

            foreach (var light in lights)
            {
                if (light.Type == LightType.Directional)
                {
                    return light;
                }
            }

            return null;
        }
    }

    internal void MarkCameraOrderDirty() => cameraOrderDirty = true;

    internal void Register(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
            cameraOrderDirty = true;
        }
    }

    internal void Unregister(Camera camera)
    {
        if (cameras.Remove(camera))
        {
            cameraOrderDirty = true;
        }
    }

    internal void Register(Renderer renderer)
    {
        renderer.HeldBy(this);
        if (renderer.ListenedOn is null)
        {
            var owner = renderer.SceneObject;
            (owner.heldRenderers ??= []).Add(renderer);
            renderer.ListenedOn = owner;
        }

        if (renderer.Group is not { } group)
        {
            renderers.Add(renderer);
            return;
        }

        group.Members.Add(renderer);
        if (!group.Listed)
        {
            group.Listed = true;
            groups.Add(group);
        }
    }

    internal void Unregister(Renderer renderer)
    {
        if (renderer.ListenedOn is { } owner)
        {
            owner.heldRenderers?.Remove(renderer);
            renderer.ListenedOn = null;
        }

        if (renderer.Group is { } group)
        {
            group.Members.Remove(renderer);
        }
        else
        {
            renderers.Remove(renderer);
        }
    }

    // Groups left without members leave the walk; done between walks, so that one emptied during a walk is still
    // walked to its end.
    private void PruneGroups()
    {
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            if (groups[i].Members.Count == 0)
            {
                groups[i].Listed = false;
                groups.RemoveAt(i);
            }
        }
    }

    internal void Register(Light light)
    {
        if (!lights.Contains(light))
        {
            lights.Add(light);
        }
    }

    internal void Unregister(Light light) => lights.Remove(light);

    internal void Register(IRenderingStep step)
    {
        if (!steps.Contains(step))
        {
            steps.Add(step);
        }
    }

    internal void Unregister(IRenderingStep step) => steps.Remove(step);

    internal void RequestRender(Camera camera)
    {
        if (!camera.RenderRequested)
        {
            camera.RenderRequested = true;
            requestedOnce.Add(camera);
        }
    }

    private void StepAll()
    {
        var delta = Engine.Time.DeltaTime;

        // A step may enable or disable others (a particle system's children); those take effect next frame.
        stepSnapshot.Clear();
        stepSnapshot.AddRange(steps);
        foreach (var step in stepSnapshot)
        {
            try
            {
                step.Step(delta);
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, "stepping animation");
            }
        }
    }

    private static void SortCameras(List<Camera> list)
    {
        // Insertion sort: stable, and the list is short and nearly sorted.
        for (var i = 1; i < list.Count; i++)
        {
            var camera = list[i];
            var j = i - 1;
            while (j >= 0 && Compare(list[j], camera) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = camera;
        }

        static int Compare(Camera a, Camera b)
        {
            var byDepth = a.Depth.CompareTo(b.Depth);
            return byDepth != 0 ? byDepth : a.EnableSequence.CompareTo(b.EnableSequence);
        }
    }
}
