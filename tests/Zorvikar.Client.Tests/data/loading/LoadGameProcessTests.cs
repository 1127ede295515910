/*
 * Checks that AbortThreaded raises no LoadingAborted event on a LoadGameProcess that was created
 * but never started as a loading state.
 */
using Zorvikar.Client.Data.Loading;

namespace Zorvikar.Client.Tests.Data.Loading;

public sealed class LoadGameProcessTests
{
    [Fact]
    public void AnAbortPostedByPoolWorkAfterTheStateEndedIsNotHeard()
    {
        var process = new LoadGameProcess();
        int aborted = 0;
        process.LoadingAborted += _ => aborted++;

        process.AbortThreaded(process, EventArgs.Empty);

        Assert.Equal(0, aborted);
    }
}
