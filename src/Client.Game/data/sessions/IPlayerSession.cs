using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Sessions;

/// <summary>A game session with what it holds of the player's model: the player, its events, controller and caches, the chat and the server's pushes.</summary>
/// <remarks>
/// As with <see cref="IGameSession"/>, the members beyond the player answer, by default, as a session that holds
/// none of those objects; the game's session (<see cref="CoreGameSession"/>) answers all of them.
/// </remarks>
public interface IPlayerSession : IGameSession
{
    /// <summary>The current player, or null before one is loaded.</summary>
    new IPlayer? GetPlayer();

    IPlayerIdentity? IGameSession.GetPlayer() => GetPlayer();

    /// <summary>The session's reader of inbox notifications; none outside a game session.</summary>
    INotificationParser? GetNotificationParser() => null;

    ResourceProducer? GetResourceProducer() => null;

    /// <summary>The router of the server's pushes; none outside a game session.</summary>
    NetworkEventHandler? GetNetworkEventHandler() => null;

    void SetPlayer(IPlayer? player)
    {
    }

    IChatManager? GetChatManager() => null;

    IPlayerEvents? GetPlayerEvents() => null;

    GlobalEvents? GetGlobalEvents() => null;

    /// <summary>The controller of the current player; none before a player is set.</summary>
    CorePlayerController? GetPlayerController() => null;

    AllianceSystemCache? GetAllianceSystemCache() => null;

    PlayerSystemCache? GetPlayerCache() => null;
}
