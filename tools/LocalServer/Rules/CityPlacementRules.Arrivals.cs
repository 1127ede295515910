using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// The server moves a city at once; the player's client hears of the arrival as "player_teleport".
internal static partial class CityPlacementRules
{
    public const string TeleportEvent = "player_teleport";

    private const long DefaultPrimaryEntrySeconds = 3600;
    private const long DefaultAutoReturnSeconds = 14400;

    /// <summary>
    /// The city stands on its new cell: it holds no landmark any more, a city that left the primary realm
    /// waits out the primary cooldown before entering it again, and an invader of a realm-war realm is sent
    /// home at the realm war's auto-return time (never after the war), while a relocated city makes its new
    /// realm the player's home and leaves an alliance of another realm. Then the arrival is pushed.
    /// </summary>
    private static void Arrived(CommandContext context, JsonObject city, long previousRealm, bool invading)
    {
        long realm = Long(context.Player.Json, "realm");
        city.Remove("capturable");
        city.Remove("capturable_ts");
        if (previousRealm != realm && previousRealm == Game(context, "primary_uid", 1))
        {
            city["primary_cooldown_ts"] = context.Now + Game(context, "primary_entry_time", DefaultPrimaryEntrySeconds);
        }

        if (invading && context.Player.Json["realm_war"] is JsonObject war)
        {
            long autoReturn = context.Config["realm_wars"]?["auto_return_seconds"] is JsonValue value && value.TryGetValue(out long seconds) ? seconds : DefaultAutoReturnSeconds;
            context.Player.Json["invasion_return_ts"] = Math.Min(context.Now + autoReturn, Long(war, "end_ts"));
        }
        else if (!invading && previousRealm != realm)
        {
            context.Player.Json["home_realm"] = realm;
            if (context.Alliance is { } alliance && Long(alliance.Json, "realm") != realm)
            {
                AllianceRules.LeaveOnRelocation(context);
            }
        }

        var data = new JsonObject { ["realm_uid"] = realm, ["x"] = Long(city, "x"), ["y"] = Long(city, "y"), ["temporary"] = invading };

        // The realm's document is named when the server holds the realm's record; the client derives it otherwise.
        if (context.Player.Json["_realm"] is JsonObject record && Long(record, "uid") == realm)
        {
            data["realm_subtype"] = Text(record, "subtype");
        }

        context.Push(TeleportEvent, data, acknowledge: true);
    }
}
