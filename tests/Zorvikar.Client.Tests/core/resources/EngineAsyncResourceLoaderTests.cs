using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Core.Resources;

public sealed class EngineAsyncResourceLoaderTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly string folder = Directory.CreateTempSubdirectory("builtin").FullName;

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void RequestsAddedInOneFrameStartAtOnceAndAreDeliveredEachWhenDoneOnTheNextPoll()
    {
        var loader = EngineAsyncResourceLoader.Create();
        engine.Step();
        var quick = new CountedRequest(ticksToFinish: 2);
        var slow = new CountedRequest(ticksToFinish: 4);
        var middle = new CountedRequest(ticksToFinish: 3);

        loader.LoadResourceAsync(quick);
        loader.LoadResourceAsync(slow);
        loader.LoadResourceAsync(middle);
        engine.Step();

        Assert.Equal([1, 1, 1], new[] { quick.Ticks, slow.Ticks, middle.Ticks });
        Assert.True(loader.IsLoadingResources());

        engine.StepFor(0.08);
        Assert.Equal(1, quick.Ticks);

        engine.StepFor(0.03);
        Assert.True(quick.Finished);
        Assert.False(slow.Finished || middle.Finished);
        Assert.Equal(2, loader.PendingCount);

        engine.StepFor(0.2);
        Assert.True(slow.Finished && middle.Finished);
        Assert.Equal([2, 4, 3], new[] { quick.Ticks, slow.Ticks, middle.Ticks });
        Assert.Equal(0, loader.PendingCount);
        engine.StepFor(0.1);
        Assert.False(loader.IsLoadingResources());
    }

    [Fact]
    public void ARequestAddedWhileThePollWaitsIsTickedOnTheNextPollByTheSameRoutine()
    {
        var loader = EngineAsyncResourceLoader.Create();
        engine.Step();
        var first = new CountedRequest(ticksToFinish: 3);
        loader.LoadResourceAsync(first);
        engine.Step();
        engine.StepFor(0.05);

        var late = new CountedRequest(ticksToFinish: 2);
        loader.LoadResourceAsync(late);
        Assert.Equal(0, late.Ticks);

        engine.StepFor(0.06);
        Assert.Equal([2, 1], new[] { first.Ticks, late.Ticks });
        engine.StepFor(0.1);
        Assert.Equal([3, 2], new[] { first.Ticks, late.Ticks });
    }

    [Fact]
    public void ABuiltInResourceIsDeliveredAsItsTypeOrAsNone()
    {
        File.WriteAllText(Path.Combine(folder, "objectives.json"), """{"build_hq": 3}""");
        var loader = EngineAsyncResourceLoader.Create();
        engine.Step();
        var found = new List<TextResource?>();
        var missing = new List<TextResource?>();
        var wrongType = new List<string?>();
        var requests = new IEngineAsyncResourceRequest[]
        {
            new EngineAsyncResourceRequest<TextResource>("objectives", folder, found.Add),
            new EngineAsyncResourceRequest<TextResource>("no_such_file", folder, missing.Add),
            new EngineAsyncResourceRequest<string>("objectives", folder, wrongType.Add),
            new EngineAsyncResourceRequest<TextResource>("objectives", folder, null),
        };

        foreach (var request in requests)
        {
            loader.LoadResourceAsync(request);
        }

        engine.Step();
        Assert.All(requests, request => Assert.True(request.IsLoading()));
        OtherThread.Until(() => requests.All(r => r.IsLoaded()), "every request to load");
        engine.StepFor(0.11);

        Assert.Equal("""{"build_hq": 3}""", Assert.Single(found)!.GetText());
        Assert.Null(Assert.Single(missing));
        Assert.Null(Assert.Single(wrongType));
        Assert.Equal(0, loader.PendingCount);
    }

    [Fact]
    public void StartingALoadTwiceOnlyWarns()
    {
        using var log = LogCapture.Start();
        var request = new EngineAsyncResourceRequest<TextResource>("objectives", folder, null);

        request.LoadAsync();
        request.LoadAsync();

        Assert.Equal(["Called load multiple times"], log.Warnings);
    }

    private sealed class CountedRequest(int ticksToFinish) : IEngineAsyncResourceRequest
    {
        public int Ticks { get; private set; }

        public bool Finished => Ticks >= ticksToFinish;

        public bool IsLoading() => Ticks > 0;

        public bool IsLoaded() => Finished;

        public void LoadAsync()
        {
        }

        public bool Tick() => ++Ticks >= ticksToFinish;

        public void Complete()
        {
        }
    }
}
