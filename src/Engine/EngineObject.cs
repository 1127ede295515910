using System.Diagnostics.CodeAnalysis;

namespace Zorvikar.Engine;

/// <summary>Base of everything the engine owns: a name, a unique instance id and a destroyed flag.</summary>
/// <remarks>
/// A destroyed object stays reachable through old references; callers test it with <see cref="IsDestroyed"/>
/// or <see cref="IsAlive"/>. <see cref="Destroy(EngineObject?)"/> is deferred: the object keeps working until the
/// end of the current frame and reads as destroyed from then on.
/// </remarks>
public abstract class EngineObject
{
    /// <summary>The instance id that means "no object".</summary>
    public const int NoInstanceId = -1;

    private static int lastInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref lastInstanceId);
    }

    /// <summary>The object's name; a component reads and writes the name of its scene object.</summary>
    public abstract string Name { get; set; }

    /// <summary>A positive id unique among all objects created in this process.</summary>
    public int InstanceId { get; }

    /// <summary>True once the engine has destroyed the object.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True when the reference is present and the object is not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>True when the reference is missing or the object is destroyed.</summary>
    public static bool IsNullOrDestroyed([NotNullWhen(false)] EngineObject? obj) => obj is null || obj.IsDestroyed;

    /// <summary>Destroys the object at the end of the current frame (a scene object with its whole subtree).</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.RequestDestroy(0f);
    }

    /// <summary>Destroys the object at the end of the frame in which <paramref name="delaySeconds"/> of scaled time have passed.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.RequestDestroy(delaySeconds);
    }

    /// <summary>Destroys the object at once, running its disable and destroy hooks before returning.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.DestroyNow();
    }

    /// <summary>Keeps the root of the object's tree alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        switch (obj)
        {
            case SceneObject sceneObject:
                sceneObject.MarkPersistent();
                break;
            case Component component when !component.IsDestroyed:
                component.SceneObject.MarkPersistent();
                break;
        }
    }

    private protected abstract void RequestDestroy(float delaySeconds);

    private protected abstract void DestroyNow();

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
