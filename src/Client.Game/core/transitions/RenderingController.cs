using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>
/// Switches the drawing and animation of registered scene objects off while a full-screen transition covers them,
/// and on again when the cover starts to leave. Each object's renderers, canvases, animators and particle systems are
/// gathered once, from it and its active descendants, when it registers.
/// </summary>
public sealed class RenderingController : Component
{
    private static readonly ContextLocal<RenderingController?> instance = new();

    private Dictionary<Transform, RenderingComponents>? targetObjects;
    private bool isRenderingEnabled = true;

    public static RenderingController? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public bool IsRenderingEnabled => isRenderingEnabled;

    /// <summary>The live controller, made on a persistent object of its own when there is none.</summary>
    public static RenderingController Create() => Instance ?? new SceneObject("Rendering Controller").AddComponent<RenderingController>();

    public static bool TryAddTarget(SceneObject? target)
    {
        if (Instance is not { } controller)
        {
            return false;
        }

        controller.AddTarget(target);
        return true;
    }

    public static bool TryRemoveTarget(SceneObject? target) => Instance is { } controller && controller.RemoveTarget(target);

    public void AddTarget(SceneObject? target)
    {
        if (target is null)
        {
            return;
        }

        targetObjects ??= [];
        if (targetObjects.ContainsKey(target.Transform))
        {
            return;
        }

        var record = RenderingComponents.Gather(target);
        targetObjects[target.Transform] = record;
        if (!isRenderingEnabled)
        {
            record.Apply(false);
        }
    }

    /// <summary>False for a null or unregistered object; the object's components stay as they are.</summary>
    public bool RemoveTarget(SceneObject? target) => target is not null && targetObjects is not null && targetObjects.Remove(target.Transform);

    public void ToggleRendering(bool enabled)
    {
        isRenderingEnabled = enabled;
        if (targetObjects is null)
        {
            return;
        }

        foreach (var record in targetObjects.Values)
        {
            record.Apply(enabled);
        }
    }

    protected override void Awake()
    {
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
