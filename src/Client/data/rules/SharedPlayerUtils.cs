using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Reaches the current session's services from rule and document code that holds no session.</summary>
public static class SharedPlayerUtils
{
    private static volatile Func<Type, object?>? sessionServices;

    /// <summary>The session's service that fits <typeparamref name="T"/>; none, with an error, without a session or such a service.</summary>
    public static T? GetService<T>()
        where T : class => Find<T>(true);

    public static T? GetServiceNoErrors<T>()
        where T : class => Find<T>(false);

    /// <summary>Installed by the session when it starts and cleared when it ends: the lookup of its services by type.</summary>
    internal static void SetSessionServices(Func<Type, object?>? lookup) => sessionServices = lookup;

    private static T? Find<T>(bool log)
        where T : class
    {
        var lookup = sessionServices;
        if (lookup == null)
        {
            if (log)
            {
                FrameworkLogger.Error("Failed to find IGameSession");
            }

            return null;
        }

        if (lookup(typeof(T)) is T service)
        {
            return service;
        }

        if (log)
        {
            FrameworkLogger.Error("Failed to find " + typeof(T).Name);
        }

        return null;
    }
}
