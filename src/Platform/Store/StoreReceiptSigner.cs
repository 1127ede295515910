using System.Security.Cryptography;
using System.Text;
using Zorvikar.Platform.Keychain;

namespace Zorvikar.Platform.Store;

/// <summary>
/// The local store's ECDSA P-256 key pair. It is made at first start and kept in the keychain; only its public
/// half ever leaves this class, for the server that checks the receipts.
/// </summary>
public sealed class StoreReceiptSigner : IDisposable
{
    public const string KeychainItem = "store";
    public const string KeychainKey = "receipt_signing_key";

    private readonly ECDsa key;

    private StoreReceiptSigner(ECDsa key)
    {
        this.key = key;
        PublicKey = Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
    }

    /// <summary>The public key as base64 SubjectPublicKeyInfo, written once: the server reads it at every receipt it checks.</summary>
    public string PublicKey { get; }

    /// <summary>The pair kept in the keychain, made and kept there when there is none (or it cannot be read).</summary>
    public static StoreReceiptSigner FromKeychain(IKeychain keychain)
    {
        ArgumentNullException.ThrowIfNull(keychain);
        if (keychain.GetValue(KeychainItem, KeychainKey) is { Length: > 0 } stored)
        {
            var kept = ECDsa.Create();
            try
            {
                kept.ImportPkcs8PrivateKey(Convert.FromBase64String(stored), out _);
                return new StoreReceiptSigner(kept);
            }
            catch (Exception exception) when (exception is FormatException or CryptographicException)
            {
                kept.Dispose();
            }
        }

        var made = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        keychain.SetValue(KeychainItem, KeychainKey, Convert.ToBase64String(made.ExportPkcs8PrivateKey()));
        return new StoreReceiptSigner(made);
    }

    /// <summary>A fresh pair that is kept nowhere, for tests.</summary>
    public static StoreReceiptSigner CreateEphemeral() => new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    /// <summary>The signature of the UTF-8 text, base64, in the DER form.</summary>
    public string Sign(string text) =>
        Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence));

    public void Dispose() => key.Dispose();
}
