using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Rules;

/// <summary>The "/player/" commands: the player's own state.</summary>
internal static class PlayerRules
{
    public const string LoadCommand = "/player/load";

    public static void Register(CommandRuleTable table) => table.Map(LoadCommand, new CommandRule(Load));

    /// <summary>The caller's whole state, or only the keys "fields[]" asks for (a key the state lacks is left out).</summary>
    private static ScriptedReply Load(CommandContext context)
    {
        IReadOnlyList<string> fields = context.Strings("fields[]");
        JsonObject state = context.Player.Json;
        if (fields.Count == 0)
        {
            return ScriptedReply.Success(state);
        }
        var picked = new JsonObject();
        foreach (string field in fields)
        {
            if (!picked.ContainsKey(field) && state[field] is { } value)
            {
                picked[field] = value.DeepClone();
            }
        }
        return ScriptedReply.Success(picked);
    }
}
