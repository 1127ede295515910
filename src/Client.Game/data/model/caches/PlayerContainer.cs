using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// Another player fetched once on demand. The lookup is sent once and its task kept whatever its outcome,
/// so only <see cref="ForcePlayerLookup"/> asks again.
/// </summary>
public class PlayerContainer
{
    private readonly long playerUid;
    private Player? player;
    private PlayerLookupTask? playerLookupTask;
    private long lastAccess;

    public PlayerContainer(Player player)
    {
        playerUid = player.GetUniqueId();
        this.player = player;
    }

    public PlayerContainer(long uid, int refreshTime)
    {
        playerUid = uid;
    }

    /// <summary>Raised on the main thread with the player as sender each time a player is set.</summary>
    public event EventHandler<RetrievedEventArgs<Player>>? PlayerRetrieved;

    /// <summary>Raised on the main thread with the container as sender when its lookup was refused.</summary>
    public event EventHandler? PlayerLookupFailed;

    /// <summary>Called once, inside <see cref="SetPlayer"/>, with the next player set, then forgotten.</summary>
    public Action<Player>? OnPlayerRetrievedCallback { get; set; }

    public long PlayerUid => playerUid;

    /// <summary>Server seconds of the last time the cache handed out this container.</summary>
    public long LastAccess => lastAccess;

    /// <summary>
    /// Runs the callback with the player of that uid: at once when it is cached (false), else once the lookup
    /// answers (true). False without a session.
    /// </summary>
    public static bool OnPlayerLookup(long playerUid, Action<Player> callback)
    {
        PlayerContainer? container = GameManager.GetPlayerSessionHelper()?.GetPlayerCache()?.GetContainer(playerUid, PlayerSystemCache.RefreshSeconds);
        if (container == null)
        {
            return false;
        }

        if (container.player != null)
        {
            callback(container.player);
            return false;
        }

        container.OnPlayerRetrievedCallback += callback;
        container.RetrievePlayer();
        return true;
    }

    public bool HasPlayerCached() => player != null;

    /// <summary>Whether the held lookup was refused; only <see cref="ForcePlayerLookup"/> asks again then.</summary>
    public bool IsLookupFailed => playerLookupTask?.IsFailed == true;

    /// <summary>The held player; without one the lookup starts and the answer is none for now.</summary>
    public Player? LookupPlayer()
    {
        if (player == null)
        {
            RetrievePlayer();
        }

        return player;
    }

    public void RetrievePlayer()
    {
        if (playerLookupTask != null)
        {
            return;
        }

        var task = new PlayerLookupTask(playerUid);
        playerLookupTask = task;
        if (!task.Execute())
        {
            // Refused before sending: the next lookup tries again.
            playerLookupTask = null;
            return;
        }

        task.PlayerReceived += OnPlayerReceived;
        task.RequestFailedEvent += (_, _) => PlayerLookupFailed?.Invoke(this, EventArgs.Empty);
    }

    public void ForcePlayerLookup()
    {
        playerLookupTask = null;
        RetrievePlayer();
    }

    public void SetPlayer(Player? value)
    {
        player = value;
        if (value == null)
        {
            return;
        }

        MessageQueue.InvokeGeneric(ref PlayerRetrieved, value, new RetrievedEventArgs<Player>(value));
        Action<Player>? callback = OnPlayerRetrievedCallback;
        OnPlayerRetrievedCallback = null;
        callback?.Invoke(value);
    }

    public void UpdateLastAccess() => lastAccess = TimerManager.GetServerTimeSeconds();

    private void OnPlayerReceived(object? sender, PlayerUpdateEventArgs e) => SetPlayer(e.Player);
}
