/*
 * Start requests the blueprint's component, OnBlueprintLoaded keeps it and queues this component
 * as its own frame action, and Execute then makes the copy in HandleBlueprintLoaded. Without a
 * queue the copy is made at once. The reference is read only in Start, so it must be set before
 * that, and listeners must be added before the copy is made.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// Loads a blueprint when it starts, makes a copy of it under itself as a deferred frame action (priority 10, ahead
/// of queued loads and releases) and tells its listeners. A failed load never spawns.
/// </summary>
public class EngineComponentLoader<T> : Component, IFrameAction
    where T : Component
{
    private HashSet<IEngineComponentLoaderListener<T>>? listeners;
    /// <summary>
    /// Held only between the load's end and the copy; null makes HandleBlueprintLoaded do nothing.
    /// </summary>
    private T? tempCachedBlueprint;
    private float queuedTime;
    private bool isCancelled;

    public AssetReference? blueprintReference { get; set; }

    public T? SpawnedInstance { get; private set; }

    public int Priority => 10;

    public float QueuedTime => queuedTime;

    public bool IsCancelled => isCancelled;

    public void AddListener(IEngineComponentLoaderListener<T>? listener)
    {
        // The set holds a listener once, so one added twice is told once.
        if (listener is not null)
        {
            (listeners ??= []).Add(listener);
        }
    }

    public void RemoveListener(IEngineComponentLoaderListener<T> listener) => listeners?.Remove(listener);

    public void Execute() => HandleBlueprintLoaded();

    public void Cancel() => isCancelled = true;

    public string GetName() => $"EngineComponentLoader<{typeof(T).Name}>";

    protected override void Start() =>
        AddressableUtils.LoadComponentAsset<T>(this, blueprintReference, OnBlueprintLoaded, null, null, useFrameActionQueue: true, priority: 1);

    private void OnBlueprintLoaded(AddressableResult<T> result)
    {
        if (IsDestroyed || result.Asset is null)
        {
            return;
        }

        tempCachedBlueprint = result.Asset;
        if (FrameActionQueue.Instance is { } queue)
        {
            // Set before AddAction, so the queue finds the right time on the action.
            queuedTime = (float)Engine.Time.ScaledTime;
            queue.AddAction(this);
            return;
        }

        HandleBlueprintLoaded();
    }

    private void HandleBlueprintLoaded()
    {
        // Checked again because the component may have been destroyed while the action waited in
        // the queue.
        if (IsDestroyed || tempCachedBlueprint is null || BlueprintTemplates.For(Engine).BlueprintOf(tempCachedBlueprint) is not Blueprint blueprint)
        {
            return;
        }

        var copy = blueprint.Instantiate(SceneObject, BlueprintPlacement.KeepBlueprintPlacement);
        // Placement comes from the blueprint, but position and scale are then reset, so only the
        // rest of it is kept.
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        SpawnedInstance = copy.GetComponent<T>();
        if (SpawnedInstance is not null)
        {
            foreach (var listener in listeners ?? [])
            {
                listener.OnTargetEngineComponentInstantiated(this, SpawnedInstance);
            }
        }

        // Listeners are dropped after one telling; one added later is not told of this copy and
        // has to read SpawnedInstance.
        listeners = null;
        tempCachedBlueprint = null;
    }
}
