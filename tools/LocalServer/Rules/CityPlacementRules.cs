using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Where a home city stands on the world map: its first placement ("/city/place") and the moving items used
/// on it ("/city/item": relocation, invasion, teleport, random teleport). A target cell is free when no city
/// of the realm stands in the 3 by 3 cells around it; the server moves the city at once.
/// </summary>
internal static partial class CityPlacementRules
{
    public const string PlaceCommand = "/city/place";
    public const string RelocateItem = "city_relocate";
    public const string NewbieRelocateItem = "city_relocate_newbie";
    public const string InvadeItem = "city_invade";
    public const string InvadePrimaryItem = "city_invade_primary";
    public const string RandomTeleportItem = "city_teleport_random";
    private const long PlacementShieldSeconds = 3 * 86400;
    private const int DefaultRealmSize = 500;

    public static void Register(CommandRuleTable table) =>
        table.Map(PlaceCommand, new CommandRule(Refusal.Guard(Place)) { Players = context => context.World.AllPlayerUids() });

    /// <summary>Whether the item is one of the moves this family applies.</summary>
    public static bool IsMoveItem(string subtype) =>
        subtype is RelocateItem or NewbieRelocateItem or InvadeItem or InvadePrimaryItem or RandomTeleportItem
        || subtype.StartsWith("city_teleport", StringComparison.Ordinal);

    /// <summary>
    /// A home city of a player without a realm goes to a free cell of the newcomers' realm, with a newcomer's
    /// shield. Answers "realm_uid", "x", "y" and "shield_until_ts".
    /// </summary>
    private static ScriptedReply Place(CommandContext context)
    {
        JsonObject city = Home(context, context.Long("city_uid"));
        if (Long(context.Player.Json, "realm") > 0)
        {
            throw new Refusal("The player already has a realm");
        }

        long realm = Long(context.Player.Json["_realm"] as JsonObject ?? [], "uid") is > 0 and var season ? season : 1;
        (int x, int y) = FreeCell(context, realm, Seed(context.Player.Uid, RealmSize(context)));
        long shield = Math.Max(Long(city, "shield_until_ts"), context.Now + PlacementShieldSeconds);
        // The client makes the realm of a placement its home whatever home it had, so this copy does too.
        context.Player.Json["realm"] = realm;
        context.Player.Json["home_realm"] = realm;

        city["x"] = x;
        city["y"] = y;
        city["shield_until_ts"] = shield;
        context.PushRealm(RealmChanges.City(RealmChanges.New, realm, context.Now, context.Player, city, RealmChanges.GridOf(x, y)));
        return ScriptedReply.SuccessWithData(new JsonObject { ["realm_uid"] = realm, ["x"] = x, ["y"] = y, ["shield_until_ts"] = shield });
    }

    /// <summary>A moving item used on the home city: its own rule, then the item taken and the city moved.</summary>
    public static ScriptedReply Move(CommandContext context, JsonObject city, string subtype)
    {
        if (Text(city, "subtype") != "home")
        {
            throw new Refusal("Only the home city moves");
        }

        long current = Long(context.Player.Json, "realm");
        if (current < 1)
        {
            throw new Refusal("The city has no realm to move from");
        }

        if (ItemQuantity(context.Player, subtype) < 1)
        {
            throw new Refusal("Item not held: " + subtype);
        }

        var reply = new JsonObject { ["rewards"] = new JsonArray() };
        var from = RealmChanges.GridOf(Long(city, "x"), Long(city, "y"));
        switch (subtype)
        {
            case RelocateItem or NewbieRelocateItem:
                Relocate(context, city, subtype, current);
                break;
            case InvadeItem:
                Invade(context, city, context.Long("realm_uid"), current);
                break;
            case InvadePrimaryItem:
                InvadePrimary(context, city, current);
                break;
            case RandomTeleportItem:
                (int x, int y) = FreeCell(context, current, Seed(context.Player.Uid + context.Now, RealmSize(context)));
                MoveTo(context, city, current, x, y);
                reply["x"] = x;
                reply["y"] = y;
                break;
            default:
                int cellX = context.Int("x");
                int cellY = context.Int("y");
                RequireFreeCell(context, current, cellX, cellY);
                MoveTo(context, city, current, cellX, cellY);
                break;
        }

        TakeItem(context.Player, subtype, 1);
        Arrived(context, city, current, invading: subtype is InvadeItem or InvadePrimaryItem);
        PushMove(context, city, current, from);
        return ScriptedReply.SuccessWithData(reply);
    }

