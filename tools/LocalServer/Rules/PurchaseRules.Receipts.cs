using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// A store purchase: the receipt is the platform store's, signed with its key, for this game, this buyer and
// this purchase (or an overwrite SKU of one of the buyer's sales). An order is granted once; sent again it is
// answered as a success without a second grant, as a client resends a purchase whose reply it lost.
internal static partial class PurchaseRules
{
    public const int ReceiptEmpty = 10016;
    public const string PackageName = "com.zorvikar.client";

    // The buyer's redeemed orders, kept as hashes: the order id is part of the receipt and stays out of the world.
    private const string RedeemedKey = "_redeemed_orders";

    private static readonly string[] PurchaseParameters = ["purchase_subtype", "receipt", "receipt_type", "deferred"];

    private static ScriptedReply Purchase(CommandContext context)
    {
        if (!context.Form.Pairs.Select(pair => pair.Key).SequenceEqual(PurchaseParameters))
        {
            throw new Refusal("A purchase sends " + string.Join(", ", PurchaseParameters) + " in that order", ErrorCodes.InvalidRequest);
        }

        string subtype = context.String("purchase_subtype");
        if (context.Definitions.Document("purchase", subtype) is not { } purchase)
        {
            throw new Refusal("No purchase " + subtype);
        }

        string receipt = context.Form.Get("receipt") ?? string.Empty;
        if (receipt.Length == 0)
        {
            throw new Refusal("An empty receipt for " + subtype, ReceiptEmpty);
        }

        JsonObject data = VerifiedPurchaseData(context, receipt)
            ?? throw new Refusal("The store does not vouch for this receipt for " + subtype, InvalidReceipt);
        string productId = Text(data, "productId");
        string sku = purchase.TryGetProperty("sku", out JsonElement s) ? s.GetString() ?? string.Empty : string.Empty;
        JsonObject[] sales = SalesOf(context, subtype);
        if (Long(data, "purchaseState") != 0 || Text(data, "packageName") != PackageName
            || Text(data, "obfuscatedAccountId") != AccountIdOf(context.Player.Uid)
            || (productId != sku && !sales.Any(sale => Text(sale, "sku_overwrite") == productId)))
        {
            throw new Refusal("The receipt is not of this game, buyer or purchase: " + subtype, InvalidReceipt);
        }

        string order = OrderHash(Text(data, "orderId"));
        if (context.Player.Json[RedeemedKey] is JsonArray held && held.Any(node => (string?)node == order))
        {
            return ScriptedReply.Success();
        }

        JsonObject? sale = SaleBought(context, subtype, purchase, sales, sku, productId);
        if (context.Player.Json[RedeemedKey] is not JsonArray redeemed)
        {
            context.Player.Json[RedeemedKey] = redeemed = [];
        }

        redeemed.Add(order);
        double multiply = sale != null && sale["premium_multiply"] is JsonValue m && m.TryGetValue(out double value) && value > 0 ? value : 1;
        if (NotificationsGrant(context))
        {
            // The reward waits in the purchase's inbox record; the client claims it from there, which grants it on
            // both sides once, so nothing announces a grant before that.
            JsonObject? reward = RewardOf(purchase, multiply);
            NotifyPurchase(context, subtype, reward);
            GiveToAlliance(context, reward, 1);
        }
        else
        {
            GrantPurchase(context, subtype, purchase, 1, multiply);
            NotifyPurchase(context, subtype, reward: null);
        }

        if (sale != null)
        {
            MarkSold(context, sale);
        }

        return ScriptedReply.Success();
    }

    // The open sale the receipt buys, if any. A purchase that is sold only through a sale, or whose sales the buyer
    // holds, needs one still open: a sale bought out or expired on the server's copy sells nothing more, though the
    // client's copy still offered it.
    private static JsonObject? SaleBought(CommandContext context, string subtype, JsonElement purchase, JsonObject[] sales, string sku, string productId)
    {
        JsonObject[] matching = sales.Where(candidate => Text(candidate, "sku_overwrite") is { Length: > 0 } overwrite ? overwrite == productId : sku == productId).ToArray();
        if (matching.LastOrDefault(candidate => IsOpen(context, candidate)) is { } open)
        {
            return open;
        }

        bool unlockOnly = purchase.TryGetProperty("require_unlock", out JsonElement unlock) && unlock.ValueKind == JsonValueKind.True;
        if (matching.Length == 0 && !unlockOnly)
        {
            return null;
        }

        if (matching.Any(IsBoughtOut))
        {
            throw new Refusal("The sale of " + subtype + " was bought", SalePurchased);
        }

        throw matching.Length > 0
            ? new Refusal("The sale of " + subtype + " has expired", SaleExpired)
            : new Refusal("No sale of " + subtype + " to unlock it", SaleNotFound);
    }

