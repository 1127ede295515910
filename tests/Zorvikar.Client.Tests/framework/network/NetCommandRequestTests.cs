using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class NetCommandRequestTests
{
    [Theory]
    [InlineData(7, -1, null, "call 7 /alliance/leave")]
    [InlineData(7, 3, null, "call 7 3 /alliance/leave")]
    [InlineData(1, 0, "", "call 1 0 /alliance/leave")]
    [InlineData(12, -1, "uid=5&name=a%20b", "call 12 /alliance/leave?uid=5&name=a%20b")]
    public void TheCallLineHasTheIdTheGroupWhenThereIsOneThePathAndTheParameters(int id, int group, string? parameters, string expected)
    {
        var request = new NetCommandRequest(id, group, new NetCommand(CommandInterface.Alliance + "leave", parameters));

        Assert.Equal(expected, request.GetTcpCommandCall());
    }

    [Fact]
    public void TheLineIsBuiltOnceSoAResendSendsTheSameText()
    {
        var command = new NetCommand(CommandInterface.City + "march", "x=1");
        var request = new NetCommandRequest(3, -1, command);
        string first = request.GetTcpCommandCall();

        command.Params = "x=2";

        Assert.Equal(first, request.GetTcpCommandCall());
    }

    [Fact]
    public void TheRoundTripIsNeverNegativeAndTheTimeOutCountsFromTheWrite()
    {
        var clock = new ManualClock();
        var request = new NetCommandRequest(1, -1, new NetCommand("/player/load"), clock);
        Assert.False(request.IsTimedOut(1000));

        request.PacketSent();
        request.SetReceivedTime(request.GetSentTime() - 5);
        Assert.Equal(0, request.GetRoundTrip());

        clock.AdvanceMilliseconds(999);
        Assert.False(request.IsTimedOut(1000));
        clock.AdvanceMilliseconds(1);
        Assert.True(request.IsTimedOut(1000));
    }

    [Fact]
    public void ADisposedRequestIgnoresItsOutcomes()
    {
        var command = new NetCommand("/player/load");
        int events = 0;
        command.ResponseReceived += (s, e) => events++;
        command.ResponseFailed += (s, e) => events++;
        var request = new NetCommandRequest(1, -1, command);

        request.Dispose();
        request.RequestSucceeded();
        request.RequestFailed();
        request.PacketSent();

        Assert.False(request.IsSent);
        Assert.False(command.IsResponseReceived);
    }
}