    // The beginner's item serves only below the cross-realm level and leaves the city weakened and unshielded,
    // without standard relocation items.
    private static void Relocate(CommandContext context, JsonObject city, string subtype, long current)
    {
        long target = context.Long("realm_uid");
        if (target < 1 || target == current)
        {
            throw new Refusal("Not another realm: " + target);
        }

        if (context.World.Realm(target) == null)
        {
            throw new Refusal("No realm " + target);
        }

        // The standard item goes only where the realm the city leaves names as a relocation target.
        if (subtype == RelocateItem && !AllowsRelocationTo(context.World.Realm(current), target))
        {
            throw new Refusal("The realm " + current + " allows no relocation to realm " + target);
        }

        int x = context.Int("x");
        int y = context.Int("y");
        RequireFreeCell(context, target, x, y);
        if (subtype == NewbieRelocateItem)
        {
            long headquarters = Structures(city).Where(s => Text(s, "subtype") == CoreStructure).Select(s => Long(s, "level")).DefaultIfEmpty(0).Max();
            long limit = Game(context, "cross_realm_level", 8);
            if (headquarters >= limit)
            {
                throw new Refusal("The headquarters is past level " + (limit - 1));
            }

            if (Item(context.Player, RelocateItem) is { } standard)
            {
                TakeItem(context.Player, RelocateItem, Long(standard, "quantity"));
            }

            city["life"] = Math.Min(Long(city, "life"), (long)Math.Floor(Long(city, "max_life") * 0.1));
            city["shield_until_ts"] = context.Now - 1;
        }

        MoveTo(context, city, target, x, y);
    }

    private static bool AllowsRelocationTo(JsonObject? realm, long target) =>
        realm?["relocate_allowed"] is JsonArray allowed && allowed.OfType<JsonObject>().Any(entry => Long(entry, "realm") == target);

    // A realm of the player's running realm war.
    private static void Invade(CommandContext context, JsonObject city, long target, long current)
    {
        if (target == current)
        {
            throw new Refusal("Not another realm: " + target);
        }

        if (context.Player.Json["realm_war"] is not JsonObject war || Long(war, "start_ts") > context.Now || Long(war, "end_ts") <= context.Now
            || war["realms"] is not JsonArray realms || !realms.OfType<JsonObject>().Any(r => Long(r, "realm") == target))
        {
            throw new Refusal("The realm " + target + " is not in a running realm war of the player");
        }

        int x = context.Int("x");
        int y = context.Int("y");
        RequireFreeCell(context, target, x, y);
        MoveTo(context, city, target, x, y);
    }

    // The primary realm, for a city at its level requirement once its cooldown has passed.
    private static void InvadePrimary(CommandContext context, JsonObject city, long current)
    {
        long primary = Game(context, "primary_uid", 1);
        long level = Structures(city).Where(s => Text(s, "subtype") == CoreStructure).Select(s => Long(s, "level")).DefaultIfEmpty(0).Max();
        if (primary == current || level < Game(context, "primary_level_requirement", 20) || Long(city, "primary_cooldown_ts") > context.Now)
        {
            throw new Refusal("The city may not enter the primary realm now");
        }

        int x = context.Int("x");
        int y = context.Int("y");
        RequireFreeCell(context, primary, x, y);
        MoveTo(context, city, primary, x, y);
    }

