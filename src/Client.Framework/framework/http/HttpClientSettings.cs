using System.Net.Security;

namespace Zorvikar.Client.Framework.Http;

/// <summary>
/// Process-wide settings of the HTTP client, set once at start-up before the first request: the check of
/// a server's TLS certificate and the limit of connections per server.
/// </summary>
public static class HttpClientSettings
{
    private static volatile RemoteCertificateValidationCallback? serverCertificateValidation;
    private static int maxConnectionsPerServer = int.MaxValue;
    private static volatile bool clientCreated;

    /// <summary>
    /// The check of every HTTPS server's certificate; without one the platform's own validation decides.
    /// Plain-http requests (the local server) never reach it.
    /// </summary>
    public static RemoteCertificateValidationCallback? ServerCertificateValidation
    {
        get => serverCertificateValidation;
        set => serverCertificateValidation = value;
    }

    /// <summary>Concurrent connections per server; fixed once the client exists, so changing it later fails.</summary>
    public static int MaxConnectionsPerServer
    {
        get => Volatile.Read(ref maxConnectionsPerServer);
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);

            // A second loader in the process sets the limit the first one set; only a change is too late.
            if (clientCreated && value != Volatile.Read(ref maxConnectionsPerServer))
            {
                throw new InvalidOperationException("The HTTP client exists already; its connection limit can no longer change.");
            }

            Volatile.Write(ref maxConnectionsPerServer, value);
        }
    }

    internal static void MarkClientCreated() => clientCreated = true;

    internal static bool Validate(object sender, System.Security.Cryptography.X509Certificates.X509Certificate? certificate,
        System.Security.Cryptography.X509Certificates.X509Chain? chain, SslPolicyErrors errors)
    {
        RemoteCertificateValidationCallback? callback = serverCertificateValidation;
        return callback == null ? errors == SslPolicyErrors.None : callback(sender, certificate, chain, errors);
    }
}
