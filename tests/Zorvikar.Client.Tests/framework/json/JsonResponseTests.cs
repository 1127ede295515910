/*
 * Checks how JsonResponse turns a parsed server reply into success, type, error, time and
 * diagnostic fields. Each test builds a response from literal JSON and compares its properties,
 * usually with a LogCapture started first because the constructor does the logging. Malformed
 * content is expected to show up as null, false, -1 or an error value, not as an exception.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Tests.Framework.Json;

public class JsonResponseTests
{
    /// <summary>
    /// On success the error code is ignored, so 10003 still reads as None. The type is compared
    /// with case, so "Success" is no success. A missing time gives -1, and 4102444800 shows that
    /// time needs more than 32 bits. A reply with neither type nor error is not successful, yet
    /// nothing is logged.
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"success\",\"time\":1700000000,\"error\":10003}", true, Error.None, 1_700_000_000L)]
    [InlineData("{\"type\":\"error\",\"error\":10020}", false, Error.CallHistoryLost, -1L)]
    [InlineData("{\"type\":\"error\",\"error\":10098,\"time\":4102444800}", false, Error.Suspended, 4_102_444_800L)]
    [InlineData("{\"type\":\"Success\",\"error\":10002}", false, Error.RetryRequest, -1L)]
    [InlineData("{\"version\":\"1.2\"}", false, Error.None, -1L)]
    public void TheEnvelopeIsRead(string json, bool success, Error error, long time)
    {
        using var log = LogCapture.Start();

        var response = new JsonResponse(JsonNode.Parse(json));

        Assert.Equal(success, response.success);
        Assert.Equal(error, response.error);
        Assert.Equal(time, response.time);
        Assert.True(log.IsEmpty);
    }

    [Fact]
    public void DiagnosticsAreReadOnlyWhenTheyHaveTheirKinds()
    {
        var failure = new JsonResponse(JsonNode.Parse(
            "{\"type\":\"error\",\"error\":10003,\"debug\":{\"message\":\"bad\"},\"repeated\":true,\"data\":{\"last_command\":\"/city/march\"}}"));
        // Each diagnostic here has the wrong kind, such as a number for the type or 1 for a
        // boolean, and must read as absent without disturbing the rest.
        var odd = new JsonResponse(JsonNode.Parse(
            "{\"type\":5,\"error\":10003,\"debug\":{\"message\":7},\"repeated\":1,\"data\":{\"last_command\":2}}"));
        // A debug message is picked up only from a reply that is not a success.
        var successWithDebug = new JsonResponse(JsonNode.Parse("{\"type\":\"success\",\"debug\":{\"message\":\"x\"}}"));

        Assert.Equal(("error", "bad", true, "/city/march"), (failure.type, failure.errorMessage, failure.repeated, failure.lastCommand));
        Assert.Equal((null, null, false, null), (odd.type, odd.errorMessage, odd.repeated, odd.lastCommand));
        Assert.Null(successWithDebug.errorMessage);
    }

    /// <summary>
    /// A number without an enum member is logged and becomes FatalSyncError. A code sent as text
    /// takes the same path: reading it warns and gives -1, which is then reported as the missing
    /// value, hence two warnings.
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"error\",\"error\":12345}", "Missing Error Enum Value: 12345")]
    [InlineData("{\"type\":\"error\",\"error\":\"10020\"}", "Data is not an integer,Missing Error Enum Value: -1")]
    public void AnUnknownOrMistypedCodeIsAFatalSyncError(string json, string warnings)
    {
        using var log = LogCapture.Start();

        var response = new JsonResponse(JsonNode.Parse(json));

        Assert.Equal(Error.FatalSyncError, response.error);
        Assert.Equal(warnings, string.Join(',', log.Warnings));
    }

    /// <summary>
    /// "Event" with a capital is not the pushed event type, so it is treated as a failure just like
    /// "error".
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"error\"}")]
    [InlineData("{\"type\":\"Event\",\"data\":{}}")]
    public void AFailureWithoutACodeIsLoggedAndCarriesNone(string json)
    {
        using var log = LogCapture.Start();

        var response = new JsonResponse(JsonNode.Parse(json));

        Assert.Equal(Error.None, response.error);
        Assert.False(response.success);
        // The log line carries the whole reply in its compact form, so the expected text is built
        // by serialising the same JSON again.
        Assert.Equal(new[] { "Failure happened without error code: " + JsonNode.Parse(json)!.ToJsonString() }, log.Errors);
    }

    /// <summary>
    /// Only the exact type "event" may lack an error code without being logged, although success is
    /// still false.
    /// </summary>
    [Fact]
    public void APushedEventIsNoFailureToLog()
    {
        using var log = LogCapture.Start();

        var response = new JsonResponse(JsonNode.Parse("{\"type\":\"event\",\"time\":5,\"data\":{\"events\":[]}}"));

        Assert.Equal(Error.None, response.error);
        Assert.False(response.success);
        Assert.Equal("event", response.type);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("{\"type\":\"\\ud800\",\"error\":10005,\"debug\":{\"message\":\"\\udc00\"}}", Error.SecurityLimit)]
    [InlineData("{\"type\":\"\\ud800\",\"data\":{\"last_command\":\"\\udc00\"}}", Error.None)]
    public void ATextThatDoesNotDecodeReadsAsAbsent(string json, Error error)
    {
        using var log = LogCapture.Start();

        var response = new JsonResponse(JsonNode.Parse(json));

        Assert.False(response.success);
        Assert.Null(response.type);
        Assert.Null(response.errorMessage);
        Assert.Null(response.lastCommand);
        Assert.Equal(error, response.error);
        Assert.Empty(log.Exceptions);
    }
}
