/*
 * Starts the program on a driven clock and checks by reference that the client's two clocks and
 * the bundled server's are that very instance, not merely clocks showing an equal time.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>The program as it ships keeps one clock of the game's time, whoever reads it.</summary>
public sealed class ProgramClockTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-program-clock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing path, which would hide an earlier failure.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheSessionItsMinuteProductionItsInvitationsAndTheBundledServerRunOnTheClockTheProgramIsGiven()
    {
        var clock = new DrivenClock(DateTimeOffset.UtcNow);
        // Held outside the using block, since the comparison comes after the play is disposed.
        TimeProvider[] read = [];
        using (var play = new PlayThrough(folder, clock))
        {
            play.Context.Run(() => read = [ClientSettings.GameClock, ResourceProducer.Clock]);
            read = [.. read, play.Server.Options.TimeProvider];
        }

        Assert.All(read, reader => Assert.Same(clock, reader));
    }
}
