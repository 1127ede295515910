using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The current session's services, for the shared rules.</summary>
public static class SharedPlayerUtils
{
    /// <summary>The current session's service that fits T; null with an error without a session or a fitting service.</summary>
    public static T? GetService<T>()
        where T : class
    {
        var session = GameManager.GetGameSessionHelper();
        if (session == null)
        {
            FrameworkLogger.Error("Failed to find IGameSession");
            return null;
        }

        T? service = session.GetServices()?.GetService<T>();
        if (service == null)
        {
            FrameworkLogger.Error("Failed to find " + typeof(T).Name);
        }

        return service;
    }

    /// <summary>The current player's controller; none without a session or a player.</summary>
    public static CorePlayerController? GetPlayerController()
    {
        var session = GameManager.GetGameSessionHelper();
        return session == null || session.IsDisposed ? null : session.GetPlayerController();
    }


    public const string RealmWarsSection = "realm_wars";

    public const int DefaultConversationLimit = 15;

    public const int DefaultConversationLimitAdmin = 50;

    /// <summary>The running session's player; none without a session or once it is disposed.</summary>
    public static IPlayer? GetCurrentPlayer()
    {
        var session = GameManager.GetGameSessionHelper();
        return session == null || session.IsDisposed ? null : session.GetPlayer();
    }

    /// <summary>Whether the name is the player's uid written out in digits.</summary>
    public static bool IsNameUID(string? name, long playerUid) =>
        playerUid > 0
        && !string.IsNullOrEmpty(name)
        && name.All(char.IsAsciiDigit)
        && long.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var parsed)
        && parsed == playerUid;

    /// <summary>The whole-number multiplier of the server's realm-war settings under that key; -1 without it or without a configuration.</summary>
    public static int GetRealmWarMultiplier(string key) =>
        GameManager.GetGameSessionHelper()?.GetServerConfig()?.GetInteger(RealmWarsSection, key, -1) ?? -1;

    public static int GetConversationLimit() =>
        GameManager.GetGameSessionHelper()?.GetServerConfig()?.GetInteger("conversation_limit", DefaultConversationLimit) ?? DefaultConversationLimit;

    public static int GetConversationLimitAdmin() =>
        GameManager.GetGameSessionHelper()?.GetServerConfig()?.GetInteger("conversation_limit_admin", DefaultConversationLimitAdmin) ?? DefaultConversationLimitAdmin;

    /// <summary>The same lookup without logging.</summary>
    public static T? GetServiceNoErrors<T>()
        where T : class => GameManager.GetGameSessionHelper()?.GetServices()?.GetService<T>();
}
