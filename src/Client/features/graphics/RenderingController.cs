/*
 * Keeps one list of scene objects and one on/off state, which ToggleRendering applies to the whole
 * list by setting the objects active or inactive; Instance is null before Create and again after
 * Clear.
 */
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics;

/// <summary>Switches the drawing of registered scene content off while an opaque screen covers it.</summary>
public class RenderingController
{
    private static RenderingController? instance;
    private readonly List<SceneObject> targets = new();

    public static RenderingController? Instance => instance;

    public bool RenderingEnabled { get; private set; } = true;

    public static RenderingController Create() => instance ??= new RenderingController();

    public static void Clear() => instance = null;

    public void Register(SceneObject target)
    {
        targets.Add(target);
        // A target that joins while drawing is off is hidden at once, to match those already
        // listed.
        if (!RenderingEnabled)
        {
            target.SetActive(false);
        }
    }

    public void Unregister(SceneObject target) => targets.Remove(target);

    public void ToggleRendering(bool enabled)
    {
        RenderingEnabled = enabled;
        // Destroyed targets are dropped first, so that SetActive is not called on them.
        targets.RemoveAll(EngineObject.IsNullOrDestroyed);
        foreach (SceneObject target in targets)
        {
            target.SetActive(enabled);
        }
    }
}
