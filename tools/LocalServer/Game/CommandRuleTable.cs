namespace Zorvikar.LocalServer.Game;

/// <summary>
/// How the server answers command paths that no script covers. A path without a rule gets a plain
/// success with an empty result; a rule that answers <see cref="ScriptedReply.Normal"/> gets the same.
/// </summary>
public sealed class CommandRuleTable
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Func<CommandCall, ScriptedReply>> rules = new(StringComparer.Ordinal);

    /// <summary>Answers every call of <paramref name="path"/> with the rule's reply; a second rule for the path replaces the first.</summary>
    public void Map(string path, Func<CommandCall, ScriptedReply> rule)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(rule);
        lock (gate)
        {
            rules[path] = rule;
        }
    }

    public bool Remove(string path)
    {
        lock (gate)
        {
            return rules.Remove(path);
        }
    }

    internal Func<CommandCall, ScriptedReply>? Find(string path)
    {
        lock (gate)
        {
            return rules.GetValueOrDefault(path);
        }
    }
}
