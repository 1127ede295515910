using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "/alliance/rallies" command: the rallies of the caller's alliance, as the records of its members
/// with what a rally is made of, their alliance halls and their rally and join marches.
/// </summary>
internal static class AllianceRallyRules
{
    public const string RalliesCommand = "/alliance/rallies";

    /// <summary>The structure a rally gathers at.</summary>
    public const string RallyStructure = "alliance_hall";

    public const string HomeCity = "home";

    public const int JoinRallyIntent = 14;
    public const int RallyIntent = 15;

    private static readonly string[] RecordKeys = ["type", "subtype", "uid", "name", "player_icon", "realm", "home_realm", "alliance"];
    private static readonly string[] CityKeys = ["type", "subtype", "uid", "x", "y"];

    public static void Register(CommandRuleTable table) =>
        table.Map(RalliesCommand, new CommandRule(Refusal.Guard(Rallies))
        {
            Alliance = AllianceOf,
            // Membership is read from each player's own copy, so every player is held while the list is made.
            Players = context => AllianceOf(context) is null ? [] : context.World.AllPlayerUids(),
        });

    /// <summary>The caller's alliance uid, or null without one.</summary>
    public static long? AllianceOf(CommandContext context) =>
        Long(context.Player.Json, "alliance") is > 0 and var uid ? uid : null;

    private static ScriptedReply Rallies(CommandContext context)
    {
        if (context.Alliance is not { } alliance)
        {
            throw new Refusal("The player is in no alliance");
        }

        var players = new JsonArray();
        foreach (long uid in context.World.AllPlayerUids())
        {
            JsonObject member = (uid == context.Player.Uid ? context.Player : context.OtherPlayer(uid)).Json;
            if (Long(member, "alliance") == alliance.Uid)
            {
                players.Add(RallyRecord(member));
            }
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = new JsonObject { ["players"] = players } });
    }

    /// <summary>A member's record cut to the rallies: the home city with only its alliance halls, and only the rally marches.</summary>
    private static JsonObject RallyRecord(JsonObject member)
    {
        var record = new JsonObject();
        Copy(member, record, RecordKeys);
        var cities = new JsonArray();
        if (member["cities"] is JsonArray all && all.OfType<JsonObject>().FirstOrDefault(city => Text(city, "subtype") == HomeCity) is { } home)
        {
            var city = new JsonObject();
            Copy(home, city, CityKeys);
            city["structures"] = new JsonArray([.. Structures(home).Where(s => Text(s, "subtype") == RallyStructure).Select(s => s.DeepClone())]);
            cities.Add(city);
        }

        record["cities"] = cities;
        record["marches"] = member["marches"] is JsonArray marches
            ? new JsonArray([.. marches.OfType<JsonObject>().Where(m => Long(m, "intent") is JoinRallyIntent or RallyIntent).Select(m => m.DeepClone())])
            : new JsonArray();
        return record;
    }

    private static void Copy(JsonObject from, JsonObject to, string[] keys)
    {
        foreach (string key in keys)
        {
            if (from[key] is { } value)
            {
                to[key] = value.DeepClone();
            }
        }
    }
}
