/*
 * Runs two clients in one process, each on its own server, and ends one of them to show that the
 * certificate check held in the static HTTP settings stays installed. Both must have a loader
 * before the inner client is disposed.
 */
using System.Net.Security;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>What the process holds once for all its clients outlives a client that ends beside the others.</summary>
public sealed class SharedHttpSettingsTests : IDisposable
{
    private readonly LoadingServer stayingServer = new("certificate-staying");
    private readonly LoadingServer endingServer = new("certificate-ending");

    public void Dispose()
    {
        stayingServer.Dispose();
        endingServer.Dispose();
    }

    [Fact]
    public void AClientEndingBesideAnotherLeavesTheCertificateCheckTheLoadersInstalled()
    {
        using LoadingRig staying = stayingServer.Start();
        staying.StepUntil(() => staying.Handler != null, "the staying client's loader");

        using (LoadingRig ending = endingServer.Start())
        {
            ending.StepUntil(() => ending.Handler != null, "the ending client's loader");
        }

        // Delegates are equal when method and target match, so the delegate made by this cast can
        // equal the installed one.
        Assert.Equal((RemoteCertificateValidationCallback)EngineLoader.ValidateCertificate, HttpClientSettings.ServerCertificateValidation);
    }
}
