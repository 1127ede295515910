using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The store purchases started and not yet granted, kept in the stored preferences so that a purchase the
/// store delivers after a restart still maps back to what was bought. At most two records are kept, oldest
/// first: {"v":1,"p":[{"a":product id,"b":purchase subtype,"c":0,"s":source}]}.
/// </summary>
public sealed class PendingPurchaseStore
{
    public const string StorageKey = "Zorvikar.Purchases.Storage";

    /// <summary>Where a value that is not JSON is set aside, so that one bad write does not fail every later buy.</summary>
    public const string UnreadableKey = StorageKey + ".bad";

    public sealed record Record(string ProductId, string PurchaseSubtype, string Source);

    public IReadOnlyList<Record> Read() => Load().Records;

    public Record? Find(string? productId) =>
        Read().FirstOrDefault(record => string.Equals(record.ProductId, productId, StringComparison.Ordinal));

    public void Write(Record record)
    {
        (int version, List<Record> records) = Load();
        // The store holds one pending purchase of a product at a time, so an older record of it is one left behind.
        records.RemoveAll(old => string.Equals(old.ProductId, record.ProductId, StringComparison.Ordinal));
        List<Record> kept = records.Count > 0 ? [records[^1], record] : [record];
        Save(version, kept);
        // In the file before the store's sheet opens: the purchase may be paid and the program gone before its delivery.
        Preferences.Save();
    }

    public void Remove(string? productId)
    {
        (int version, List<Record> records) = Load();
        int removed = records.RemoveAll(record => string.Equals(record.ProductId, productId, StringComparison.Ordinal));
        if (removed == 0)
        {
            FrameworkLogger.Error("Tried to remove first purchase but no data was stored [productId=" + productId + "]");
            return;
        }

        // Not written through at once: each write waits for the disk, and a record a crash leaves behind is harmless,
        // since the next purchase of its product replaces it and any other purchase's record pushes the oldest out.
        // The engine writes the preferences when it pauses and when it quits.
        Save(version, records);
    }

    private static (int Version, List<Record> Records) Load()
    {
        string text = Preferences.GetString(StorageKey, string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            return (1, []);
        }

        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }

        if (root == null)
        {
            FrameworkLogger.Warning("Stored purchases could not be read; they are set aside");
            Preferences.SetString(UnreadableKey, text);
            Preferences.DeleteKey(StorageKey);
            Preferences.Save();
            return (1, []);
        }

        if (root["v"] is JsonValue v && v.TryGetValue(out int version) && version > 0)
        {
            var records = (root["p"] as JsonArray)?.OfType<JsonObject>().Select(Parse).OfType<Record>().ToList() ?? [];
            return (version, records);
        }

        // The earlier format: one pending purchase without the wrapper.
        return (1, Parse(root) is { } single ? [single] : []);
    }

    private static Record? Parse(JsonObject record) =>
        record["a"] is JsonValue a && a.TryGetValue(out string? product) && product != null
            ? new Record(product, record["b"] is JsonValue b && b.TryGetValue(out string? subtype) ? subtype ?? string.Empty : string.Empty,
                record["s"] is JsonValue s && s.TryGetValue(out string? source) ? source ?? string.Empty : string.Empty)
            : null;

    private static void Save(int version, List<Record> records)
    {
        var list = new JsonArray();
        foreach (Record record in records)
        {
            list.Add(new JsonObject { ["a"] = record.ProductId, ["b"] = record.PurchaseSubtype, ["c"] = 0, ["s"] = record.Source });
        }

        Preferences.SetString(StorageKey, new JsonObject { ["v"] = version, ["p"] = list }.ToJsonString());
    }
}
