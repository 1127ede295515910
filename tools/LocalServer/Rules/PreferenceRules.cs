using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>"/preference/set": a preference the data set has a document of, with a value of plain text within the schema's limit.</summary>
internal static class PreferenceRules
{
    public const string PreferenceType = "preference";

    /// <summary>The longest value, as the schema of the data set allows.</summary>
    public const int MaxValueLength = 2048;

    public static void Register(CommandRuleTable table) => table.Map("/preference/set", new CommandRule(Refusal.Guard(Set)));

    private static ScriptedReply Set(CommandContext context)
    {
        string subtype = context.String("preference_subtype");
        string value = context.String("preference_value");
        if (!context.Definitions.Has(PreferenceType, subtype))
        {
            throw new Refusal("No preference " + subtype);
        }

        if (value.Length > MaxValueLength)
        {
            throw new Refusal("The value of " + subtype + " is longer than " + MaxValueLength);
        }

        // Refused as a chat line is: the client writes a value of plain text.
        if (PlainText.HasControl(value))
        {
            throw new CommandParameterException("preference_value", "holds a control character");
        }

        if (context.Player.Json["preferences"] is not JsonArray preferences)
        {
            context.Player.Json["preferences"] = preferences = [];
        }

        if (preferences.OfType<JsonObject>().FirstOrDefault(p => Text(p, "subtype") == subtype) is { } held)
        {
            held["value"] = value;
        }
        else
        {
            preferences.Add(new JsonObject { ["subtype"] = subtype, ["value"] = value });
        }

        return ScriptedReply.Success();
    }
}
