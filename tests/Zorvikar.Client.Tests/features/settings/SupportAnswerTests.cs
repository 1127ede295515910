/*
 * Feeds one canned HTTP answer to a support request and records which of its two callbacks runs.
 * The fake handler is installed in the constructor, before any request is sent, so the answer
 * comes from the test.
 */
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Tests.Core.Loading;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>What the support desk's answer to a ticket means: only "0" is a ticket taken; anything else, even nothing, a failure.</summary>
public sealed class SupportAnswerTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly FakeHttpHandler http = new();

    public SupportAnswerTests()
    {
        world.Game.GetNetworkHandler().SetHttpHandler(http);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("0", "sent")]
    [InlineData("1", "failed")]
    [InlineData("", "failed")]
    public void OnlyTheAnswerZeroIsATicketTaken(string answer, string outcome)
    {
        var outcomes = new List<string>();
        SharedSupportUtils.SendSupportRequest("a@b.co", "Help", "unknown", "1.0", null, null, () => outcomes.Add("sent"), () => outcomes.Add("failed"));

        http.Answer(answer);
        // The outcome is read after the dispatch; comparing the whole list also catches both
        // callbacks running, or one running twice.
        world.Dispatch();

        Assert.Equal([outcome], outcomes);
    }
}
