using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The program's bundled server over a session of hours, as the program starts it: it keeps no record of the lines,
/// calls and answers it has seen, so that what it holds does not grow with the session's commands.
/// </summary>
public sealed class SessionRecordsPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private readonly string folder = PlayThrough.NewDataFolder("records");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public SessionRecordsPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    [Zorvikar.Client.Tests.Framework.LongCases]
    public void TheProgramsServerKeepsNoRecordOfAnHoursOfCommands()
    {
        using var play = new PlayThrough(folder, clock, serverRecords: false);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        int start = play.Server.ReceivedLineCount;

        // An hour of the game at two seconds a frame, on the client's clock as on the server's: the client's timed
        // commands (the realm's refresh among them) go on as they would.
        play.FrameSeconds = 2;
        play.StepFrames(1800);

        Assert.True(play.Server.ReceivedLineCount > start, "the client sent nothing in an hour");
        Assert.Empty(play.Server.ReceivedLines);
        Assert.Empty(play.Server.Calls);
        Assert.Empty(play.Server.Answers);
        Assert.Empty(play.Server.Logins);
        Assert.Empty(play.Server.DeviceAuths);
        Assert.Empty(play.Server.HttpRequests);
        Assert.Empty(play.Server.Connections);
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }
}
