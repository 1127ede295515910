/*
 * Checks how composite loaders run the loaders inside them, one after another or side by side, and
 * when they report completion. FakeContentLoader stands in for the inner loaders: it waits until
 * the test calls Finish, or finishes inside its own Load. In the sequential tests a shared journal
 * records starts and ends in order, while the other tests count loads, resets and completions. The
 * two private subclasses only make the abstract loaders constructible.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Framework.Loading;

public sealed class CompositeContentLoaderTests
{
    public static TheoryData<bool[], string[]> SequentialCases => new()
    {
        // Which loaders require loading when the run starts → what the run does, in order.
        { [true, true, true], ["load a", "done a", "load b", "done b", "load c", "done c", "complete"] },
        { [true, false, true], ["load a", "done a", "load c", "done c", "complete"] },
        { [false, false, true], ["load c", "done c", "complete"] },
        { [false, false, false], ["complete"] },
    };

    [Theory]
    [MemberData(nameof(SequentialCases))]
    public void TheMultipleLoaderRunsOnlyThoseThatNeedLoadingOneAfterAnother(bool[] requires, string[] expected)
    {
        var journal = new List<string>();
        var loaders = requires.Select((r, i) => new FakeContentLoader(((char)('a' + i)).ToString(), r, journal: journal)).ToArray();
        var multiple = new Sequential(loaders);

        multiple.Load(() => journal.Add("complete"));
        // Finishing one loader starts the next inside its completion callback, so the waiting
        // loader is looked up afresh on each turn. The loop ends once none is waiting.
        while (loaders.FirstOrDefault(l => l.IsWaiting) is { } waiting)
        {
            waiting.Finish();
        }

        Assert.Equal(expected, journal);
        // Compares with the input array, because Finish has by now cleared Requires on the loaders
        // themselves.
        Assert.Equal(requires.Any(r => r), loaders.Any(l => l.Loads > 0));
    }

    [Fact]
    public void ALoaderThatStopsNeedingLoadingWhileAnEarlierOneRunsIsSkipped()
    {
        var journal = new List<string>();
        var first = new FakeContentLoader("a", journal: journal);
        var second = new FakeContentLoader("b", journal: journal);
        var multiple = new Sequential([first, second]);

        multiple.Load(() => journal.Add("complete"));
        // The second loader needed loading when the run began. Skipping it means that the need is
        // checked when its turn comes, not once at the start.
        second.Requires = false;
        first.Finish();

        Assert.Equal(["load a", "done a", "complete"], journal);
    }

    [Fact]
    public void ResettingACompositeResetsEveryLoaderAndItsCompletionNeverComes()
    {
        // Both composites share these loaders, so each loader ends with two resets, one from each
        // composite.
        var loaders = new[] { new FakeContentLoader("a"), new FakeContentLoader("b") };
        int sequentialCompletions = 0;
        int parallelCompletions = 0;
        var multiple = new Sequential(loaders);
        var parallel = new SideBySide(loaders);

        multiple.Load(() => sequentialCompletions++);
        multiple.ResetLoader();
        parallel.Load(() => parallelCompletions++);
        parallel.ResetLoader();

        Assert.All(loaders, loader => Assert.Equal(2, loader.Resets));
        Assert.All(loaders, loader => Assert.False(loader.IsWaiting));
        Assert.Equal((0, 0), (sequentialCompletions, parallelCompletions));
    }

    [Fact]
    public void AParallelLoaderWithOneLoaderDoneInsideItsLoadCompletesWhenTheOtherFinishes()
    {
        var quick = new FakeContentLoader("quick", finishesAtOnce: true);
        var slow = new FakeContentLoader("slow");
        int completions = 0;
        var parallel = new SideBySide([quick, slow]);

        parallel.Load(() => completions++);

        // The quick loader is done before the slow one has even been started. The composite must
        // not take that moment, with nothing outstanding, for the end of the run.
        Assert.Equal((1, 1, 0), (quick.Loads, slow.Loads, completions));
        slow.Finish();
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AParallelLoaderWhoseLoadersNeedNothingOrFinishAtOnceCompletesInsideLoad(bool requires)
    {
        var loaders = new[] { new FakeContentLoader("a", requires, finishesAtOnce: true), new FakeContentLoader("b", requires, finishesAtOnce: true) };
        int completions = 0;
        var parallel = new SideBySide(loaders);

        // Asked before Load, because finishing clears Requires and the answer would then be false
        // in both cases.
        Assert.Equal(requires, parallel.RequiresLoading());
        parallel.Load(() => completions++);

        Assert.Equal(1, completions);
        // Loaders that need nothing are not started at all, yet the completion still comes exactly
        // once.
        Assert.All(loaders, loader => Assert.Equal(requires ? 1 : 0, loader.Loads));
    }

    private sealed class Sequential(IContentLoader[] loaders) : AbstractMultipleContentLoader(loaders)
    {
        public override SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;
    }

    private sealed class SideBySide(IContentLoader[] loaders) : AbstractParallelContentLoader(loaders);
}
