using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.ExistingPlayerPlayThroughTests;
using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The data set's player joins the open alliance from the recommended ones, takes the first join's reward and leaves
/// the alliance window by Escape, as a player does: the new member's welcome said over the city goes on at a tap.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class AllianceWelcomePlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const long OpenAlliance = 501;

    private readonly string folder = PlayThrough.NewDataFolder("alliance-welcome");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public AllianceWelcomePlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheWelcomeAfterTheAllianceWindowLeftByEscapeGoesOnAtATap()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);

        play.Tap("Alliance");
        play.Tap("Join");
        TapShown(play, "View", 0);
        play.Tap("Join");
        play.StepUntil(() => Player.GetCurrentPlayer()?.GetAllianceUid() == OpenAlliance, "the alliance in the client's copy", TimeSpan.FromMinutes(10));
        play.Tap("Continue");
        play.StepFrames(30);
        play.Context.Run(() => play.Engine.TapKey(KeyCode.Escape));

        play.StepUntil(() => play.Find<TutorialDialogPanel>() is { tapButton: { } tap } && play.Engine.WhyNotClickable(tap) is null, "the welcome", TimeSpan.FromSeconds(10));
        play.StepFrames(30);
        // A tap on the line's box, where the player reads it, not on a control found by name.
        play.Context.Run(() => play.Engine.ClickAt(640f, 620f));
        play.StepUntil(() => play.Find<TutorialDialogPanel>() is null, "the welcome gone", TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }
}
