/*
 * Checks the state machine and the unpacking queue that the content sub-managers inherit, using a
 * subclass that adds nothing and unpackers that last a set number of frames. Tests use SetState to
 * put the sub-manager straight into a state without any download, then step the engine so that the
 * unpacking coroutines advance. StepUnpacker records how often and in which frames it ran, and
 * raises UnpackingComplete at its end, on which the sub-manager depends to move on.
 */
using System.Collections;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Content;

public sealed class SubManagerFrameworkTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlainSubManager subManager;

    public SubManagerFrameworkTests()
    {
        subManager = new SceneObject("Content").AddComponent<PlainSubManager>();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void WithoutUnpackersUnpackingCompletesAtOnce()
    {
        subManager.SetState(SubManagerState.BundlesDownloadComplete);
        subManager.StartUnpackingAssets();
        // No frame is stepped in between: with an empty queue the state changes within the call
        // itself.
        Assert.Equal(SubManagerState.AssetsUnpackingComplete, subManager.State);
    }

    [Fact]
    public void AnUnpackerAddedAfterTheDownloadStartsAtOnceButDuringUnpackingIsOnlyListed()
    {
        subManager.SetState(SubManagerState.BundlesDownloadComplete);
        var early = new StepUnpacker(frames: 2);
        subManager.AddAssetBundleUnpacker(early);
        engine.Step();
        Assert.True(early.Started);

        // From here on the sub-manager counts as already unpacking. The late unpacker is added to
        // the list, but nothing starts it.
        subManager.SetState(SubManagerState.AssetsUnpacking);
        var late = new StepUnpacker(frames: 2);
        subManager.AddAssetBundleUnpacker(late);
        // Four frames are more than the early unpacker's two, so its finishing does not start the
        // late one either.
        engine.StepFrames(4);
        Assert.False(late.Started);
        Assert.Equal(2, subManager.MaxUnpackerCount());
    }

    [Fact]
    public void UnpackersRunInTurnAndTheLastCompletionCompletesTheState()
    {
        var first = new StepUnpacker(frames: 2);
        var second = new StepUnpacker(frames: 2);
        subManager.AddAssetBundleUnpacker(first);
        // Adding the same unpacker again is ignored: the count is two after three calls, and it
        // later runs only once.
        subManager.AddAssetBundleUnpacker(first);
        subManager.AddAssetBundleUnpacker(second);
        Assert.Equal(2, subManager.MaxUnpackerCount());
        // Before the download has completed, an added unpacker only waits in the queue.
        Assert.False(first.Started);

        subManager.SetState(SubManagerState.BundlesDownloadComplete);
        subManager.StartUnpackingAssets();
        Assert.Equal(SubManagerState.AssetsUnpacking, subManager.State);
        engine.StepFrames(10);

        Assert.Equal(SubManagerState.AssetsUnpackingComplete, subManager.State);
        Assert.Equal(1, first.Runs);
        Assert.Equal(1, second.Runs);
        // Equal frame numbers are allowed, because the second may start in the very frame in which
        // the first ends.
        Assert.True(first.FinishedAt <= second.StartedAt);
    }

    /// <summary>
    /// A failed step counts as complete but not successful, so the caller can stop waiting and
    /// still see the failure. An answer holds only for the step that was asked about:
    /// BundlesDownloadComplete says nothing yet about AssetUnpacking. Asking for Complete gives
    /// false even when unpacking is done, and Skipped gives true even in Uninitialised.
    /// </summary>
    [Theory]
    [InlineData(SubManagerState.BundlesDownloadingFailed, ManagerState.BundleDownload, true, false)]
    [InlineData(SubManagerState.BundlesDownloadComplete, ManagerState.BundleDownload, true, true)]
    [InlineData(SubManagerState.BundlesDownloading, ManagerState.BundleDownload, false, false)]
    [InlineData(SubManagerState.SizeManifestFailedDownloading, ManagerState.SizeManifestDownload, true, false)]
    [InlineData(SubManagerState.SizeManifestDownloadComplete, ManagerState.SizeManifestDownload, true, true)]
    [InlineData(SubManagerState.BundlesDownloadComplete, ManagerState.AssetUnpacking, false, false)]
    [InlineData(SubManagerState.AssetsUnpackingComplete, ManagerState.AssetUnpacking, true, true)]
    [InlineData(SubManagerState.AssetsUnpackingComplete, ManagerState.Complete, false, false)]
    [InlineData(SubManagerState.Uninitialised, ManagerState.Skipped, true, true)]
    public void ManagerStatesAreCompleteAndSuccessfulByTheSubManagerState(SubManagerState state, ManagerState asked, bool complete, bool successful)
    {
        subManager.SetState(state);
        Assert.Equal(complete, subManager.IsStateComplete(asked));
        Assert.Equal(successful, subManager.IsStateSuccessful(asked));
    }

    [Fact]
    public void ASkippedSubManagerReportsEveryManagerStateCompleteAndSuccessful()
    {
        // Skipping overrides the state: even ManagerState.Complete, which a sub-manager with
        // finished unpacking denies, is now reported as reached.
        subManager.SetSkipped();
        foreach (ManagerState asked in Enum.GetValues<ManagerState>())
        {
            Assert.True(subManager.IsStateComplete(asked));
            Assert.True(subManager.IsStateSuccessful(asked));
        }
    }

    [Fact]
    public void SettingAStateRaisesTheUpdateEvenWhenItIsTheSameAndResetInUninitialisedRaisesNothing()
    {
        var updates = new List<(SubManagerState, SubManagerState)>();
        subManager.StateUpdate += (_, previous, current) => updates.Add((previous, current));
        // The sub-manager is still Uninitialised, so this reset must leave no trace in the list of
        // updates.
        subManager.ResetState();
        subManager.SetState(SubManagerState.BundlesDownloading);
        subManager.SetState(SubManagerState.BundlesDownloading);

        Assert.Equal([(SubManagerState.Uninitialised, SubManagerState.BundlesDownloading), (SubManagerState.BundlesDownloading, SubManagerState.BundlesDownloading)], updates);
        // A failed size measurement is unsuccessful but is not an error state, unlike a failed
        // bundle download.
        Assert.False(CoreAssetBundleSubManager.IsErrorState(SubManagerState.SizeManifestFailedDownloading));
        Assert.True(CoreAssetBundleSubManager.IsErrorState(SubManagerState.BundlesDownloadingFailed));
    }

    private sealed class PlainSubManager : CoreAssetBundleSubManager
    {
    }

    private sealed class StepUnpacker(int frames) : IAssetBundleUnpacker
    {
        private int done;

        public event UnpackingComplete? UnpackingComplete;

        /// <summary>
        /// An iterator's body runs only once it is first advanced, so this tells that the coroutine
        /// really ran and not just that it was created.
        /// </summary>
        public bool Started => Runs > 0;

        public int Runs { get; private set; }

        public int StartedAt { get; private set; } = -1;

        public int FinishedAt { get; private set; } = -1;

        public bool IsDone { get; private set; }

        public bool IsUnpacking { get; private set; }

        /// <summary>
        /// The cast keeps this from being an integer division: one of two frames gives 0.5, not 0.
        /// </summary>
        public float Progress => (float)done / frames;

        public IEnumerator StartUnpacking()
        {
            Runs++;
            IsUnpacking = true;
            StartedAt = Time.FrameCount;
            // The counter is the field itself, so Progress can be read between frames. It ends
            // equal to frames, which makes Progress 1.
            for (done = 0; done < frames; done++)
            {
                yield return null;
            }

            IsUnpacking = false;
            IsDone = true;
            FinishedAt = Time.FrameCount;
            // Raised last, so that a listener that starts the next unpacker finds this one done
            // and its finishing frame recorded.
            UnpackingComplete?.Invoke(this);
        }

        /// <summary>
        /// Runs and the recorded frames are kept, so a second run after a reset would still show up
        /// in the count.
        /// </summary>
        public void ResetUnpackingProgress()
        {
            done = 0;
            IsDone = false;
        }
    }
}
