using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.ExistingPlayerWorldPlayThroughTests;
using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The territory seasons window of the data set's player's realm, opened by input from the regions map and read, then
/// read again six minutes later after the program was killed and started on the same folder: the realm's end and the
/// running season's end count down to the ends the server's world fixed, which stay where they were.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class RealmSeasonPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const long Realm = 1;
    private const string RunningSeason = "territory_season_2";

    private readonly string folder = PlayThrough.NewDataFolder("realm-ends");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public RealmSeasonPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheRealmsAndTheSeasonsEndsCountDownAcrossARestart()
    {
        long realmEnd;
        long seasonEnd;
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            ClaimTheDaysReward(play);
            realmEnd = play.Server.World.RealmEnd(Realm)!.Value;
            seasonEnd = play.Server.World.SeasonTimes(Realm, RunningSeason)!.Value.End;
            ReadsTheServersEnds(play, realmEnd, seasonEnd);
            play.Pass(TimeSpan.FromMinutes(6), TimeSpan.FromSeconds(5));
            ReadsTheServersEnds(play, realmEnd, seasonEnd);
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }
        finally
        {
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        WaitForTheCity(again);
        Assert.Equal(realmEnd, again.Server.World.RealmEnd(Realm));
        Assert.Equal(seasonEnd, again.Server.World.SeasonTimes(Realm, RunningSeason)!.Value.End);
        ReadsTheServersEnds(again, realmEnd, seasonEnd);
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    // The seasons window, from the world's regions map, reads the server's ends less the server's clock, to the minute it
    // shows (the window may have written its line a moment before it is read); then it is closed and the city is back.
    private static void ReadsTheServersEnds(PlayThrough play, long realmEnd, long seasonEnd)
    {
        OpenTheWorld(play);
        play.Tap("Regions");
        play.StepUntil(() => play.Find<RegionMapPanel>() is { territoryButton: { } button } && play.Engine.WhyNotClickable(button) is null, "the regions map's season button", TimeSpan.FromSeconds(30));
        play.Context.Run(() => play.Engine.Click(play.Find<RegionMapPanel>()!.territoryButton!));
        play.StepUntil(() => play.Find<TerritorySeasonsMainPanel>() is { LeftPanel.countdownText.Text.Length: > 0 }, "the seasons window", TimeSpan.FromSeconds(30));
        play.StepFrames(30);

        long now = play.Server.UnixNow;
        string[] shown = play.Context.Read(() => play.Engine.ShownTexts().Select(text => text.Text).ToArray());
        Assert.Contains(shown, text => Reads(play, text, "The realm ends in ", realmEnd, now));
        Assert.Contains(shown, text => Reads(play, text, "The territory season ends in ", seasonEnd, now));

        play.Context.Run(() => play.Engine.TapKey(Zorvikar.Engine.Devices.KeyCode.Escape));
        play.StepFrames(30);
        while (play.Context.Read(ActivityManager.HasActivity))
        {
            play.Tap("X");
        }

        play.Tap("City");
        WaitForTheCity(play);
    }

    private static bool Reads(PlayThrough play, string text, string line, long end, long now) =>
        Enumerable.Range(0, 3).Any(late => text.Replace('\u00A0', ' ') == line + play.Context.Read(() => TimeUtils.GetTimeRemaining(end - now + late)));
}
