using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>A player as the server holds it: the state "/player/load" answers and every rule checks against.</summary>
public sealed class PlayerState : HeldState
{
    internal PlayerState(long uid, JsonObject json)
        : base(uid, json)
    {
    }

    internal PlayerState(long uid, JsonObject json, StoredParts parts)
        : base(uid, json, parts)
    {
    }

    /// <summary>The alliance the player belongs to, or null (the state writes -1 or leaves the key out); read under the lock.</summary>
    public long? AllianceUid => Read(json => LongOf(json, "alliance") is > 0 and var uid ? uid : (long?)null);

    internal override string Table => WorldStore.PlayersTable;

    /// <summary>How much of the currency the player holds; read under the lock.</summary>
    public long CurrencyQuantity(string subtype)
    {
        RequireTakenInRule();
        lock (Gate)
        {
            return FindCurrency(ReadOnlyJson, subtype) is { } entry ? LongOf(entry, "quantity") : 0;
        }
    }

    /// <summary>Takes the quantity when the player holds that much; false, and nothing taken, when not.</summary>
    public bool TryTakeCurrency(string subtype, long quantity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(quantity);
        if (FindCurrency(Json, subtype) is not { } entry || LongOf(entry, "quantity") < quantity)
        {
            return false;
        }
        entry["quantity"] = LongOf(entry, "quantity") - quantity;
        return true;
    }

    public void AddCurrency(string subtype, long quantity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(quantity);
        if (FindCurrency(Json, subtype) is { } entry)
        {
            entry["quantity"] = LongOf(entry, "quantity") + quantity;
        }
        else
        {
            if (Json["currencies"] is not JsonArray currencies)
            {
                Json["currencies"] = currencies = [];
            }
            currencies.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity });
        }
    }

    // Read at every cost a rule takes: a walk by index, which makes no enumerator and no string of each subtype it passes.
    private static JsonObject? FindCurrency(JsonObject json, string subtype)
    {
        if (json["currencies"] is not JsonArray currencies)
        {
            return null;
        }
        for (int i = 0; i < currencies.Count; i++)
        {
            if (currencies[i] is JsonObject entry && entry["subtype"] is JsonValue value && IsText(value, subtype))
            {
                return entry;
            }
        }
        return null;
    }

    // A value read from stored text holds its element, which compares without making a string; one set in code holds its string.
    private static bool IsText(JsonValue value, string text) =>
        value.TryGetValue(out JsonElement element)
            ? element.ValueKind == JsonValueKind.String && element.ValueEquals(text)
            : value.TryGetValue(out string? held) && held == text;
}
