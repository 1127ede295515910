using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Services;

/// <summary>
/// The one road of every analytics report: each call goes, unchanged, to every registered handler in the
/// order they were registered. Three reports are throttled, and two of them also ask the server for the
/// sales that match the moment.
/// </summary>
/// <remarks>
/// The manager, its handlers and its throttle times outlive reloads and changes of player: a shop opened
/// within two minutes of a reload is still dropped. A handler that throws is logged and the rest still get
/// the call, since analytics never reports a failure to the game.
/// </remarks>
public sealed partial class AnalyticsEventsManager : IAnalyticsHandler
{
    private static readonly ContextLocal<AnalyticsEventsManager?> instance = new(survivesReload: true, perClient: true);
    private readonly List<IAnalyticsHandler> handlers = [];
    private readonly long lastCurrencyShortageSendDelay;
    private readonly Dictionary<string, long> lastCurrencyShortageSentBySubtype = new(StringComparer.Ordinal);
    private readonly long lastPremiumShopOpenedSendDelay;
    private long lastPremiumShopOpenedSent;
    private readonly long lastCriticalHealthSendDelay;
    private long lastCriticalHealthSent;

    private AnalyticsEventsManager()
    {
        lastCurrencyShortageSendDelay = 120;
        lastPremiumShopOpenedSendDelay = 120;
        lastCriticalHealthSendDelay = 120;
    }

    public static AnalyticsEventsManager Get() => instance.Value ??= new AnalyticsEventsManager();

    /// <summary>Appends without looking for duplicates: the handler factories ask <see cref="HasHandler{T}"/> first.</summary>
    public void AddAnalyticsHandler(IAnalyticsHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
    }

    /// <summary>Whether a handler of exactly this type is registered; a subclass does not count.</summary>
    public bool HasHandler<T>()
        where T : class, IAnalyticsHandler => GetHandler<T>() != null;

    /// <summary>The first handler of exactly this type, in registration order; null when there is none.</summary>
    public T? GetHandler<T>()
        where T : class, IAnalyticsHandler
    {
        foreach (IAnalyticsHandler handler in handlers)
        {
            if (handler.GetType() == typeof(T))
            {
                return (T)handler;
            }
        }

        return null;
    }

    /// <summary>
    /// What each handler's factory does on every player: registers a handler of the type the first time and
    /// hands the registered one the player. A failure is logged and the session goes on without it.
    /// </summary>
    internal static void CreateHandler<T>(Func<T> create, Action<T> updatePlayer)
        where T : class, IAnalyticsHandler
    {
        try
        {
            AnalyticsEventsManager manager = Get();
            if (!manager.HasHandler<T>())
            {
                manager.AddAnalyticsHandler(create());
            }

            updatePlayer(manager.GetHandler<T>()!);
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }

    public void SendPremiumShopOpened()
    {
        if (Throttle(ref lastPremiumShopOpenedSent, lastPremiumShopOpenedSendDelay))
        {
            Forward(0, static (handler, _) => handler.SendPremiumShopOpened());
        }
    }

    public void SendCriticalHealth()
    {
        if (Throttle(ref lastCriticalHealthSent, lastCriticalHealthSendDelay))
        {
            Forward(0, static (handler, _) => handler.SendCriticalHealth());
            PlayerUpdateSalesTask.CreateCriticalHealthTask().Execute();
        }
    }

    /// <summary>Each currency has its own clock: a shortage of one never holds back a report of another.</summary>
    public void SendCurrencyShortage(string? currencySubtype)
    {
        long now = TimerManager.GetServerTimeSeconds();
        string key = currencySubtype ?? string.Empty;
        if (lastCurrencyShortageSentBySubtype.TryGetValue(key, out long last) && now <= last + lastCurrencyShortageSendDelay)
        {
            return;
        }

        lastCurrencyShortageSentBySubtype[key] = now;
        Forward(currencySubtype, static (handler, subtype) => handler.SendCurrencyShortage(subtype));
        PlayerUpdateSalesTask.CreateCurrencyShortageTask(key).Execute();
    }

    // The time is stored before forwarding, so it counts even when no handler is registered or one fails.
    private static bool Throttle(ref long lastSent, long delay)
    {
        long now = TimerManager.GetServerTimeSeconds();
        if (now <= lastSent + delay)
        {
            return false;
        }

        lastSent = now;
        return true;
    }

    // The arguments travel as a value and the call as a static lambda, so forwarding allocates nothing. An
    // index walk over the live list: a handler registered during a call gets the rest of it.
    private void Forward<TArgs>(TArgs args, Action<IAnalyticsHandler, TArgs> call)
    {
        for (int index = 0; index < handlers.Count; index++)
        {
            try
            {
                call(handlers[index], args);
            }
            catch (Exception exception)
            {
                FrameworkLogger.Exception(exception);
            }
        }
    }
}
