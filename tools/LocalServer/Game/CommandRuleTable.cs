using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// The rules of the command paths. A path without a rule or script is answered as an invalid request and
/// recorded as unhandled (unless <see cref="LocalGameServerOptions.UnhandledCommandsSucceed"/>); a rule that
/// answers <see cref="ScriptedReply.Normal"/> gets a plain success.
/// </summary>
public sealed class CommandRuleTable
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, CommandRule> rules = new(StringComparer.Ordinal);

    /// <summary>Answers every call of <paramref name="path"/> with the rule; a second rule for the path replaces the first.</summary>
    public void Map(string path, CommandRule rule)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(rule);
        lock (gate)
        {
            rules[path] = rule;
        }
    }

    /// <summary>A rule that reads only the call; it still runs under the caller's lock.</summary>
    public void Map(string path, Func<CommandCall, ScriptedReply> rule)
    {
        ArgumentNullException.ThrowIfNull(rule);
        Map(path, new CommandRule(context => rule(context.Call)));
    }

    public bool Remove(string path)
    {
        lock (gate)
        {
            return rules.Remove(path);
        }
    }

    /// <summary>The paths that have a rule.</summary>
    public IReadOnlyList<string> Paths
    {
        get { lock (gate) { return [.. rules.Keys.Order(StringComparer.Ordinal)]; } }
    }

    internal CommandRule? Find(string path)
    {
        lock (gate)
        {
            return rules.GetValueOrDefault(path);
        }
    }
}
