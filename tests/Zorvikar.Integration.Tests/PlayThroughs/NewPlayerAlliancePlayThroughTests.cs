using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tutorial;

using static Zorvikar.Integration.Tests.PlayThroughs.ExistingPlayerPlayThroughTests;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// A new player, the first-time tutorial played to its end, joins the recommended alliance from its profile: the
/// member window shows the leader, power and member count as the profile named them and the server holds them, right
/// after the join and again after a restart on the folder.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class NewPlayerAlliancePlayThroughTests : IDisposable
{
    private const int FramesPerSubstep = 3600;
    private const long OpenAlliance = 501;

    private readonly string folder = PlayThrough.NewDataFolder("new-alliance");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheMemberWindowAfterANewPlayersJoinShowsTheProfilesLeaderAndTheServersFiguresThenAndAfterARestart()
    {
        using (var play = new PlayThrough(folder, clock))
        {
            play.AcceptTheTerms();
            play.StepUntil(() => play.Player?.Controller?.TutorialController?.activeTutorial is not null, "the first tutorial", TimeSpan.FromMinutes(2));
            bool ended = false;
            play.Context.Run(() => CorePlayerEvents.Get()!.TutorialEvent += (_, args) => ended |= args is TutorialEventArgs { eventType: TutorialEventType.FTUECompleted });
            var hand = new TutorialHand(play, play.Player!.Controller!.TutorialController!, () => play.PassUntil(
                () => play.Player?.GetMarches() is not [{ Stage: MarchStage.Marching }], "the march's arrival at the tower", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1)));
            play.Context.Run(() => hand.PlaySequence(() => ended, static (_, _) => { }, FramesPerSubstep));
            LeaveTheDaysReward(play);

            play.Tap("Alliance");
            play.Tap("Join");
            TapShown(play, "View", 0);
            play.StepUntil(() => play.Find<JoinAlliancePanel>() is { allianceNumMembers.Text: ['1', '/', ..] }, "the profile's members", TimeSpan.FromSeconds(30));
            JoinAlliancePanel profile = play.Find<JoinAlliancePanel>()!;
            var before = play.Context.Read(() => (profile.leaderNameText!.Text, profile.alliancePower!.Text, profile.allianceNumMembers!.Text));
            Assert.Equal(Held(play), before);

            play.Tap("Join");
            play.StepUntil(() => play.Player?.GetAllianceUid() == OpenAlliance, "the alliance in the client's copy", TimeSpan.FromMinutes(1));
            play.Tap("Continue");
            Assert.Equal(Held(play), Shown(play, false));
            Assert.Equal(before.Item1, Shown(play, false).Leader);
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }

        using (var again = new PlayThrough(folder, clock))
        {
            again.StepUntil(() => again.Player?.NetworkAlliance is not null, "the city with the alliance after the restart", TimeSpan.FromMinutes(2));
            LeaveTheDaysReward(again);
            again.Tap("Alliance");
            Assert.Equal(Held(again), Shown(again, true));
            Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
        }
    }

    /// <summary>Closes the day's reward, offered over the city at each start while unclaimed, by its X.</summary>
    private static void LeaveTheDaysReward(PlayThrough play)
    {
        play.StepUntil(() => ActivityUtils.GetActivePanel() is DailyRewardsPanel, "the day's reward offered", TimeSpan.FromMinutes(1));
        play.StepFrames(30);
        play.Tap("X");
        play.StepFrames(120);
    }

    /// <summary>
    /// The member window's leader, power and member count on the first frame its page shows the alliance; after a
    /// restart, with no member list held yet, once its lookup has answered.
    /// </summary>
    private static (string Leader, string Power, string Members) Shown(PlayThrough play, bool lookedUp)
    {
        play.StepUntil(() => play.Find<AllianceInformationPanel>() is { alliance: not null }, "the member window", TimeSpan.FromSeconds(30));
        AllianceInformationPanel page = play.Find<AllianceInformationPanel>()!;
        if (lookedUp)
        {
            // The count reads as coming until the lookup answers.
            play.StepUntil(() => play.Context.Read(() => page.memberCountText!.Text is { Length: > 0 } count && count != AllianceInformationPanel.Loading),
                "the page's member count", TimeSpan.FromSeconds(30));
        }

        return play.Context.Read(() => (page.allianceLeaderNameText!.Text, page.alliancePower!.Text, page.memberCountText!.Text));
    }

    /// <summary>The server's leader name, summed power and member count of the open alliance, as the screens write them.</summary>
    private static (string Leader, string Power, string Members) Held(PlayThrough play)
    {
        var members = play.Server.World.AllPlayerUids().Select(uid => play.Server.World.FindPlayer(uid)!.Copy())
            .Where(json => (long?)json["alliance"] == OpenAlliance).ToList();
        string leader = (string)members.Single(json => (string?)json["alliance_rank"]?["subtype"] == "leader")["name"]!;
        long power = members.Sum(json => (long?)json["power"] ?? 0);
        return (leader, FormatUtils.LargeValueFormat(power), members.Count + "/50");
    }
}