    // A city moved within its realm is a change naming both grids; one that left its realm is removed there and new in the other.
    private static void PushMove(CommandContext context, JsonObject city, long previousRealm, (long X, long Y) from)
    {
        long realm = Long(context.Player.Json, "realm");
        var to = RealmChanges.GridOf(Long(city, "x"), Long(city, "y"));
        if (realm == previousRealm)
        {
            context.PushRealm(RealmChanges.City(RealmChanges.Change, realm, context.Now, context.Player, city, from, to));
            return;
        }

        context.PushRealm(RealmChanges.City(RealmChanges.Remove, previousRealm, context.Now, context.Player, city, from));
        context.PushRealm(RealmChanges.City(RealmChanges.New, realm, context.Now, context.Player, city, to));
    }

    private static void MoveTo(CommandContext context, JsonObject city, long realm, int x, int y)
    {
        context.Player.Json["realm"] = realm;
        city["x"] = x;
        city["y"] = y;
    }

    // A cell another city took since the client looked is the world moving on, not the player's copy gone astray:
    // it is answered as a blocked cell, which the client shows in place, rather than as a desync that reloads it.
    // A cell off the realm is no such race, and stays a desync.
    private static void RequireFreeCell(CommandContext context, long realm, int x, int y)
    {
        if (!InsideRealm(context, x, y))
        {
            throw new Refusal("The cell " + x + "," + y + " lies off realm " + realm);
        }

        if (!IsFree(context, realm, x, y))
        {
            throw new Refusal("The cell " + x + "," + y + " of realm " + realm + " is not free", MarchChecks.BlockedTile);
        }
    }

    private static bool InsideRealm(CommandContext context, int x, int y)
    {
        int size = RealmSize(context);
        return x >= 1 && y >= 1 && x < size - 1 && y < size - 1;
    }

    private static bool IsFree(CommandContext context, long realm, int x, int y)
    {
        if (!InsideRealm(context, x, y))
        {
            return false;
        }

        foreach (PlayerState other in context.World.Players)
        {
            if (other.Uid == context.Player.Uid || Long(other.Json, "realm") != realm)
            {
                continue;
            }

            if (Cities(other).Any(c => Math.Abs(Long(c, "x") - x) <= 1 && Math.Abs(Long(c, "y") - y) <= 1))
            {
                return false;
            }
        }

        return true;
    }

    // The first free cell walking the realm row by row from the seed.
    private static (int X, int Y) FreeCell(CommandContext context, long realm, (int X, int Y) seed)
    {
        int size = RealmSize(context);
        int inner = size - 2;
        for (int step = 0; step < inner * inner; step++)
        {
            int index = ((seed.Y - 1) * inner) + (seed.X - 1) + step;
            int x = 1 + (index % inner);
            int y = 1 + ((index / inner) % inner);
            if (IsFree(context, realm, x, y))
            {
                return (x, y);
            }
        }

        throw new Refusal("The realm " + realm + " has no free cell");
    }

    private static (int X, int Y) Seed(long value, int size)
    {
        int inner = Math.Max(1, size - 2);
        long mixed = Math.Abs((value * 7919) % (inner * inner));
        return (1 + (int)(mixed % inner), 1 + (int)(mixed / inner));
    }

    private static int RealmSize(CommandContext context) =>
        context.Definitions.SubtypesOf("realm").Select(realm => context.Definitions.GetLong("realm", realm, "size")).FirstOrDefault(size => size > 2) is long size
            ? (int)size
            : DefaultRealmSize;

    private static JsonObject Home(CommandContext context, long uid)
    {
        JsonObject city = City(context.Player, uid);
        return Text(city, "subtype") == "home" ? city : throw new Refusal("Only the home city is placed");
    }

    private static long Game(CommandContext context, string key, long fallback) =>
        context.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long number) ? number : fallback;
}