    private static ScriptedReply PurchaseForCosts(CommandContext context)
    {
        string subtype = context.String("purchase_subtype");
        if (context.Definitions.Document("purchase", subtype) is not { } purchase)
        {
            throw new Refusal("No purchase " + subtype);
        }

        JsonObject[] sales = SalesOf(context, subtype).Where(sale => sale["costs"] is JsonArray { Count: > 0 }).ToArray();
        if (sales.Length == 0)
        {
            throw new Refusal("No sale of " + subtype + " for costs", SaleNotFound);
        }

        JsonObject sale = sales.LastOrDefault(candidate => !IsBoughtOut(candidate)) ?? throw new Refusal("The sale of " + subtype + " was bought", SalePurchased);
        if (IsExpired(context, sale))
        {
            throw new Refusal("The sale of " + subtype + " has expired", SaleExpired);
        }

        var costs = ((JsonArray)sale["costs"]!).OfType<JsonObject>().Select(c => (Text(c, "subtype"), Text(c, "target_subtype"), Long(c, "quantity"))).ToArray();
        TakeCosts(context.Player, costs, 1);
        RewardRules.Grant(context.Player, purchase.TryGetProperty("reward", out JsonElement reward) ? JsonNode.Parse(reward.GetRawText()) as JsonObject : null);
        MarkSold(context, sale);
        return ScriptedReply.Success();
    }

    public const int SaleNotFound = 10022;
    public const int SaleExpired = 10023;
    public const int SalePurchased = 10024;

    /// <summary>The account id the store writes into a buyer's receipts: the MD5 of the uid in decimal, lower-case hex.</summary>
    public static string AccountIdOf(long uid) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(uid.ToString(System.Globalization.CultureInfo.InvariantCulture))));

    /// <summary>The start of an order's hash, which is all the server keeps and logs of it.</summary>
    public static string OrderHash(string orderId) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(orderId)))[..16];

    // {"Payload": "{\"json\": purchase data, \"signature\": base64 DER}"}, checked with the store's public key.
    private static JsonObject? VerifiedPurchaseData(CommandContext context, string receipt)
    {
        if (context.StorePublicKey is not { Length: > 0 } publicKey)
        {
            return null;
        }

        try
        {
            var payload = CommandContext.ParseSentJson((string?)CommandContext.ParseSentJson(receipt)?["Payload"] ?? string.Empty) as JsonObject;
            string data = (string?)payload?["json"] ?? string.Empty;
            byte[] signature = Convert.FromBase64String((string?)payload?["signature"] ?? string.Empty);
            return StoreKey(publicKey).VerifyData(Encoding.UTF8.GetBytes(data), signature, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence)
                ? CommandContext.ParseSentJson(data) as JsonObject
                : null;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or CryptographicException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    // The store's key as this thread last imported it, with the text it was imported from: the import costs as much as
    // the check itself. One per thread, so that no key object is used by two checks at once.
    [ThreadStatic]
    private static (string Text, ECDsa Key)? storeKey;

    /// <summary>The store's key of the text, imported again only when the text differs from the last one.</summary>
    private static ECDsa StoreKey(string publicKey)
    {
        if (storeKey is { } held && held.Text == publicKey)
        {
            return held.Key;
        }

        var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
        }
        catch
        {
            key.Dispose();
            throw;
        }

        storeKey?.Key.Dispose();
        storeKey = (publicKey, key);
        return key;
    }

    private static JsonObject[] SalesOf(CommandContext context, string purchaseSubtype) =>
        (context.Player.Json["sales"] as JsonArray)?.OfType<JsonObject>().Where(sale => Text(sale, "target_purchase") == purchaseSubtype).ToArray() ?? [];

    private static bool IsBoughtOut(JsonObject sale) =>
        sale["purchased"] is JsonValue p && p.TryGetValue(out bool bought) && bought
        && !(sale["repurchasable"] is JsonValue r && r.TryGetValue(out bool again) && again && Long(sale, "purchase_count") < Long(sale, "purchase_limit"));

    private static bool IsExpired(CommandContext context, JsonObject sale) => Long(sale, "expire_ts") > 0 && Long(sale, "expire_ts") + 86400 < context.Now;

    private static bool IsOpen(CommandContext context, JsonObject sale) => !IsBoughtOut(sale) && !IsExpired(context, sale);

    private static void MarkSold(CommandContext context, JsonObject sale)
    {
        sale["purchased"] = true;
        sale["purchase_count"] = Long(sale, "purchase_count") + 1;
        if (Long(sale, "expire_ts") <= 0)
        {
            sale["expire_ts"] = context.Now;
        }
    }
}
