namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The server's rule for one command path. It runs whole under the locks of what it touches: always the
/// caller's player; the alliance and the other players it names here are locked too, the alliance first and
/// then every player in uid order, so that two rules never wait on each other in a circle. The scope
/// functions run under the caller's lock and may read the call's parameters and the caller's state.
/// </summary>
public sealed class CommandRule
{
    public CommandRule(Func<CommandContext, ScriptedReply> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        Answer = answer;
    }

    /// <summary>Checks the call against the states it holds, applies it and answers.</summary>
    public Func<CommandContext, ScriptedReply> Answer { get; }

    /// <summary>The alliance the rule also changes or reads, or null for none.</summary>
    public Func<CommandContext, long?>? Alliance { get; init; }

    /// <summary>Players besides the caller that the rule also changes or reads.</summary>
    public Func<CommandContext, IEnumerable<long>>? Players { get; init; }

    internal bool HasScope => Alliance is not null || Players is not null;
}
