using System.Collections;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Framework.Nodes;

/// <summary>Runs resumable routines for code that is not a scene component, on one node kept across scene loads.</summary>
public sealed class Cadencer : Component
{
    private static readonly ContextLocal<Cadencer?> instance = new();

    /// <summary>The runner; made on a new "Cadencer" node when it is missing or destroyed.</summary>
    public static Cadencer Instance
    {
        get
        {
            if (EngineObject.IsNullOrDestroyed(instance.Value))
            {
                var node = new SceneObject("Cadencer");
                instance.Value = node.AddComponent<Cadencer>();
            }

            return instance.Value;
        }
    }

    /// <summary>Runs the routine on the runner; a missing routine is logged and gives no handle.</summary>
    public static Routine? Start(IEnumerator? routine)
    {
        if (routine == null)
        {
            LogUtils.LogError("Cadence cannot be null!");
            return null;
        }

        return Instance.StartRoutine(routine);
    }

    /// <summary>Stops the routine when there is one and the runner lives; always null, so the caller clears its handle with it.</summary>
    public static Routine? Stop(Routine? cadence)
    {
        if (cadence != null && EngineObject.IsAlive(instance.Value))
        {
            instance.Value.StopRoutine(cadence);
        }

        return null;
    }

    // The instance is set only after the component was added, so the first runner stays and later copies remove themselves.
    protected override void Awake()
    {
        if (EngineObject.IsAlive(instance.Value) && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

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
