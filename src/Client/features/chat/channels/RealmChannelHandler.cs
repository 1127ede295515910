/*
 * Builds a realm's chat channel as soon as the realm record can supply it. CreateRealmChannel
 * readies the channel at once from a cached record, or else subscribes to the cache and waits for
 * OnRealmReceived. Both paths end in ReadyRealmChannel, and awaitedCache is set just while the
 * subscription stands.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Chat.Channels;

/// <summary>The handler of one realm's channel (home or event realm); its uid is the realm record's.</summary>
public sealed class RealmChannelHandler : ChannelHandler
{
    private RealmCache? awaitedCache;

    public RealmChannelHandler(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long realmUid, int limit)
        : base(roomType, displayRoomType, realmUid, limit)
    {
    }

    /// <summary>Makes the channel and readies it once the realm record is there, fetching the record when needed.</summary>
    public void CreateRealmChannel()
    {
        // The state alone is not enough: it is left unchanged below when no realm request starts,
        // although the channel has been made by then.
        if (State != ChannelHandlerState.Uninitialised || channel != null)
        {
            FrameworkLogger.Error("Channel is already initialised");
            return;
        }

        // Without a cache nothing has been set yet, so a later call can try again.
        if (GetCache() is not { } cache)
        {
            return;
        }

        channel = ChannelDocuments.Make("realm", limit);
        if (cache.Realm is { } realm)
        {
            ReadyRealmChannel(realm);
            return;
        }

        awaitedCache = cache;
        // Subscribing before the request means an update raised during it is not missed.
        cache.RealmUpdateEvent += OnRealmReceived;
        if (cache.IsRequestingRealm() || cache.RequestRealm() != null)
        {
            SetAwaitingRealm();
        }
    }

    public RealmCache? GetCache() => CoreGameSession.GetCurrent()?.GetRealmController().GetRealmCache(targetUid, true);

    public void ReadyRealmChannel(Realm? realm)
    {
        if (realm == null)
        {
            FrameworkLogger.Error("Realm is null in ReadyRealmChannel()");
            return;
        }

        ReadyRecordChannel(realm.Channel);
    }

    public void OnRealmReceived(object? sender, EventArgs args)
    {
        if (sender is not RealmCache cache)
        {
            return;
        }

        // Unsubscribing first lets one update ready the channel once.
        cache.RealmUpdateEvent -= OnRealmReceived;
        awaitedCache = null;
        ReadyRealmChannel(cache.Realm);
    }

    public override void OnDestroy()
    {
        // A subscription left behind would let the cache call a destroyed handler.
        if (awaitedCache != null)
        {
            awaitedCache.RealmUpdateEvent -= OnRealmReceived;
            awaitedCache = null;
        }

        base.OnDestroy();
    }
}
