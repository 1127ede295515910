using Zorvikar.Client.Features.Tutorial.Lite;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>A lite action that records what the base calls on it, and answers its start as told.</summary>
public sealed class ProbeLiteAction(string name = "probe", bool accepts = true, List<string>? calls = null) : LiteAction
{
    public List<string> Calls { get; } = calls ?? [];

    public int Cleanups { get; private set; }

    protected override bool OnStart()
    {
        Calls.Add(name + ".OnStart");
        return accepts;
    }

    protected override void Cleanup()
    {
        Cleanups++;
        Calls.Add(name + ".Cleanup");
    }

    protected override void OnAdded() => Calls.Add(name + ".OnAdded");

    protected override void OnRemoved() => Calls.Add(name + ".OnRemoved");
}
