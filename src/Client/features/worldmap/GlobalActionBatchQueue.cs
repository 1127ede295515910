using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The world map's batch of frame actions: what is added runs in the next frame's batch, in the order added.</summary>
public class GlobalActionBatchQueue : Component
{
    private static readonly ContextLocal<GlobalActionBatchQueue?> instance = new();
    private List<IFrameAction> pending = [];
    private List<IFrameAction> running = [];

    /// <summary>The live queue, or null while the world map has none.</summary>
    public static GlobalActionBatchQueue? Instance => instance.Value is { IsDestroyed: false } ? instance.Value : null;

    public void AddAction(IFrameAction action) => pending.Add(action ?? throw new ArgumentNullException(nameof(action)));

    protected override void Awake() => instance.Value = this;

    protected override void Update()
    {
        // Swapped, so that an action adding another sends it to the next batch rather than this one.
        (pending, running) = (running, pending);
        foreach (var action in running)
        {
            if (!action.IsCancelled)
            {
                action.Execute();
            }
        }

        running.Clear();
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
