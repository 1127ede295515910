using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Core.Loading;

/// <summary>Lookups that work both during and after loading.</summary>
public static class LoadingUtils
{
    /// <summary>The session's server configuration, else the one the running load has read; null before either.</summary>
    public static ServerConfig? GetServerConfig()
    {
        IGameSession? session = GameManager.GetGameSessionHelper();
        if (session == null)
        {
            return null;
        }

        return session.GetServerConfig() ?? session.GetLoadingManager()?.GetLoadingStateData().GetConfig();
    }
}
