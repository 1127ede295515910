using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The rules' one entry to the running session: the current player, its controller, the player event hub,
/// the realm controller and the session's services. Every lookup answers none, never fails, when the
/// session or what it holds is missing.
/// </summary>
public static partial class SharedPlayerUtils
{
    public const int ConversationLimit = 15;

    public const int ConversationLimitAdmin = 50;

    /// <summary>The player stat that gives the number of structure builders.</summary>
    public const string BuildersStat = "builders";

    /// <summary>The player stat that gives the number of research slots.</summary>
    public const string ResearchersStat = "researchers";

    public const string RealmWarsSection = "realm_wars";

    public const int DefaultConversationLimit = ConversationLimit;

    public const int DefaultConversationLimitAdmin = ConversationLimitAdmin;

    /// <summary>The running session's player; none without a session or once it is disposed.</summary>
    public static IPlayer? GetCurrentPlayer()
    {
        var session = GameManager.GetPlayerSessionHelper();
        return session == null || session.IsDisposed ? null : session.GetPlayer();
    }

    /// <summary>The game manager's instance manager; none without a game manager.</summary>
    public static IInstanceManager? GetInstanceManager() => GameClient.GetManager()?.GetInstanceManager();

    /// <summary>The current player's controller; none, with an error, without a player or a controller.</summary>
    public static CorePlayerController? GetPlayerController()
    {
        var player = GetCurrentPlayer();
        if (player == null)
        {
            FrameworkLogger.Error("Failed to find IPlayer");
            return null;
        }

        var controller = player.Controller ?? GameManager.GetPlayerSessionHelper()?.GetPlayerController();
        if (controller == null)
        {
            FrameworkLogger.Error("Failed to find IAbstractPlayerController");
        }

        return controller;
    }

    /// <summary>The session's player event hub; none, with an error, without a session or a hub.</summary>
    public static IPlayerEvents? GetPlayerEvents()
    {
        var session = GameManager.GetPlayerSessionHelper();
        if (session == null)
        {
            FrameworkLogger.Error("Failed to find IGameSession");
            return null;
        }

        var events = session.GetPlayerEvents();
        if (events == null)
        {
            FrameworkLogger.Error("Failed to find IPlayerEvents");
        }

        return events;
    }

    /// <summary>The session's realm controller; none, with an error, without a session.</summary>
    public static RealmController? GetRealmController()
    {
        var session = GameManager.GetGameSessionHelper();
        if (session == null)
        {
            FrameworkLogger.Error("Failed to find IGameSession");
            return null;
        }

        return (session as CoreGameSession)?.GetRealmController();
    }

    /// <summary>The current session's service that fits T; none with an error without a session or a fitting service, silently without a services container.</summary>
    public static T? GetService<T>()
        where T : class
    {
        var session = GameManager.GetGameSessionHelper();
        if (session == null)
        {
            FrameworkLogger.Error("Failed to find IGameSession");
            return null;
        }

        var services = session.GetServices();
        if (services == null)
        {
            return null;
        }

        T? service = services.GetService<T>();
        if (service == null)
        {
            FrameworkLogger.Error("Failed to find " + typeof(T).Name);
        }

        return service;
    }

    /// <summary>The same lookup without logging.</summary>
    public static T? GetServiceNoErrors<T>()
        where T : class => GameManager.GetGameSessionHelper()?.GetServices()?.GetService<T>();
}
