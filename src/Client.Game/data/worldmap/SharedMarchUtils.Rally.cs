using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

// How far a march goes and how long a rally takes to reach its target, and the cities a march may leave from.
public static partial class SharedMarchUtils
{
    private const string RallySpeedModifierStat = "march_rally_speed_modifier";
    private const string SpeedModifierStat = "march_speed_modifier";

    /// <summary>
    /// The seconds a rally from the home city takes to (x, y): the rally speed raised by the player's rally and
    /// march speed modifiers (and the primary realm's modifier there), against the configured multiplier.
    /// 0 for no speed or the home city's own cell.
    /// </summary>
    public static long CalculateRallyDuration(Player player, City home, int x, int y)
    {
        double speed = March.GetRallyMarchSpeed();
        speed += speed * player.GetStatValue(RallySpeedModifierStat, 0);
        if (speed <= 0 || (x == home.X && y == home.Y))
        {
            return 0;
        }

        speed += speed * player.GetStatValue(SpeedModifierStat, 0);
        if (player.GetRealmUid() == SharedRealmUtils.GetPrimaryRealmUid(Player.DefaultPrimaryRealmUid))
        {
            speed *= SharedRealmUtils.GetPrimaryRealmMarchModifier();
        }

        float dx = x - home.X;
        float dy = y - home.Y;
        float distance = MathF.Sqrt((dx * dx) + (dy * dy));
        return (long)Math.Ceiling(distance / (speed * SharedMarchDefines.GetConfigMarchSpeedMultiplier()) * 60);
    }

    /// <summary>The straight distance in cells from the city to the position.</summary>
    public static float GetDistance(RealmVector position, City city) => Distance(position.x - city.X, position.y - city.Y);

    public static float GetDistance(Location location, City city) => Distance(location.X - city.X, location.Y - city.Y);

    /// <summary>The current player's cities a march may leave from: all but one standing on the destination, unless it joins a rally.</summary>
    public static List<City> GetDeployableCities(StagingMarch stagingMarch)
    {
        var cities = new List<City>();
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return cities;
        }

        foreach (var city in player.GetCities())
        {
            if (stagingMarch.intent == MarchIntent.JoinRally || city.X != stagingMarch.destination.x || city.Y != stagingMarch.destination.y)
            {
                cities.Add(city);
            }
        }

        return cities;
    }

    private static float Distance(int dx, int dy) => MathF.Sqrt((dx * dx) + (dy * dy));
}
