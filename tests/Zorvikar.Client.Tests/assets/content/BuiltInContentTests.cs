/*
 * Measures the required label sets against a catalogue without the season pack, in which no entry
 * is marked as not built in, and expects the step to complete with zero bytes, no download
 * required and no logged error.
 */
using Zorvikar.Client.Assets.Content;

namespace Zorvikar.Client.Tests.Assets.Content;

public sealed class BuiltInContentTests : IDisposable
{
    private readonly ContentStepFixture builtIn = new(seasonPack: false);

    public void Dispose() => builtIn.Dispose();

    [Fact]
    public void EverythingBuiltInMeasuresNothingToDownload()
    {
        builtIn.SubManager.StartDownloadSize(ContentStepFixture.Required, []);
        builtIn.RunWhile(SubManagerState.SizeManifestDownloading);

        Assert.Equal(SubManagerState.SizeManifestDownloadComplete, builtIn.SubManager.State);
        Assert.Equal(0, builtIn.SubManager.GetTotalBytesToDownload());
        Assert.False(builtIn.SubManager.IsAssetBundleDownloadRequired());
        Assert.Empty(builtIn.Errors);
    }
}
