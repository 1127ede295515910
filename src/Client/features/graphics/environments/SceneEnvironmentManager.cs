/*
 * Requests for a backdrop go through Instantiate, which hands over the cached environment at once
 * or loads its blueprint, builds it under a shared root and then calls back. Each new
 * environment's ready and closed events are wired to two private handlers, which pass them on to
 * the manager's own listeners. The cached entry and the root are checked for destruction before
 * reuse and replaced when gone. A failed lookup or load ends the request without a callback, so
 * callers can't count on one.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Graphics.Environments;

/// <summary>
/// Makes each kind of scene environment once, under a root far from the playing field, keeps it for reuse and relays
/// its ready and closed notices to the screens that listen, through the main-thread message queue.
/// </summary>
public sealed class SceneEnvironmentManager
{
    public const string RootName = "Scene Environment Root";

    private static readonly ContextLocal<SceneEnvironmentManager?> instance = new();

    private readonly Dictionary<SceneEnvironmentType, SceneEnvironment> environments = [];
    private Transform? parentTransform;
    private EventHandler<EventArgs>? onEnvironmentReady;
    private EventHandler<EventArgs>? onEnvironmentClosed;

    public static SceneEnvironmentManager Instance => instance.Value ??= new SceneEnvironmentManager();

    public event EventHandler<EventArgs>? OnEnvironmentReady
    {
        add => onEnvironmentReady += value;
        remove => onEnvironmentReady -= value;
    }

    public event EventHandler<EventArgs>? OnEnvironmentClosed
    {
        add => onEnvironmentClosed += value;
        remove => onEnvironmentClosed -= value;
    }

    /// <summary>Gives the environment of that kind to <paramref name="onSceneNodeLoaded"/>, made first when there is no live one; an unmapped kind never calls back.</summary>
    public void Instantiate(SceneEnvironmentType type, Action<SceneEnvironment>? onSceneNodeLoaded)
    {
        // A destroyed environment stays in the dictionary until a new one overwrites its entry, so
        // finding the key is not enough.
        if (environments.TryGetValue(type, out var live) && !live.IsDestroyed)
        {
            onSceneNodeLoaded?.Invoke(live);
            return;
        }

        var parent = EnsureParentTransform();
        // Null covers a missing resource manager, an unmapped kind and a mapped kind whose
        // reference is unset.
        if (SceneEnvironmentResourceManager.Instance?.GetEnvironmentBlueprint(type) is not AssetReference reference)
        {
            return;
        }

        AddressableUtils.LoadAsset<Blueprint, AssetReference>(this, reference, result =>
        {
            // The root may have been destroyed while the asset loaded; the captured parent is then
            // useless, and the request ends here.
            if (result.Asset is not { } blueprint || parent.SceneObject.IsDestroyed)
            {
                return;
            }

            var node = blueprint.Instantiate(parent.SceneObject);
            if (node.GetComponent<SceneEnvironment>() is not { } environment)
            {
                return;
            }

            // Wired before the callback, because a caller that shows the scene there raises the
            // ready notice at once, and only on creation, so a reused environment does not notify
            // twice.
            environment.OnSceneReady += OnSceneReady;
            environment.OnSceneClosed += OnSceneClosed;
            environments[type] = environment;
            onSceneNodeLoaded?.Invoke(environment);
        }, null, null);
    }

    private Transform EnsureParentTransform()
    {
        if (parentTransform is null || parentTransform.SceneObject.IsDestroyed)
        {
            var root = new SceneObject(RootName);
            root.Transform.Position = new Vector3(0f, 0f, -2000f);
            parentTransform = root.Transform;
        }

        return parentTransform;
    }

    private void OnSceneReady(SceneEnvironment environment) => MessageQueue.InvokeGeneric(ref onEnvironmentReady, environment);

    private void OnSceneClosed(SceneEnvironment environment) => MessageQueue.InvokeGeneric(ref onEnvironmentClosed, environment);
}
