using System.Text;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Tests.Framework.Http;

/// <summary>The loopback server answers beside tests that hold every worker of the test runner's pool.</summary>
public sealed class LoopbackHttpServerTests
{
    [Fact]
    public void AServerStartedUnderAContextThatRunsNothingStillAnswers()
    {
        SynchronizationContext? previous = SynchronizationContext.Current;
        LoopbackHttpServer server;
        SynchronizationContext.SetSynchronizationContext(new HeldContext());
        try
        {
            server = new LoopbackHttpServer(LoopbackReply.Text("hello"));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        using (server)
        {
            HttpResponse? response = null;
            // The time-out is not what is tested: an hour, which a loaded machine does not run out.
            var data = new HttpRequestData(server.Address("/file.txt"), null, (int)TimeSpan.FromHours(1).TotalMilliseconds);
            data.ResponseEvent += (_, e) => response = e.response;
            new HttpRequest(data, null).Run(true);
            MainThread.PumpUntil(() => response != null, "the answer");

            Assert.Equal(NetworkResult.Success, response!.Result);
            Assert.Equal("hello", Encoding.UTF8.GetString(response.Data!));
        }
    }

    // What a pool of workers does with a post while every one of its workers is busy: holds it.
    private sealed class HeldContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state)
        {
        }
    }
}
