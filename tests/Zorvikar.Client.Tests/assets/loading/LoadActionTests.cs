/*
 * Checks the work that loads hand to the frame action queue: shader warm-up in blocks, delivery of
 * a result to its request, and the names the actions report. A test that wants a queue creates one
 * itself; the warm-up callback finds it without being given it, and warms everything in the call
 * when there is none. The engine starts before each test and is disposed after it.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class LoadActionTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(25, 3)]
    [InlineData(20, 2)]
    [InlineData(0, 0)]
    public void ShaderWarmupQueuesOneActionPerBlockOfTen(int variants, int actions)
    {
        var queue = SteppedFrameActionQueue.Create();
        var collection = Collection(variants);

        AddressableUtils.ShaderWarmupCallback(new AddressableResult<ShaderVariantCollection>(null, null, collection, AddressableLoadType.FullLoad));

        Assert.Equal(actions, queue.ActionCount);
        engine.StepFrames(2);
        // Also holds for zero variants: an empty collection counts as warmed up.
        Assert.True(collection.IsWarmedUp);
    }

    [Fact]
    public void WithoutAQueueEveryVariantWarmsAtOnce()
    {
        var collection = Collection(25);

        AddressableUtils.ShaderWarmupCallback(new AddressableResult<ShaderVariantCollection>(null, null, collection, AddressableLoadType.FullLoad));

        Assert.True(collection.IsWarmedUp);
    }

    [Fact]
    public void ResultActionAfterTheOwnerLetGoDoesNothing()
    {
        var heard = 0;
        // Both callbacks raise the same counter, so a final 0 rules out a reported failure as well
        // as a reported success.
        var request = new AssetRequest<string, AssetReference>(_ => heard++, _ => heard++);
        var loadParams = new AddressableAssetParams<string, AssetReference>("test", new AssetReference("0123456789abcdef0123456789abcdef"), default, true, 1, request, null);
        var action = new HandleLoadAssetReferenceEnumeratorResultAction<string, AssetReference>(loadParams, AssetStatus.Succeeded, "icon");

        // The request is destroyed after the action was built but before it runs, so the action
        // has to check the request when it executes.
        request.Destroy();
        action.Execute();

        Assert.Equal(0, heard);
        Assert.EndsWith("[icon]", action.GetName(), StringComparison.Ordinal);
        // Only the text after the last '>' is checked, which is where the asset name would stand.
        // A null asset adds no bracketed part.
        Assert.DoesNotContain("[", new HandleLoadAssetReferenceEnumeratorResultAction<string, AssetReference>(loadParams, AssetStatus.Failed, null).GetName().Split('>')[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void ActionsAreNamedByTheirAssetAndReferenceTypes()
    {
        var loadParams = new AddressableAssetParams<string, AssetReference>("test", new AssetReference("0123456789abcdef0123456789abcdef"), default, true, 1, new AssetRequest<string, AssetReference>(_ => { }, _ => { }), null);

        Assert.Equal("LoadSimpleAssetAction<System.String, Zorvikar.Engine.Assets.AssetReference>", new LoadSimpleAssetAction<string, AssetReference>(loadParams, 1).GetName());
        // The component action names only the component type, while the other two name the
        // reference type as well.
        Assert.Equal("LoadComponentAssetAction<System.String>", new LoadComponentAssetAction<string>(loadParams, 1).GetName());
        Assert.Equal("HandleLoadAssetReferenceEnumeratorResultAction<System.String, Zorvikar.Engine.Assets.AssetReference> [icon]", new HandleLoadAssetReferenceEnumeratorResultAction<string, AssetReference>(loadParams, AssetStatus.Succeeded, "icon").GetName());
    }

    private static ShaderVariantCollection Collection(int variants)
    {
        var collection = new ShaderVariantCollection("scene");
        Shader lit = Shader.Find("Zorvikar/Lit")!;
        for (int i = 0; i < variants; i++)
        {
            // Each variant gets its own keyword, so none repeats another and the collection holds
            // as many as were asked for.
            collection.Add(new ShaderVariantCollection.ShaderVariant(lit, ["KEYWORD_" + i]));
        }

        return collection;
    }
}
