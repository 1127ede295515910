/*
 * Hands a player to a callback and then reports completion, either at once or after a wait. Load
 * asks the player's container in the session cache: a player found there is delivered inside the
 * call, otherwise the loader subscribes to the container's PlayerRetrieved event and keeps the
 * completion for OnPlayerRetrieved. ResetLoader ends that wait by unsubscribing and dropping the
 * completion.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>Waits until another player's data has been fetched into the session's player cache.</summary>
public abstract class AbstractPlayerContentLoader : IContentLoader
{
    private readonly long targetPlayerUid;
    private readonly Action<Player>? onPlayerLoaded;
    private LoadCompleteEvent? completeEvent;

    protected AbstractPlayerContentLoader(long playerUid, Action<Player>? onPlayerLoaded)
    {
        targetPlayerUid = playerUid;
        this.onPlayerLoaded = onPlayerLoaded;
    }

    /// <summary>
    /// Without a usable session there is no container, so the answer is false.
    /// </summary>
    public bool RequiresLoading() => Container() is { } container && !container.HasPlayerCached();

    public void Load(LoadCompleteEvent? onComplete)
    {
        if (Container() is not { } container)
        {
            return;
        }

        if (container.LookupPlayer() is { } player)
        {
            // The player goes out before the completion, so whoever the completion starts can rely
            // on the callback having run.
            onPlayerLoaded?.Invoke(player);
            onComplete?.Invoke();
            return;
        }

        container.PlayerRetrieved += OnPlayerRetrieved;
        completeEvent = onComplete;
    }

    public virtual SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        throw new NotImplementedException("A window that waits for a player gives its own placeholder.");

    public void ResetLoader()
    {
        if (Session()?.GetPlayerCache() is not { } cache)
        {
            return;
        }

        // Asked first so that a reset never creates the container it would unsubscribe from.
        if (cache.HasContainer(targetPlayerUid) && Container() is { } container)
        {
            container.PlayerRetrieved -= OnPlayerRetrieved;
        }

        completeEvent = null;
    }

    /// <summary>
    /// A disposed session counts as none, so callers need only a null check.
    /// </summary>
    private static IPlayerSession? Session() => GameManager.GetPlayerSessionHelper() is { IsDisposed: false } session ? session : null;

    private PlayerContainer? Container() => Session()?.GetPlayerCache()?.GetContainer(targetPlayerUid, PlayerSystemCache.RefreshSeconds);

    private void OnPlayerRetrieved(object? sender, RetrievedEventArgs<Player> e)
    {
        if (sender is PlayerContainer container)
        {
            // Unsubscribing first makes each wait answer once, even if the container raises the
            // event again.
            container.PlayerRetrieved -= OnPlayerRetrieved;
        }

        // A retrieval without a player skips the callback but still completes, so the waiting
        // window is not left hanging.
        if (e.Value is { } player)
        {
            onPlayerLoaded?.Invoke(player);
        }

        completeEvent?.Invoke();
    }
}
