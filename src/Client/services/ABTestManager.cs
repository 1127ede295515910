using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Services;

/// <summary>The client's A/B test manager and its analytics handlers.</summary>
public sealed class ABTestManager
{
    private static readonly ContextLocal<ABTestManager> instance = new(() => new ABTestManager());
    private readonly List<IAnalyticsHandler> handlers = new();

    private ABTestManager()
    {
    }

    public static ABTestManager Get() => instance.Value;

    public IReadOnlyList<IAnalyticsHandler> Handlers => handlers;

    public bool HasHandler<T>()
        where T : IAnalyticsHandler => handlers.Exists(handler => handler is T);

    public void AddAnalyticsHandler(IAnalyticsHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
    }
}
