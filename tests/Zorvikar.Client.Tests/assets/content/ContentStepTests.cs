/*
 * Runs the size measurement and the bundle download against the fixture's catalogue and checks the
 * end state, the byte total, the progress and the logged errors. Measuring comes first in each
 * test, because it fills Data, which the download works from. Optional content is treated more
 * leniently than required content: a set without locations is left out and a missing file is only
 * logged, while a missing required file fails the step. Each test gets its own fixture, so a file
 * deleted in one is back in the next.
 */
using Zorvikar.Client.Assets.Content;

namespace Zorvikar.Client.Tests.Assets.Content;

public sealed class ContentStepTests : IDisposable
{
    private readonly ContentStepFixture content = new();

    private AssetBundleSubManager SubManager => content.SubManager;

    public void Dispose() => content.Dispose();

    [Fact]
    public void ASeasonMeasuresSixSetsBySixthsAndCountsASharedFileOnce()
    {
        SubManager.StartDownloadSize(ContentStepFixture.Required, ContentStepFixture.Winter);
        var seen = new SortedSet<float>();
        // RunWhile would hide the values in between, so this loop reads the progress before each
        // frame. The limit of 200 frames keeps a stuck step from hanging the run; the state check
        // after it then fails.
        while (SubManager.State == SubManagerState.SizeManifestDownloading && content.Engine.Time.FrameCount < 200)
        {
            seen.Add(SubManager.GetProgress());
            content.Engine.Step();
        }

        Assert.Equal(SubManagerState.SizeManifestDownloadComplete, SubManager.State);
        // The atlas and the icons both depend on the shared file. Its 1000 bytes count once, which
        // gives 1500 and not 2500.
        Assert.Equal(300 + 200 + 1000, SubManager.GetTotalBytesToDownload());
        Assert.Equal(3, SubManager.Data!.validOptionalLabelSets.Count);
        // The first argument is the superset, so each of the six fractions must have been seen,
        // while further values are allowed.
        Assert.Subset(seen, new SortedSet<float>([0f, 1f / 6, 2f / 6, 3f / 6, 4f / 6, 5f / 6]));
    }

    [Fact]
    public void ARequiredSetWithoutContentFailsAfterTheOptionalSetsRan()
    {
        SubManager.StartDownloadSize([["Required"], ["UIQuality", "HD"]], ContentStepFixture.Winter);
        content.RunWhile(SubManagerState.SizeManifestDownloading);

        Assert.Equal(SubManagerState.SizeManifestFailedDownloading, SubManager.State);
        Assert.Equal(3, SubManager.Data!.validOptionalLabelSets.Count);
        Assert.Contains("No locations [labels=UIQuality, HD]", content.Errors);
        Assert.Contains("Failed Step [step=LoadDownloadSizeStep]", content.Errors);
    }

    [Fact]
    public void AnOptionalSetWithoutContentIsLeftOutAndTheMeasurementStillCompletes()
    {
        // No catalogue entry has the label "spring", so this set finds no locations and must be
        // missing from validOptionalLabelSets.
        SubManager.StartDownloadSize(ContentStepFixture.Required, [["Required", "spring"]]);
        content.RunWhile(SubManagerState.SizeManifestDownloading);

        Assert.Equal(SubManagerState.SizeManifestDownloadComplete, SubManager.State);
        Assert.Empty(SubManager.Data!.validOptionalLabelSets);
    }

    [Fact]
    public void TheDownloadFetchesTheSeasonIntoTheCacheAndEndsAtFullProgress()
    {
        SubManager.StartDownloadSize(ContentStepFixture.Required, ContentStepFixture.Winter);
        content.RunWhile(SubManagerState.SizeManifestDownloading);
        SubManager.StartDownloadAssetBundles();
        content.RunWhile(SubManagerState.BundlesDownloading);

        Assert.Equal(SubManagerState.BundlesDownloadComplete, SubManager.State);
        Assert.Equal(1f, SubManager.GetProgress());
        var atlas = content.Assets.Catalog.FindGuid(ContentStepFixture.WinterAtlas)!;
        Assert.True(content.Assets.IsAvailable(atlas));

        // Measuring the same sets again proves that the files reached the cache: nothing is left
        // to download.
        SubManager.StartDownloadSize(ContentStepFixture.Required, ContentStepFixture.Winter);
        content.RunWhile(SubManagerState.SizeManifestDownloading);
        Assert.Equal(0, SubManager.GetTotalBytesToDownload());
    }

    [Fact]
    public void AMissingOptionalFileIsLoggedAndTheDownloadStillCompletes()
    {
        // The catalogue still lists the icons, so the loss shows only when the download tries to
        // fetch them.
        File.Delete(Path.Combine(content.ContentFolder, "winter_icons.bin"));
        SubManager.StartDownloadSize(ContentStepFixture.Required, ContentStepFixture.Winter);
        content.RunWhile(SubManagerState.SizeManifestDownloading);
        SubManager.StartDownloadAssetBundles();
        content.RunWhile(SubManagerState.BundlesDownloading);
        Assert.Equal(SubManagerState.BundlesDownloadComplete, SubManager.State);
        Assert.Contains(content.Errors, e => e.StartsWith("Failed to Download dependency [error=winter_icons", StringComparison.Ordinal));

    }

    [Fact]
    public void AMissingRequiredFileFailsTheDownload()
    {
        File.Delete(Path.Combine(content.ContentFolder, "winter_atlas.bin"));
        SubManager.StartDownloadSize(ContentStepFixture.Required, ContentStepFixture.Winter);
        content.RunWhile(SubManagerState.SizeManifestDownloading);
        // The atlas is added to the required locations by hand, between measuring and downloading,
        // so that its missing file counts as required and the step has to fail.
        SubManager.Data!.requiredUniqueLocations.Add(content.Assets.Catalog.FindGuid(ContentStepFixture.WinterAtlas)!);
        SubManager.StartDownloadAssetBundles();
        content.RunWhile(SubManagerState.BundlesDownloading);

        Assert.Equal(SubManagerState.BundlesDownloadingFailed, SubManager.State);
        Assert.Contains("Failed to Download dependencies", content.Errors);
        Assert.Contains("Failed Step [step=LoadAssetBundlesStep]", content.Errors);
    }

    [Fact]
    public void NothingMeasuredDownloadsAnEmptyListAndCompletesWithProgressOne()
    {
        SubManager.StartDownloadSize(ContentStepFixture.Required, []);
        content.RunWhile(SubManagerState.SizeManifestDownloading);
        SubManager.StartDownloadAssetBundles();
        var progress = new List<float>();
        while (SubManager.State == SubManagerState.BundlesDownloading && content.Engine.Time.FrameCount < 200)
        {
            progress.Add(SubManager.GetProgress());
            content.Engine.Step();
        }

        Assert.Equal(SubManagerState.BundlesDownloadComplete, SubManager.State);
        // Dividing zero bytes by a total of zero would give NaN as a float, so each sampled value
        // is checked as well as the final 1.
        Assert.All(progress, p => Assert.False(float.IsNaN(p)));
        Assert.Equal(1f, SubManager.GetProgress());
    }
}
