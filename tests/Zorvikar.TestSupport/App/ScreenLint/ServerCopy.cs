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
    private static readonly Lazy<IReadOnlyDictionary<string, string>> ServedTexts = new(() =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "en-US.json")))!);

    public ServerCopy(GameWorld world, long player)
    {
        World = world;
        Uid = player;
        JsonObject held = world.FindPlayer(player)?.Copy() ?? throw new InvalidOperationException("the server holds no player " + player);
        Now = world.UnixNow;

        // As the server answers the player's copy: with what its structures have made so far and the challenge points
        // that earned, which it counts into the stored copy only at the next collection.
        Player = (JsonObject)held.DeepClone();
        StructureProduction.ShowHeld(world.Definitions, held, Player, Now);
    }

    public GameWorld World { get; }

    public long Uid { get; }

    public JsonObject Player { get; }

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

    private static long Quantity(JsonNode? list, string? subtype) =>
        list?.AsArray().OfType<JsonObject>().Where(entry => (string?)entry["subtype"] == subtype).Sum(entry => Number(entry["quantity"])) ?? 0;
}
