using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Zorvikar.Client.Core.Loader;

/// <summary>
/// The TLS server-certificate check of the game's HTTPS traffic. It accepts a certificate only when the
/// platform's own chain and host-name validation succeeded; the one thing it forgives is a revocation
/// status that could not be determined (an unreachable revocation server must not lock players out). It
/// never builds the chain again with flags that ignore errors, which would accept any certificate.
/// </summary>
public static class CertificateValidation
{
    private const X509ChainStatusFlags Undetermined =
        X509ChainStatusFlags.RevocationStatusUnknown | X509ChainStatusFlags.OfflineRevocation;

    public static bool ValidateCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors policyErrors)
    {
        if (policyErrors == SslPolicyErrors.None)
        {
            return true;
        }

        // A wrong host name or a missing certificate is never forgiven; only chain trouble may be.
        if (policyErrors != SslPolicyErrors.RemoteCertificateChainErrors || certificate == null || chain == null)
        {
            return false;
        }

        return OnlyRevocationUndetermined(chain.ChainStatus);
    }

    /// <summary>True when every status entry is clean or says only that revocation could not be checked.</summary>
    public static bool OnlyRevocationUndetermined(IEnumerable<X509ChainStatus> statuses)
    {
        bool any = false;
        foreach (X509ChainStatus status in statuses)
        {
            any = true;
            if ((status.Status & ~Undetermined) != X509ChainStatusFlags.NoError)
            {
                return false;
            }
        }

        // Chain errors reported without a single status entry cannot be told apart: refuse them.
        return any;
    }
}
