/*
 * Checks how an asset tracker keys, counts, replaces and releases its entries, with strings as
 * assets and fake handles so that most tests need no engine. Each test builds its own tracker,
 * fills it through the Cache calls and reads the state back through the TryGet calls and the
 * counters. An entry may hold a request, a handle and an asset, and the tests follow how these
 * three come and go together. Tests that create scene nodes start a TestEngine before the nodes,
 * and the one that expects a logged exception starts its LogCapture before the tracker is used.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class AssetTrackerTests
{
    /// <summary>
    /// The same guid serves all the tests, so where a test needs several entries only the
    /// sub-object name tells them apart.
    /// </summary>
    private const string Guid = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void ReferencesWithTheSameGuidAndSubObjectShareAnEntry()
    {
        var tracker = new AssetTracker<string, AssetReference>("owner");

        // Four writes leave three entries: "a" is written twice and keeps the later asset, "b" is
        // the second entry, and the reference without a sub-object is the third.
        tracker.CacheAsset(new AssetReference(Guid, "a"), "first");
        tracker.CacheAsset(new AssetReference(Guid, "a"), "second");
        tracker.CacheAsset(new AssetReference(Guid, "b"), "other");
        tracker.CacheAsset(new AssetReference(Guid), "whole");

        Assert.Equal(3, tracker.Count);
        Assert.True(tracker.TryGetAsset(new AssetReference(Guid, "a"), out var asset));
        Assert.Equal("second", asset);
    }

    [Fact]
    public void NullAndEmptySubObjectAreOneEntryHereAndTwoForSprites()
    {
        var assets = new AssetTracker<string, AssetReference>(null);
        var sprites = new SpriteTracker(null);

        // The general tracker gives a null and an empty sub-object name the same key, so the
        // second request lands in the first one's entry and the count is 1. The sprite tracker
        // keeps the two names apart and counts 2.
        assets.CacheAssetRequest(new AssetReference(Guid, null), Request<string, AssetReference>());
        assets.CacheAssetRequest(new AssetReference(Guid, string.Empty), Request<string, AssetReference>());
        sprites.CacheAssetRequest(new AssetReferenceAtlasedSprite(Guid, null), Request<Sprite, AssetReferenceAtlasedSprite>());
        sprites.CacheAssetRequest(new AssetReferenceAtlasedSprite(Guid, string.Empty), Request<Sprite, AssetReferenceAtlasedSprite>());

        Assert.Equal(1, assets.Count);
        Assert.Equal(2, sprites.Count);
    }

    [Fact]
    public void EntryWalksThroughRequestedLoadingAndLoaded()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var reference = new AssetReference(Guid);
        var completions = 0;
        tracker.AssetLoadComplete += () => completions++;

        tracker.CacheAssetRequest(reference, Request<string, AssetReference>());
        // A request alone already makes the entry count as loading, before there is any handle to
        // look up.
        Assert.True(tracker.IsLoading);
        Assert.False(tracker.TryGetHandle(reference, out _));

        var handle = new FakeLoadHandle();
        tracker.CacheHandle(reference, handle);
        Assert.True(tracker.TryGetHandle(reference, out var held));
        Assert.Same(handle, held);
        Assert.Equal(1, tracker.LoadingCount);

        // AssetLoadComplete is raised by a null asset too, so completions goes to 1 here and to 2
        // with the real asset. A listener cannot take the event as proof that an asset exists.
        tracker.CacheAsset(reference, null);
        Assert.Equal(1, completions);
        tracker.CacheAsset(reference, "asset");
        Assert.False(tracker.IsLoading);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void FailedEntryStaysCountedWithoutRequestOrHandle()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var reference = new AssetReference(Guid);
        tracker.CacheAssetRequest(reference, Request<string, AssetReference>());
        tracker.CacheHandle(reference, FakeLoadHandle.Failed());

        // Only the request is removed here. The failed handle is not handed out by the look-up
        // either, yet the entry itself stays, so Count remains 1 while IsLoading is false.
        tracker.RemoveRequest(reference);

        Assert.Equal(1, tracker.Count);
        Assert.False(tracker.TryGetAssetRequest(reference, out _));
        Assert.False(tracker.TryGetHandle(reference, out _));
        Assert.False(tracker.IsLoading);
    }

    [Fact]
    public void DestroyedAssetCountsAsLoadingAgain()
    {
        using var engine = TestEngine.Start();
        var tracker = new AssetTracker<SceneObject, AssetReference>(null);
        var reference = new AssetReference(Guid);
        var node = new SceneObject("Loaded");
        tracker.CacheAssetRequest(reference, Request<SceneObject, AssetReference>());
        tracker.CacheAsset(reference, node);
        Assert.False(tracker.IsLoading);

        EngineObject.Destroy(node);
        // Destroy takes effect as the engine steps, so the step must come before the tracker is
        // asked again. The tracker then treats the dead node as no asset and the entry as
        // unfinished.
        engine.Step();

        Assert.True(tracker.IsLoading);
        Assert.False(tracker.TryGetAsset(reference, out _));
    }

    [Fact]
    public void LookUpsOfAnEmptyTrackerFindNothing()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var reference = new AssetReference(Guid);

        Assert.False(tracker.TryGetAssetLoadingData(reference, out _));
        // Removing from a reference that has no entry gives null instead of throwing, and Count
        // stays 0 because look-ups and removals create no entry.
        Assert.Null(tracker.RemoveHandle(reference));
        Assert.Null(tracker.RemoveRequest(reference));
        Assert.Empty(tracker.Assets);
        Assert.Equal(0, tracker.Count);
    }

    [Fact]
    public void UntypedCacheTakesTheTrackersKindsOnly()
    {
        using var engine = TestEngine.Start();
        var sprites = new SpriteTracker(null);
        var nodes = new AssetTracker<Holder, AssetReference>(null);
        var node = new SceneObject("Node");
        var holder = node.AddComponent<Holder>();

        // Neither a node nor a string is a sprite, so both calls are dropped without an exception
        // and no entry is made.
        sprites.CacheAsset(new AssetReferenceAtlasedSprite(Guid, "a"), node);
        sprites.CacheAsset(new AssetReference(Guid, "a"), (object)"not a sprite");
        // The cast to object picks the untyped overload. The tracker wants a Holder but gets the
        // node, so it stores the component found on that node.
        nodes.CacheAsset((AssetReference)new AssetReference(Guid), (object)node);

        Assert.Equal(0, sprites.Count);
        Assert.True(nodes.TryGetAsset(new AssetReference(Guid), out var found));
        Assert.Same(holder, found);
    }

    [Fact]
    public void ReleaseAllGivesBackEndedHandlesAndDestroysRequests()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var loaded = FakeLoadHandle.Loaded("asset");
        var failed = FakeLoadHandle.Failed();
        var running = new FakeLoadHandle();
        var request = Request<string, AssetReference>();
        tracker.CacheAssetRequest(new AssetReference(Guid, "a"), request);
        tracker.CacheHandle(new AssetReference(Guid, "a"), loaded);
        tracker.CacheHandle(new AssetReference(Guid, "b"), failed);
        tracker.CacheHandle(new AssetReference(Guid, "c"), running);

        tracker.ReleaseAll();

        // Ended handles are released once each, whether they succeeded or failed, while the
        // running one is not released by this call.
        Assert.Equal((1, 1, 0), (loaded.Releases, failed.Releases, running.Releases));
        Assert.True(request.IsDestroyed);
        Assert.Equal(0, tracker.Count);
    }

    [Fact]
    public void ReplacedHandleIsKeptForReleaseAll()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var reference = new AssetReference(Guid);
        var first = new FakeLoadHandle();
        var second = FakeLoadHandle.Loaded("asset");
        tracker.CacheHandle(reference, first);
        // The second handle displaces the first under the same reference. The tracker keeps the
        // displaced one aside and releases it in ReleaseAll although it is still running, unlike a
        // running handle that is an entry's current one.
        tracker.CacheHandle(reference, second);

        Assert.Equal(1, tracker.ReplacedHandleCount);
        tracker.ReleaseAll();

        Assert.Equal((1, 1), (first.Releases, second.Releases));
    }

    [Fact]
    public void ThrowingEntryIsLoggedAndTheOthersAreStillReleased()
    {
        using var log = LogCapture.Start();
        var tracker = new AssetTracker<string, AssetReference>(null);
        var throwing = FakeLoadHandle.Loaded("a");
        throwing.Throws = true;
        var after = FakeLoadHandle.Loaded("b");
        tracker.CacheHandle(new AssetReference(Guid, "a"), throwing);
        tracker.CacheHandle(new AssetReference(Guid, "b"), after);

        tracker.ReleaseAll();

        // One exception in the log, one release of the other handle and an empty tracker show that
        // a throwing release neither stops the loop nor leaves its entry behind.
        Assert.Equal(1, after.Releases);
        Assert.Single(log.Exceptions);
        Assert.Equal(0, tracker.Count);
    }

    [Fact]
    public void TrackerIdsCountPerKind()
    {
        var a = new AssetTracker<string, AssetReference>(null);
        var b = new AssetTracker<string, AssetReference>(null);

        // Compares the two ids with each other and not with a fixed number, since trackers made by
        // earlier tests have already moved the counter.
        Assert.Equal(a.Id + 1, b.Id);
    }

    /// <summary>
    /// The success callback does nothing and there is no failure callback, because these tests look
    /// only at the request's identity and whether it was destroyed.
    /// </summary>
    private static AssetRequest<TAsset, TRef> Request<TAsset, TRef>()
        where TAsset : class
        where TRef : AssetReference => new(_ => { }, null);

    private sealed class Holder : Component
    {
    }
}
