using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "/city/" decoration commands: pieces of a decoration placed, moved and taken away. A city keeps each
/// decoration as its subtype and the cells of its pieces ("x:y" joined by ",").
/// </summary>
internal static class VanityRules
{
    public const string VanityType = "vanity_structure";

    public static void Register(CommandRuleTable table)
    {
        table.Map("/city/build_vanity", new CommandRule(Refusal.Guard(Build)));
        table.Map("/city/move_vanity", new CommandRule(Refusal.Guard(Move)));
        table.Map("/city/demolish_vanity", new CommandRule(Refusal.Guard(Demolish)));
    }

    /// <summary>
    /// New pieces on cells that no structure and no other piece cover, within the city's allowance of the kind: a
    /// kind the city holds no record of is not unlocked, and the pieces placed reach at most its "quantity" (the
    /// record's own, else its document's), as the client counts them before it offers a piece.
    /// </summary>
    private static ScriptedReply Build(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = RequireDocument(context);
        List<(int X, int Y)> cells = Cells(context, "x[]", "y[]");
        JsonObject vanity = Find(city, subtype) ?? throw new Refusal("The city has not unlocked " + subtype);
        List<(int X, int Y)> pieces = Parse(Text(vanity, "coordinates"));
        long allowed = vanity.ContainsKey("quantity") ? Long(vanity, "quantity") : context.Definitions.GetLong(VanityType, subtype, "quantity") ?? 0;
        if (pieces.Count + cells.Count > allowed)
        {
            throw new Refusal("The city may place " + allowed + " of " + subtype);
        }

        foreach ((int x, int y) in cells)
        {
            RequireFree(context, city, subtype, x, y, pieces);
            pieces.Add((x, y));
        }

        vanity["coordinates"] = Coordinates(pieces);
        return ScriptedReply.Success();
    }

    /// <summary>Pieces standing on every origin, moved to targets that are free once the origins are cleared.</summary>
    private static ScriptedReply Move(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = RequireDocument(context);
        List<(int X, int Y)> origins = Cells(context, "demolish_x[]", "demolish_y[]");
        List<(int X, int Y)> targets = Cells(context, "build_x[]", "build_y[]");
        if (origins.Count != targets.Count)
        {
            throw new Refusal("As many targets as origins are needed");
        }

        List<(int X, int Y)> pieces = Pieces(city, subtype);
        foreach ((int X, int Y) origin in origins)
        {
            if (!pieces.Remove(origin))
            {
                throw new Refusal("No piece of " + subtype + " at " + origin.X + "," + origin.Y);
            }
        }

        foreach ((int x, int y) in targets)
        {
            RequireFree(context, city, subtype, x, y, pieces);
            pieces.Add((x, y));
        }

        Store(city, subtype, pieces);
        return ScriptedReply.Success();
    }

    /// <summary>Pieces standing on every cell named, taken away.</summary>
    private static ScriptedReply Demolish(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = context.String("vanity_structure_subtype");
        List<(int X, int Y)> pieces = Pieces(city, subtype);
        foreach ((int X, int Y) cell in Cells(context, "x[]", "y[]"))
        {
            if (!pieces.Remove(cell))
            {
                throw new Refusal("No piece of " + subtype + " at " + cell.X + "," + cell.Y);
            }
        }

        Store(city, subtype, pieces);
        return ScriptedReply.Success();
    }

    private static string RequireDocument(CommandContext context)
    {
        string subtype = context.String("vanity_structure_subtype");
        return context.Definitions.Has(VanityType, subtype) ? subtype : throw new Refusal("No decoration document " + subtype);
    }

    private static List<(int X, int Y)> Cells(CommandContext context, string xs, string ys)
    {
        IReadOnlyList<long> x = context.Longs(xs);
        IReadOnlyList<long> y = context.Longs(ys);
        if (x.Count == 0 || x.Count != y.Count)
        {
            throw new CommandParameterException(xs, "does not pair with " + ys);
        }

        return [.. x.Zip(y, (a, b) => ((int)a, (int)b))];
    }

    private static void RequireFree(CommandContext context, JsonObject city, string subtype, int x, int y, List<(int X, int Y)> pieces)
    {
        if (pieces.Contains((x, y)) || (city["vanity_structures"] as JsonArray)?.OfType<JsonObject>()
            .Any(other => Text(other, "subtype") != subtype && Parse(Text(other, "coordinates")).Contains((x, y))) == true)
        {
            throw new Refusal("A decoration stands at " + x + "," + y);
        }

        var size = ((int)(context.Definitions.GetLong(VanityType, subtype, "width") ?? 1), (int)(context.Definitions.GetLong(VanityType, subtype, "height") ?? 1));
        RequireFreeCell(context.Definitions, city, size, x, y, null);
    }

    private static List<(int X, int Y)> Pieces(JsonObject city, string subtype) =>
        Find(city, subtype) is { } vanity ? Parse(Text(vanity, "coordinates")) : [];

    private static JsonObject? Find(JsonObject city, string subtype) =>
        (city["vanity_structures"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(v => Text(v, "subtype") == subtype);

    // A move or a take-away names pieces that stand, so the city holds the kind's record.
    private static void Store(JsonObject city, string subtype, List<(int X, int Y)> pieces) => Find(city, subtype)!["coordinates"] = Coordinates(pieces);

    private static string Coordinates(List<(int X, int Y)> pieces) =>
        string.Join(',', pieces.Select(p => p.X.ToString(CultureInfo.InvariantCulture) + ":" + p.Y.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The cells of a coordinates text; an entry without ":" takes the x of the entry before it.</summary>
    private static List<(int X, int Y)> Parse(string coordinates)
    {
        var cells = new List<(int X, int Y)>();
        int previousX = -1;
        foreach (string entry in coordinates.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = entry.Split(':');
            if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int x) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int y))
            {
                cells.Add((x, y));
                previousX = x;
            }
            else if (parts.Length == 1 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int lone))
            {
                cells.Add((previousX, lone));
            }
        }

        return cells;
    }
}
