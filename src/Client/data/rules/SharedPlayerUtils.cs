using Zorvikar.Client.Core;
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

    /// <summary>The same lookup without logging.</summary>
    public static T? GetServiceNoErrors<T>()
        where T : class => GameManager.GetGameSessionHelper()?.GetServices()?.GetService<T>();
}
