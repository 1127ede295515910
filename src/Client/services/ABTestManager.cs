/*
 * Keeps the registered A/B test handlers in one list, reached through a single instance that Lazy
 * creates on the first Get.
 */
namespace Zorvikar.Client.Services;

/// <summary>The process-wide A/B test manager and its analytics handlers.</summary>
public sealed class ABTestManager
{
    private static readonly Lazy<ABTestManager> instance = new(() => new ABTestManager());
    private readonly List<IABTestHandler> handlers = new();

    private ABTestManager()
    {
    }

    public static ABTestManager Get() => instance.Value;

    public IReadOnlyList<IABTestHandler> Handlers => handlers;

    /// <summary>
    /// Matches derived types as well, so asking for IABTestHandler itself is true once one handler
    /// is added.
    /// </summary>
    public bool HasHandler<T>()
        where T : IABTestHandler => handlers.Exists(handler => handler is T);

    public void AddAnalyticsHandler(IABTestHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
    }
}
