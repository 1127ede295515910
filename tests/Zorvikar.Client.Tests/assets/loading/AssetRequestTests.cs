/*
 * Checks how an asset request passes one load result on to those waiting for it, either plain
 * callbacks or queries that carry their own index. The tests register listeners through the
 * constructor, AddDelegates or AddQuery, then report the outcome by OnSuccess or OnFail and
 * compare what was heard. Order matters: queries come before callbacks, and a reported success
 * uses the listeners up.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class AssetRequestTests
{
    private static readonly AssetReference Reference = new("0123456789abcdef0123456789abcdef");

    [Fact]
    public void LoneFailureCallbackIsNotKept()
    {
        var failures = 0;
        // A failure callback without a success callback is not registered by the constructor or by
        // AddDelegates, so the count stays 0 and the failure goes unheard.
        var request = new AssetRequest<string, AssetReference>(null, _ => failures++);

        request.AddDelegates(null, _ => failures++);
        request.OnFail("me", Reference, "gone");

        Assert.Equal(0, failures);
        Assert.Equal(0, request.ListenerCount);
    }

    [Fact]
    public void ListenersAreToldNewestFirstQueriesBeforeCallbacks()
    {
        var heard = new List<string>();
        var request = new AssetRequest<string, AssetReference>(r => heard.Add("callback 1:" + r.Asset), null);
        request.AddQuery(new Query(heard, "query A"), 4);
        request.AddDelegates(r => heard.Add("callback 2:" + r.Asset), null);
        request.AddQuery(new Query(heard, "query B"), 7);

        request.OnSuccess("me", Reference, 0, "icon", AddressableLoadType.FullLoad);
        // The second success reaches nobody, because the listeners are dropped once they have been
        // told.
        request.OnSuccess("me", Reference, 0, "again", AddressableLoadType.FullLoad);

        // Within each group the latest added comes first. The queries receive the indexes 7 and 4
        // they were added with, not the 0 passed to OnSuccess.
        Assert.Equal(["query B 7:icon", "query A 4:icon", "callback 2:icon", "callback 1:icon"], heard);
    }

    [Fact]
    public void FailureReachesQueriesWithTheirIndexThenCallbacks()
    {
        var heard = new List<string>();
        var request = new AssetRequest<string, AssetReference>(_ => { }, e => heard.Add("fail:" + e.Error));
        request.AddQuery(new Query(heard, "query"), 2);

        request.OnFail("me", Reference, "no such asset");

        // The query gets the index 2 it was registered with, although OnFail takes none.
        Assert.Equal(["query 2 not found:no such asset", "fail:no such asset"], heard);
    }

    [Fact]
    public void QueryAddedTwiceIsToldTwice()
    {
        var heard = new List<string>();
        var query = new Query(heard, "q");
        var request = new AssetRequest<string, AssetReference>(query, 1);
        // Registrations are not merged, even for the same query and index, so one result is
        // delivered twice.
        request.AddQuery(query, 1);

        request.OnSuccess(null, Reference, 0, "x", AddressableLoadType.CachedLoad);

        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void DestroyedRequestDropsItsListeners()
    {
        var heard = 0;
        var request = new AssetRequest<string, AssetReference>(_ => heard++, null);

        request.Destroy();
        // A load may still finish after the request was destroyed; the late result must be ignored
        // and must not throw.
        request.OnSuccess(null, Reference, 0, "x", AddressableLoadType.FullLoad);

        Assert.True(request.IsDestroyed);
        Assert.Equal(0, heard);
    }

    /// <summary>
    /// Writes what it is told into the shared list with its name and index, so that order and index
    /// can be checked together.
    /// </summary>
    private sealed class Query(List<string> heard, string name) : IAssetReferenceQuery<string, AssetReference>
    {
        public int ReferenceCount => 1;

        public AssetReference GetAssetReference(int index) => Reference;

        public void OnAssetFound(AddressableResultI<string, AssetReference> result) => heard.Add($"{name} {result.Index}:{result.Asset}");

        public void OnAssetNotFound(AddressableErrorI<AssetReference> error) => heard.Add($"{name} {error.Index} not found:{error.Error}");
    }
}
