/*
 * Checks the call line a request sends, "call", id, optional group, path and parameters, both as
 * the text from GetTcpCommandCall and as the UTF-8 bytes written through IUtf8Text, which must
 * agree. The helper Written produces the bytes and checks that they keep to the announced length.
 * Further tests cover a last parameter held unescaped in a FormParameter, which is escaped when
 * the line is made, and the request's timing and disposal.
 */
using System.Text;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class NetCommandRequestTests
{
    /// <summary>
    /// A group of -1 is left out, while 0 is a real group and is written. Null and empty parameters
    /// both give a path without a question mark. Parameter text is taken as it is: "é€" is not
    /// escaped here.
    /// </summary>
    [Theory]
    [InlineData(7, -1, null, "call 7 /alliance/leave")]
    [InlineData(7, 3, null, "call 7 3 /alliance/leave")]
    [InlineData(1, 0, "", "call 1 0 /alliance/leave")]
    [InlineData(12, -1, "uid=5&name=a%20b", "call 12 /alliance/leave?uid=5&name=a%20b")]
    [InlineData(2, -1, "name=é€", "call 2 /alliance/leave?name=é€")]
    public void TheCallLineHasTheIdTheGroupWhenThereIsOneThePathAndTheParameters(int id, int group, string? parameters, string expected)
    {
        var request = new NetCommandRequest(id, group, new NetCommand(CommandInterface.Alliance + "leave", parameters));

        Assert.Equal(expected, request.GetTcpCommandCall());
        Assert.Equal(expected, Written(request));
    }

    /// <summary>
    /// The first call builds the line with x=1 and the request holds on to it; changing the command
    /// afterwards affects neither the text nor the bytes.
    /// </summary>
    [Fact]
    public void TheLineIsBuiltOnceSoAResendSendsTheSameText()
    {
        var command = new NetCommand(CommandInterface.City + "march", "x=1");
        var request = new NetCommandRequest(3, -1, command);
        string first = request.GetTcpCommandCall();

        command.Params = "x=2";

        Assert.Equal(first, request.GetTcpCommandCall());
        Assert.Equal(first, Written(request));
    }

    // A last parameter kept plain is escaped as the form escapes a pair added after the others: in the command's
    // parameter text, in the line's text and in the bytes the request writes for the socket.
    [Theory]
    [InlineData(4, -1, "mission_index=0", "battle_log", "{\"a\":[1,2]}")]
    [InlineData(4, 2, "a=b", "log", "é€😀 ~-._")]
    [InlineData(9, -1, null, "log", "x y")]
    [InlineData(9, 0, "", "log key", "")]
    [InlineData(-3, -1, "n=%C3%A9", "log", "plain")]
    public void ALastParameterKeptPlainIsWrittenAsTheFormWouldHaveEscapedIt(int id, int group, string? text, string key, string value)
    {
        var form = new HttpPostParamBuilder();
        if (!string.IsNullOrEmpty(text))
        {
            // A filler pair goes first when the command has other parameters, so that the tested
            // pair is escaped as one added after others.
            form.AddParam("_", "_");
        }

        form.AddParam(key, value);
        // Takes the last pair from the form's text. For "a=b" with the key "log", the form holds
        // the filler and the log pair; the filler is cut off and "a=b&" is put in front. Splitting
        // on the ampersand works because none of the values contains one.
        string escaped = (string.IsNullOrEmpty(text) ? string.Empty : text + "&") + form.ToString().Split('&')[^1];
        var command = new NetCommand(CommandInterface.Player + "log_battle", text, new FormParameter(key, value));
        var request = new NetCommandRequest(id, group, command);

        string expected = "call " + id + (group >= 0 ? " " + group : string.Empty) + " /player/log_battle?" + escaped;
        Assert.Equal(escaped, command.Params);
        Assert.Equal(expected, request.GetTcpCommandCall());
        Assert.Equal(expected, Written(request));
    }

    /// <summary>
    /// A high surrogate with no partner has no UTF-8 form, so it is written as U+FFFD, whose bytes
    /// EF BF BD give %EF%BF%BD between the a and the b.
    /// </summary>
    [Fact]
    public void ALoneSurrogateInTheValueKeptPlainIsEscapedAsTheReplacementCharacter()
    {
        var request = new NetCommandRequest(1, -1, new NetCommand("/player/log_battle", null, new FormParameter("log", "a" + (char)0xD800 + "b")));

        Assert.Equal("call 1 /player/log_battle?log=a%EF%BF%BDb", Written(request));
    }

    /// <summary>
    /// Here the lone surrogate is in the ordinary parameter text, which is not escaped and so has
    /// nothing to replace it. A negative length tells the packet that there are no bytes, and its
    /// Data is null.
    /// </summary>
    [Fact]
    public void ALineWhoseTextHasNoUtf8FormHasNoBytesToWrite()
    {
        var request = new NetCommandRequest(1, -1, new NetCommand("/city/rename", "name=" + (char)0xD800, new FormParameter("log", "x")));

        Assert.True(((IUtf8Text)request).Utf8Length < 0);
        Assert.Null(new TcpPacket((IUtf8Text)request).Data);
    }

    // Once rewritten, as a unique-id prerequisite does, the text is the whole of the parameters.
    [Fact]
    public void ParametersSetOnACommandReplaceTheLastParameterKeptPlain()
    {
        var command = new NetCommand("/player/log_battle", "a=1", new FormParameter("log", "{}"));
        Assert.Equal("a=1&log=%7B%7D", command.Params);

        command.Params = "a=2";

        Assert.Equal("a=2", command.Params);
        Assert.Equal("call 5 /player/log_battle?a=2", Written(new NetCommandRequest(5, -1, command)));
    }

    // The bytes the request writes for the packet writer, exactly as many as it said.
    private static string Written(NetCommandRequest request)
    {
        var line = (IUtf8Text)request;
        // Eight spare bytes filled with '#' follow the announced length. Writing too much would
        // overwrite them, and writing too little would leave a '#' in the returned text.
        byte[] bytes = new byte[line.Utf8Length + 8];
        Array.Fill(bytes, (byte)'#');
        line.WriteUtf8(bytes);
        Assert.All(bytes[^8..], b => Assert.Equal((byte)'#', b));
        return Encoding.UTF8.GetString(bytes, 0, line.Utf8Length);
    }

    [Fact]
    public void TheRoundTripIsNeverNegativeAndTheTimeOutCountsFromTheWrite()
    {
        var clock = new ManualClock();
        var request = new NetCommandRequest(1, -1, new NetCommand("/player/load"), clock);
        // A request that has not been written yet cannot time out.
        Assert.False(request.IsTimedOut(1000));

        request.PacketSent();
        // The reply is dated 5 before the write, which would give a round trip of -5; it is held
        // at 0.
        request.SetReceivedTime(request.GetSentTime() - 5);
        Assert.Equal(0, request.GetRoundTrip());

        // The limit itself counts as timed out: 999 ms is still in time, 1000 ms is not.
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

        // Disposal comes before the outcomes, so neither the write nor the reply may leave a mark
        // on the request or its command.
        request.Dispose();
        request.RequestSucceeded();
        request.RequestFailed();
        request.PacketSent();

        Assert.False(request.IsSent);
        Assert.False(command.IsResponseReceived);
    }
}
