using System.Reflection;
using Zorvikar.Client.Services;

namespace Zorvikar.Client.Tests.Services;

/// <summary>
/// A handler that answers every operation of the vocabulary by writing "name:operation(arguments)" to a
/// shared list, so one list shows both which handler got a call and in what order.
/// </summary>
public class RecordingAnalyticsHandler : DispatchProxy
{
    public string Name { get; private set; } = "";

    public List<string> Calls { get; private set; } = [];

    public Exception? Throws { get; set; }

    public static IAnalyticsHandler Create(string name, List<string> calls)
    {
        IAnalyticsHandler handler = Create<IAnalyticsHandler, RecordingAnalyticsHandler>();
        var recorder = (RecordingAnalyticsHandler)(object)handler;
        recorder.Name = name;
        recorder.Calls = calls;
        return handler;
    }

    public static string Call(string name, MethodInfo method, object?[]? args) =>
        $"{name}:{method.Name}({string.Join(", ", (args ?? []).Select(arg => arg?.ToString() ?? "null"))})";

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Calls.Add(Call(Name, targetMethod!, args));
        if (Throws != null)
        {
            throw Throws;
        }

        return null;
    }
}
