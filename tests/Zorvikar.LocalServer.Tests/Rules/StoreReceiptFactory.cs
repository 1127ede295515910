using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// Receipts laid out as the platform store lays them out, signed with a test key pair whose public half the
/// server is given; each part can be changed to make the receipt that a forger or another buyer would send.
/// </summary>
internal sealed class StoreReceiptFactory : IDisposable
{
    private readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public string PublicKey => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static string AccountOf(long uid) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(uid.ToString(System.Globalization.CultureInfo.InvariantCulture))));

    public JsonObject Data(string productId, string payload, long uid) => new()
    {
        ["orderId"] = "LOCAL." + Guid.NewGuid().ToString("D"),
        ["packageName"] = "com.zorvikar.client",
        ["productId"] = productId,
        ["purchaseTime"] = 1_700_000_000_000,
        ["purchaseState"] = 0,
        ["developerPayload"] = payload,
        ["purchaseToken"] = "token-" + Guid.NewGuid().ToString("N"),
        ["obfuscatedAccountId"] = AccountOf(uid),
    };

    public string Sign(JsonObject data, ECDsa? signer = null)
    {
        string text = data.ToJsonString();
        string signature = Convert.ToBase64String((signer ?? key).SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence));
        string payload = new JsonObject { ["json"] = text, ["signature"] = signature }.ToJsonString();
        return new JsonObject { ["Store"] = "LocalStore", ["TransactionID"] = (string?)data["orderId"], ["Payload"] = payload }.ToJsonString();
    }

    /// <summary>The call of a store purchase with its four parameters in their order.</summary>
    public static string Call(string subtype, string receipt) =>
        "/player/purchase?purchase_subtype=" + subtype + "&receipt=" + Uri.EscapeDataString(receipt) + "&receipt_type=google_play&deferred=0";

    public void Dispose() => key.Dispose();
}
