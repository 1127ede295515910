using Zorvikar.Platform.AppServices;

namespace Zorvikar.Client.Tests.Services;

/// <summary>
/// App services whose dependency check and token requests finish when a test says so; the manager's
/// continuation then runs inside the answering call, so no test waits for a pool thread.
/// </summary>
internal sealed class ScriptedAppServices : IAppServices
{
    private readonly List<TaskCompletionSource<string?>> tokenRequests = [];

    public event EventHandler<string>? TokenReceived;

    public TaskCompletionSource<AppServicesDependencyStatus> Check { get; } = new();

    public int Checks { get; private set; }

    public int TokenRequests => tokenRequests.Count;

    public Task<AppServicesDependencyStatus> CheckAndFixDependenciesAsync()
    {
        Checks++;
        return Check.Task;
    }

    public string? AnalyticsUserId { get; private set; }

    public void SetAnalyticsUserId(string? userId) => AnalyticsUserId = userId;

    public List<Zorvikar.Platform.Analytics.AnalyticsEvent> AnalyticsEvents { get; } = [];

    public void LogAnalyticsEvent(Zorvikar.Platform.Analytics.AnalyticsEvent analyticsEvent) => AnalyticsEvents.Add(analyticsEvent);

    public Task<string?> GetTokenAsync()
    {
        var request = new TaskCompletionSource<string?>();
        tokenRequests.Add(request);
        return request.Task;
    }

    public void Token(int request, string? token) => Answer(() => tokenRequests[request].SetResult(token));

    /// <summary>
    /// Completes a request with no synchronisation context, so the awaiting continuation runs inside this
    /// call instead of being posted to the test runner's threads.
    /// </summary>
    public void Answer(Action completion)
    {
        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            completion();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>The messaging side refreshing the token by itself, as it does after the start.</summary>
    public void Refresh(string token) => TokenReceived?.Invoke(this, token);
}
