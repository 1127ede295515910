using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Framework.Nodes;

/// <summary>Helpers around the engine's objects: waits, safe destroys and a node's place in its tree.</summary>
public static partial class EngineUtils
{
    // Shared by every routine that waits, so a wait allocates nothing.
    public static readonly WaitForEndOfFrame WaitEndOfFrame = WaitForEndOfFrame.Instance;

    public static readonly WaitForSeconds WaitPointOneSecond = new(0.1f);

    public static readonly WaitForSeconds WaitPointTwoSecond = new(0.2f);

    public static readonly WaitForSeconds WaitHalfSecond = new(0.5f);

    public static readonly WaitForSeconds WaitThreeQuarterSecond = new(0.75f);

    public static readonly WaitForSeconds WaitOneSecond = new(1f);

    public static readonly WaitForSeconds WaitTwoSeconds = new(2f);

    public static readonly WaitForSeconds WaitFiveSeconds = new(5f);

    public static readonly WaitForSeconds WaitHalfMinute = new(30f);

    public static readonly WaitForSeconds WaitOneMinute = new(60f);

    public static readonly WaitForSeconds WaitOneHour = new(3600f);

    /// <summary>Destroys the node when it is alive; null, so the caller clears its reference in the same statement.</summary>
    public static SceneObject? SafeDestroy(SceneObject? node)
    {
        if (EngineObject.IsAlive(node))
        {
            EngineObject.Destroy(node);
        }

        return null;
    }

    /// <summary>Destroys the component's node when the component is alive; null.</summary>
    public static T? SafeDestroy<T>(T? component)
        where T : Component
    {
        if (EngineObject.IsAlive(component))
        {
            EngineObject.Destroy(component.SceneObject);
        }

        return null;
    }

    /// <summary>Stops the routine on the component when both are there; null.</summary>
    public static Routine? SafeStopCadence(Component? behaviour, Routine? cadence)
    {
        if (cadence != null && EngineObject.IsAlive(behaviour))
        {
            behaviour.StopRoutine(cadence);
        }

        return null;
    }

    public static bool IsNullFast(EngineObject? target) => target is null || target.IsDestroyed;

    /// <summary>True when an ancestor (not the node itself) has exactly this name.</summary>
    public static bool HasParent(Transform? transform, string name)
    {
        for (Transform? parent = transform?.Parent; parent != null; parent = parent.Parent)
        {
            if (string.Equals(parent.SceneObject.Name, name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The topmost ancestor's transform; the transform itself without a parent.</summary>
    public static Transform? GetRootTransform(Transform? transform)
    {
        Transform? root = transform;
        while (root?.Parent != null)
        {
            root = root.Parent;
        }

        return root;
    }

    /// <summary>The fill of a countdown bar: never below 0.01 so a fresh timer still shows, never above 1.</summary>
    public static float UpdateProgressSlider(long duration, long upgradeTimeRemaining)
    {
        if (duration < 1)
        {
            return 1f;
        }

        float progress = 1f - ((float)upgradeTimeRemaining / duration);
        return progress < 0.011f ? 0.01f : Math.Min(progress, 1f);
    }

    public static bool IsIndexInBounds<T>(int index, T[]? array) => array != null && index >= 0 && index < array.Length;

    public static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>Destroys every live node of the list and empties it.</summary>
    public static void ClearSceneNodeList(List<SceneObject>? nodes)
    {
        if (nodes == null)
        {
            return;
        }

        foreach (SceneObject node in nodes)
        {
            if (EngineObject.IsAlive(node))
            {
                EngineObject.Destroy(node);
            }
        }

        nodes.Clear();
    }

    /// <summary>The nodes from the topmost ancestor down to the node's parent, then the node itself when asked.</summary>
    public static List<SceneObject> GetSceneNodePath(SceneObject? sourceSceneNode, bool includeSourceSceneNode)
    {
        var path = new List<SceneObject>();
        if (sourceSceneNode == null)
        {
            return path;
        }

        for (var parent = sourceSceneNode.Parent; parent != null; parent = parent.Parent)
        {
            path.Insert(0, parent);
        }

        if (includeSourceSceneNode)
        {
            path.Add(sourceSceneNode);
        }

        return path;
    }

    public static string GetTextSceneNodePath(SceneObject? sourceSceneNode, bool includeSourceSceneNode) =>
        string.Join("/", GetSceneNodePath(sourceSceneNode, includeSourceSceneNode).Select(node => node.Name));
}
