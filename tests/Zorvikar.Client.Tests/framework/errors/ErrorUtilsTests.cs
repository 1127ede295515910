/*
 * Pins how numeric error codes are sorted into behaviours and turned into enum members. One table
 * lists codes with the expected answer of six predicates, and a theory casts each number and asks
 * all six; a second test walks the enum itself, so members missing from the table are still held
 * to the main rule. The rest cover the lookup from a raw number, with its fallback and warning,
 * and how a code prints. The tests are independent of each other, and those that read the log
 * start their own capture.
 */
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Tests.Framework.Errors;

public sealed class ErrorUtilsTests
{
    // code, retry, client-safe, desync, march, support, http
    public static TheoryData<int, bool, bool, bool, bool, bool, bool> Sets => new()
    {
        { 0, false, false, true, false, false, false },
        { 400, false, false, true, false, false, true },
        { 401, false, false, true, false, false, true },
        { 403, false, false, true, false, false, true },
        { 404, false, false, true, false, false, true },
        { 500, false, false, true, false, false, true },
        { 503, false, false, true, false, false, true },
        { 504, false, false, true, false, false, true },
        { 10001, false, false, true, false, false, false },
        { 10002, true, false, false, false, false, false },
        { 10003, false, false, true, false, false, false },
        { 10005, false, true, false, false, false, false },
        { 10006, false, false, true, false, false, false },
        { 10007, false, false, true, false, false, false },
        { 10008, false, true, false, false, false, false },
        { 10014, false, true, false, false, false, false },
        { 10015, false, false, true, false, false, false },
        { 10016, false, true, false, false, false, false },
        { 10018, false, true, false, false, false, false },
        { 10019, false, false, true, false, false, false },
        { 10020, false, false, true, false, false, false },
        { 10021, false, true, false, false, false, false },
        { 10024, false, true, false, false, false, false },
        { 10025, false, false, true, false, false, false },
        { 10026, false, false, true, false, false, false },
        { 10027, false, true, false, false, false, false },
        { 10032, false, true, false, false, false, false },
        { 10033, false, false, true, false, false, false },
        { 10036, false, false, true, false, false, false },
        { 10051, false, true, false, false, false, false },
        { 10053, false, true, false, false, false, false },
        { 10080, false, false, true, false, false, false },
        { 10081, false, false, true, false, false, false },
        { 10094, false, false, true, false, false, false },
        { 10095, false, true, false, false, false, false },
        { 10096, false, false, true, false, false, false },
        { 10097, false, false, true, false, true, false },
        { 10098, false, false, true, false, true, false },
        { 10099, false, false, true, false, false, false },
        { 10100, false, true, false, true, false, false },
        { 10101, false, true, false, true, false, false },
        { 10153, false, true, false, true, false, false },
        { 10199, false, true, false, true, false, false },
        { 10200, false, false, true, false, false, false },
        { 10902, false, false, true, false, false, false },
        { 20001, false, false, true, false, false, false },
        { 20003, false, false, true, false, true, false },
        { 20004, false, false, true, false, false, false },
        { 20016, false, false, true, false, true, false },
        { 80001, true, false, false, false, true, false },
        { 90002, false, false, true, false, false, false },
        { 90003, false, false, true, false, true, false },
        { 90004, false, false, true, false, true, false },
        { 90007, false, false, true, false, false, false },
    };

    /// <summary>
    /// The six answers are not exclusive as a whole: 80001 is both retry and support, 10100 is both
    /// client-safe and march, and 10097 is both desync and support. Only retry, client-safe and
    /// desync exclude one another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sets))]
    public void EachCodeBelongsToItsSets(int code, bool retry, bool clientSafe, bool desync, bool march, bool support, bool http)
    {
        // The cast accepts a number with no enum member, so the table can probe the edges of a
        // range as well as named codes.
        var error = (Error)code;

        Assert.Equal(retry, ErrorUtils.IsRetryError(error));
        Assert.Equal(clientSafe, ErrorUtils.IsClientSafeError(error));
        Assert.Equal(desync, ErrorUtils.IsDesyncError(error));
        Assert.Equal(march, ErrorUtils.IsMarchError(error));
        Assert.Equal(support, ErrorUtils.IsSupportError(error));
        Assert.Equal(http, ErrorUtils.IsHttpError(error));
    }

    /// <summary>
    /// Retry, client-safe and desync must split the enum with no gap and no overlap, so a new
    /// member has to land in exactly one of them.
    /// </summary>
    [Fact]
    public void EveryMemberIsEitherRetriedHandledInPlaceOrDesynchronising()
    {
        Error[] members = Enum.GetValues<Error>();

        // A fixed count makes adding or removing a member fail here, which forces a look at how
        // the change is classified.
        Assert.Equal(132, members.Length);
        // Counts the true answers among the three predicates: 0 would mean an unclassified member,
        // 2 or 3 a member with conflicting handling.
        Assert.All(members, error =>
            Assert.Equal(1, new[] { ErrorUtils.IsRetryError(error), ErrorUtils.IsClientSafeError(error), ErrorUtils.IsDesyncError(error) }.Count(x => x)));
        // The table has 10100 and 10199 as march codes too, yet the named march members must lie
        // within 10101 to 10153, so those two outer numbers test the predicate's range without
        // being members.
        Assert.All(members.Where(ErrorUtils.IsMarchError), error => Assert.InRange((int)error, 10101, 10153));
    }

    /// <summary>
    /// The pairs keep similar names apart: 500 is the HTTP status member, while 90002 is a separate
    /// InternalServerError that the table does not count as HTTP. A known number must also leave
    /// the log empty.
    /// </summary>
    [Theory]
    [InlineData(10094, Error.PerformanceRejected)]
    [InlineData(0, Error.None)]
    [InlineData(80001, Error.NetworkError)]
    [InlineData(500, Error.HttpError_InternalServerError)]
    [InlineData(90002, Error.InternalServerError)]
    public void AKnownNumberGivesItsMember(int code, Error expected)
    {
        using var log = LogCapture.Start();

        Assert.Equal(expected, ErrorUtils.GetError(code));
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// A number inside the used range (10004), one outside it and a negative one take the same
    /// path: the result is FatalSyncError and the number survives only in the warning, which must
    /// be logged exactly once.
    /// </summary>
    [Theory]
    [InlineData(12345)]
    [InlineData(10004)]
    [InlineData(-1)]
    public void AnUnknownNumberIsAFatalSyncErrorWithAWarning(int code)
    {
        using var log = LogCapture.Start();

        Assert.Equal(Error.FatalSyncError, ErrorUtils.GetError(code));
        Assert.Equal("Missing Error Enum Value: " + code, Assert.Single(log.Warnings));
    }

    /// <summary>
    /// Enum formatting falls back to the digits when no member has the value, so 10999 prints as
    /// "10999" and does not throw.
    /// </summary>
    [Theory]
    [InlineData(10002, "RetryRequest")]
    [InlineData(10999, "10999")]
    public void ACodePrintsByItsNameOrItsNumber(int code, string text) => Assert.Equal(text, ((Error)code).ToString());
}
