using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>A player as the server holds it: the state "/player/load" answers and every rule checks against.</summary>
public sealed class PlayerState : HeldState
{
    internal PlayerState(long uid, JsonObject json)
        : base(uid, json)
    {
    }

    /// <summary>The alliance the player belongs to, or null (the state writes -1 or leaves the key out); read under the lock.</summary>
    public long? AllianceUid => Read(json => LongOf(json, "alliance") is > 0 and var uid ? uid : (long?)null);

    internal override string Table => WorldStore.PlayersTable;

    /// <summary>How much of the currency the player holds; read under the lock.</summary>
    public long CurrencyQuantity(string subtype) => Read(_ => FindCurrency(subtype) is { } entry ? LongOf(entry, "quantity") : 0);

    /// <summary>Takes the quantity when the player holds that much; false, and nothing taken, when not.</summary>
    public bool TryTakeCurrency(string subtype, long quantity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(quantity);
        if (FindCurrency(subtype) is not { } entry || LongOf(entry, "quantity") < quantity)
        {
            return false;
        }
        entry["quantity"] = LongOf(entry, "quantity") - quantity;
        return true;
    }

    public void AddCurrency(string subtype, long quantity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(quantity);
        if (FindCurrency(subtype) is { } entry)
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

    private JsonObject? FindCurrency(string subtype) =>
        Json["currencies"] is JsonArray currencies
            ? currencies.OfType<JsonObject>().FirstOrDefault(c => c["subtype"] is JsonValue v && v.TryGetValue(out string? s) && s == subtype)
            : null;
}
