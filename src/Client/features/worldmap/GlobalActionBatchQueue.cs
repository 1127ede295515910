using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The world map's shared batch queue of frame actions, for the small work that has no queue of its own.</summary>
public class GlobalActionBatchQueue : Component
{
    /// <summary>Actions to a batch; the world's other queues take 4 and 7.</summary>
    public const int DefaultBatchSize = 4;

    private static readonly ContextLocal<GlobalActionBatchQueue?> instance = new();

    public int batchSize = DefaultBatchSize;

    private ActionBatchQueue? queue;

    /// <summary>The live queue, or null while the world map has none.</summary>
    public static GlobalActionBatchQueue? Instance => instance.Value is { IsDestroyed: false } ? instance.Value : null;

    public void AddAction(IFrameAction action) => (queue ??= new ActionBatchQueue(batchSize)).AddAction(action, true);

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            EngineObject.Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        EngineObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void LateUpdate() => queue?.OnLateUpdate();

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
