using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The answering server's copy of the player at one moment, as the server shows it to the client, with the server's
/// own clock and data set, and the language file it serves: what a stated source reads a window's figure from.
/// </summary>
public sealed class ServerCopy
{
    private readonly JsonObject stored;

    private static readonly Lazy<IReadOnlyDictionary<string, string>> ServedTexts = new(() =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "en-US.json")))!);

    /// <summary>
    /// The copy now, and, where the one who reads it kept them, the stored copies of the player from before the
    /// command that opened the window on top, then one after each answer the server gave since: what a window of what a
    /// grant just paid is read against, as the server keeps no record of what it paid.
    /// </summary>
    public ServerCopy(GameWorld world, long player, IReadOnlyList<JsonObject>? before = null)
    {
        World = world;
        Uid = player;
        Before = before;
        JsonObject held = world.FindPlayer(player)?.Copy() ?? throw new InvalidOperationException("the server holds no player " + player);
        Now = world.UnixNow;

        // As the server answers the player's copy: with what its structures have made so far and the challenge points
        // that earned, which it counts into the stored copy only at the next collection.
        Player = (JsonObject)held.DeepClone();
        StructureProduction.ShowHeld(world.Definitions, held, Player, Now);
        stored = held;
    }

    public GameWorld World { get; }

    public long Uid { get; }

    public JsonObject Player { get; }

    /// <summary>
    /// The stored copies of the player from before the command that opened the window on top, one after each answer
    /// since, oldest first; null where none were kept.
    /// </summary>
    public IReadOnlyList<JsonObject>? Before { get; }

    /// <summary>
    /// What the server last paid of that subtype over the copies <see cref="Before"/> and the one now, the player's
    /// currencies, items, troops at home and carriers: the last rise of it from one answer to the next, as a command
    /// that cost some of it first (an alliance founded) and one that paid it after each hold their own; none where it
    /// never rose, null where no copies were kept.
    /// </summary>
    public long? Granted(string? subtype)
    {
        if (Before is not { Count: > 0 } before)
        {
            return null;
        }

        List<long> held = [.. before.Append(stored).Select(copy => Held(copy, subtype))];
        for (int step = held.Count - 1; step > 0; step--)
        {
            if (held[step] > held[step - 1])
            {
                return held[step] - held[step - 1];
            }
        }

        return 0;
    }

    /// <summary>The server's clock, in seconds.</summary>
    public long Now { get; }

    /// <summary>The text the server's language file holds under the key, or the key where it holds none.</summary>
    public static string Text(string key) => ServedTexts.Value.TryGetValue(key, out string? text) ? text : key;

    public long ItemQuantity(string? subtype) => Quantity(Player["items"], subtype);

    public long CurrencyQuantity(string? subtype) => Quantity(Player["currencies"], subtype);

    /// <summary>The challenge of that uid among the past, running and coming ones.</summary>
    public JsonObject? Challenge(long uid) =>
        Player["_challenges"] is JsonObject all
            ? all.Select(pair => pair.Value).OfType<JsonArray>().SelectMany(list => list.OfType<JsonObject>()).FirstOrDefault(c => Number(c["uid"]) == uid)
            : null;

    /// <summary>The player's standing in the challenge of that uid.</summary>
    public JsonObject? Contribution(long challenge) =>
        Player["challenge_contrib"]?.AsArray().OfType<JsonObject>().FirstOrDefault(c => Number(c["challenge"]) == challenge);

    /// <summary>The server's copy of the player's alliance, or null for a player in none.</summary>
    public JsonObject? Alliance() => Number(Player["alliance"]) is > 0 and var uid ? World.FindAlliance(uid)?.Copy() : null;

    /// <summary>The player's sale of that subtype, as the server offers it.</summary>
    public JsonObject? Sale(string? subtype) => Player["sales"]?.AsArray().OfType<JsonObject>().FirstOrDefault(s => (string?)s["subtype"] == subtype);

    public static long Number(JsonNode? node) => node is null ? 0 : (long)double.Parse(node.ToJsonString(), CultureInfo.InvariantCulture);

    private static long Held(JsonObject player, string? subtype) =>
        Quantity(player["currencies"], subtype) + Quantity(player["items"], subtype)
        + ((player["cities"] as JsonArray)?.OfType<JsonObject>().Sum(city => Quantity(city["units"], subtype)) ?? 0)
        + ((player["march_carriers"] as JsonArray)?.OfType<JsonObject>().Count(carrier => (string?)carrier["subtype"] == subtype) ?? 0);

    private static long Quantity(JsonNode? list, string? subtype) =>
        list?.AsArray().OfType<JsonObject>().Where(entry => (string?)entry["subtype"] == subtype).Sum(entry => Number(entry["quantity"])) ?? 0;
}
