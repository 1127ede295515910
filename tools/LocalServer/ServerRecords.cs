using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer;

/// <summary>
/// Everything the server has seen, for tests to inspect. Each addition wakes the waiters, which
/// re-check their condition; reads hand out copies taken under the lock. Made not to keep them, it only counts
/// the lines and wakes the waiters, so that a server that runs for as long as a session holds nothing per command.
/// </summary>
internal sealed class ServerRecords(bool keep)
{
    private readonly Lock gate = new();
    private readonly List<ReceivedLine> lines = [];
    private readonly List<CommandCall> calls = [];
    private readonly List<LoginAttempt> logins = [];
    private readonly List<DeviceAuthRecord> deviceAuths = [];
    private readonly List<HttpRequestRecord> httpRequests = [];
    private readonly List<StateReport> stateReports = [];
    private readonly List<ProtocolViolation> violations = [];
    private readonly List<LocalServerConnection> connections = [];
    private readonly List<CallAnswer> answers = [];
    private readonly List<string> warnings = [];
    // Made only when someone waits, so that a change nobody waits for costs no allocation.
    private TaskCompletionSource? changed;
    private int lineCount;

    /// <summary>Whether the records are kept; when not, every list reads empty.</summary>
    public bool Keep => keep;

    /// <summary>The lines received since the start, kept or not.</summary>
    public int LineCount
    {
        get { lock (gate) { return lineCount; } }
    }

    public void AddLine(int connectionId, string text, DateTimeOffset time)
    {
        lock (gate)
        {
            if (keep)
            {
                lines.Add(new ReceivedLine(lineCount, connectionId, text, time));
            }

            lineCount++;
        }
        Changed();
    }

    public void AddCall(CommandCall call) => Add(calls, call);

    public void AddLogin(LoginAttempt attempt) => Add(logins, attempt);

    public void AddDeviceAuth(DeviceAuthRecord record) => Add(deviceAuths, record);

    public void AddHttpRequest(HttpRequestRecord record) => Add(httpRequests, record);

    public void AddStateReport(StateReport report) => Add(stateReports, report);

    public void AddViolation(ProtocolViolation violation) => Add(violations, violation);

    public void AddConnection(LocalServerConnection connection) => Add(connections, connection);

    public void AddAnswer(CallAnswer answer) => Add(answers, answer);

    public void AddWarning(string warning) => Add(warnings, warning);

    public IReadOnlyList<ReceivedLine> Lines => Copy(lines);

    public IReadOnlyList<CommandCall> Calls => Copy(calls);

    public IReadOnlyList<LoginAttempt> Logins => Copy(logins);

    public IReadOnlyList<DeviceAuthRecord> DeviceAuths => Copy(deviceAuths);

    public IReadOnlyList<HttpRequestRecord> HttpRequests => Copy(httpRequests);

    public IReadOnlyList<StateReport> StateReports => Copy(stateReports);

    public IReadOnlyList<ProtocolViolation> Violations => Copy(violations);

    public IReadOnlyList<LocalServerConnection> Connections => Copy(connections);

    public IReadOnlyList<CallAnswer> Answers => Copy(answers);

    /// <summary>How many calls are answered so far, without copying them.</summary>
    public int AnswerCount
    {
        get
        {
            lock (gate)
            {
                return answers.Count;
            }
        }
    }

    public IReadOnlyList<string> Warnings => Copy(warnings);

    /// <summary>Wakes every waiter; also called when a connection's own state changes.</summary>
    public void Changed()
    {
        TaskCompletionSource? previous;
        lock (gate)
        {
            previous = changed;
            changed = null;
        }
        previous?.TrySetResult();
    }

    public async Task WaitUntilAsync(Func<bool> condition, TimeSpan timeout, CancellationToken cancellationToken)
    {
        // Real time on purpose: a test that drives the server on a manual clock still needs its waits to end.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(timeout);
        while (true)
        {
            Task next;
            lock (gate)
            {
                next = (changed ??= NewSignal()).Task;
            }
            if (condition())
            {
                return;
            }
            try
            {
                await next.WaitAsync(deadline.Token);
            }
            catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
            {
                if (condition())
                {
                    return;
                }
                throw new TimeoutException($"The local server did not reach the awaited condition within {timeout.TotalMilliseconds:0} ms.");
            }
        }
    }

    private void Add<T>(List<T> list, T item)
    {
        if (keep)
        {
            lock (gate)
            {
                list.Add(item);
            }
        }
        Changed();
    }

    private T[] Copy<T>(List<T> list)
    {
        lock (gate)
        {
            return [.. list];
        }
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
