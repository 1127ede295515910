/*
 * Covers the decision whether a server certificate is accepted, which
 * EngineLoader.ValidateCertificate makes from the platform's policy errors and the chain. A clean
 * result passes, a wrong or absent certificate fails, and chain errors pass only if
 * CertificateValidation.OnlyRevocationUndetermined finds nothing but an unknown revocation state.
 * The tests use a self-signed certificate made in the constructor, so they need no network and no
 * certificate store entry.
 */
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Features;

namespace Zorvikar.Client.Tests.Core.Loader;

public sealed class CertificateValidationTests : IDisposable
{
    private readonly X509Certificate2 certificate;
    private readonly X509Chain chain = new();

    public CertificateValidationTests()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=api.zorvikar.example", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // The validity runs from a day ago to a day ahead, so an expired or not yet valid date
        // cannot be the reason for a refusal.
        certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    public void Dispose()
    {
        chain.Dispose();
        certificate.Dispose();
    }

    /// <summary>
    /// The last row combines two flags: a name mismatch refuses the certificate whatever the chain
    /// errors turn out to be.
    /// </summary>
    [Theory]
    [InlineData(SslPolicyErrors.None, true)]
    [InlineData(SslPolicyErrors.RemoteCertificateNameMismatch, false)]
    [InlineData(SslPolicyErrors.RemoteCertificateNotAvailable, false)]
    [InlineData(SslPolicyErrors.RemoteCertificateNameMismatch | SslPolicyErrors.RemoteCertificateChainErrors, false)]
    public void OnlyAPlatformAcceptedCertificateWithTheRightNamePasses(SslPolicyErrors errors, bool accepted) =>
        Assert.Equal(accepted, EngineLoader.ValidateCertificate(this, certificate, chain, errors));

    /// <summary>
    /// Every status in the list has to be about undetermined revocation, so one NotTimeValid beside
    /// an unknown revocation refuses the chain. Revoked is a definite answer and is refused. An
    /// empty list is refused as well, since it gives no revocation problem to explain the chain
    /// error.
    /// </summary>
    [Theory]
    [InlineData(new[] { X509ChainStatusFlags.RevocationStatusUnknown }, true)]
    [InlineData(new[] { X509ChainStatusFlags.RevocationStatusUnknown, X509ChainStatusFlags.OfflineRevocation }, true)]
    [InlineData(new[] { X509ChainStatusFlags.UntrustedRoot }, false)]
    [InlineData(new[] { X509ChainStatusFlags.RevocationStatusUnknown, X509ChainStatusFlags.NotTimeValid }, false)]
    [InlineData(new[] { X509ChainStatusFlags.Revoked }, false)]
    [InlineData(new X509ChainStatusFlags[0], false)]
    public void ChainErrorsAreForgivenOnlyWhenRevocationCouldNotBeDetermined(X509ChainStatusFlags[] statuses, bool accepted)
    {
        X509ChainStatus[] entries = statuses.Select(flag => new X509ChainStatus { Status = flag }).ToArray();

        Assert.Equal(accepted, CertificateValidation.OnlyRevocationUndetermined(entries));
    }

    [Fact]
    public void AnUntrustedSelfSignedCertificateIsRefused()
    {
        // With revocation checking off, the chain holds no revocation status that could be
        // forgiven, which leaves the self-signed root as the cause. Build has to run before the
        // validation, because it fills in the chain's statuses.
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        chain.Build(certificate);

        Assert.False(EngineLoader.ValidateCertificate(this, certificate, chain, SslPolicyErrors.RemoteCertificateChainErrors));
    }
}
