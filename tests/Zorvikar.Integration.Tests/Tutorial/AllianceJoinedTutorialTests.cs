/*
 * Follows an alliance join from the lookup, through the join and the objective's collection, to
 * the tutorial that waits behind the reward window. LookUp fetches the Alliance that
 * AllianceJoinTask needs, and CollectCalls counts the collection requests that reached the server.
 * The tests close the reward window themselves with ActivityManager.Close, because the tutorial
 * does not start while it is open.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// Joining an alliance collects the alliance objective on both sides and shows its reward; the alliance's tutorial starts
/// only once that window has closed. A join the server refuses collects and teaches nothing.
/// </summary>
public sealed class AllianceJoinedTutorialTests : IDisposable
{
    private const string Joined = "zorvik_tutorial_alliance_joined";
    private const string Objective = "objective_alliance_join";
    private const long OpenAlliance = 501;

    private readonly GameRig rig = GameRig.Start();

    public AllianceJoinedTutorialTests() => Settle(rig.Client);

    public void Dispose() => rig.Dispose();

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    [Fact]
    public void AJoinCollectsTheObjectiveShowsItsRewardAndThenStartsTheAlliancesTutorial()
    {
        // Read before the join, as the baseline for the 50 that the collection adds.
        long serverGems = rig.ServerPlayer.CurrencyQuantity("currency1");

        Assert.True(rig.Run(new AllianceJoinTask(LookUp(OpenAlliance))));
        rig.Client.StepUntil(() => ActivityManager.HasActivity() && CollectCalls() == 1, "the reward window and the collection");
        // A logged call may not have been answered yet, so the server's balance is compared only
        // after the answer exists.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/player/levelup_objective"), "the collection's answer");

        // The reward window is still open at this point, so the tutorial must not have started.
        Assert.Null(Controller.activeTutorial);
        Assert.Equal(1, rig.Player.GetObjective(Objective)?.Level);
        Assert.Equal(serverGems + 50, rig.ServerPlayer.CurrencyQuantity("currency1"));

        ActivityManager.Close(false);
        rig.Client.StepFrames(2);

        Assert.Equal(Joined, Controller.activeTutorial?.tutorialSubtype);
        // Still one: neither closing the window nor starting the tutorial may collect the
        // objective again.
        Assert.Equal(1, CollectCalls());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void TheWelcomeOverTheCityGivesTheChatBackOnceItIsTappedAway()
    {
        Assert.True(rig.Run(new AllianceJoinTask(LookUp(OpenAlliance))));
        rig.Client.StepUntil(() => ActivityManager.HasActivity() && CollectCalls() == 1, "the reward window and the collection");
        ActivityManager.Close(false);
        rig.Client.StepUntil(() => TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true }, "the welcome", TimeSpan.FromSeconds(10));
        Settle(rig.Client);
        // Shows that the menu really is hidden during the welcome; without this, finding it active
        // at the end would prove nothing.
        Assert.False(BaseHud.Instance!.FrontBottomHudMenu!.SceneObject.ActiveSelf);

        Click(rig.Client, TutorialUIController.Instance!.DialogPanel!.continueButton!, "the welcome");
        rig.Client.StepUntil(() => Controller.activeTutorial == null, "the welcome's end", TimeSpan.FromSeconds(10));

        Assert.True(BaseHud.Instance!.FrontBottomHudMenu!.SceneObject.ActiveSelf);
        Assert.True(BaseHud.Instance.FrontLeftHUDMenu!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AJoinTheServerRefusesCollectsAndTeachesNothing()
    {
        // Looked up before the limit is lowered, so the client holds the earlier listing and the
        // refusal has to come from the server.
        Alliance listed = LookUp(OpenAlliance);
        // A limit of one member leaves no room for a joiner beside an existing member.
        rig.Server.World.Update(rig.Server.World.FindAlliance(OpenAlliance)!, json => json["max_members"] = 1);

        Assert.False(rig.Run(new AllianceJoinTask(listed)));
        // Gives a mistaken collection or tutorial some frames to appear before their absence is
        // asserted.
        rig.Client.StepFrames(10);

        // The refusal's own message may be open; with it closed no tutorial waits behind it.
        while (ActivityManager.HasActivity())
        {
            ActivityManager.Close(false);
            rig.Client.StepFrames(2);
        }

        Assert.Equal(0, CollectCalls());
        Assert.Null(Controller.activeTutorial);
        Assert.Null(rig.Player.GetObjective(Objective));
    }

    private int CollectCalls() => rig.Server.Calls.Count(call => call.Path == "/player/levelup_objective");

    private Alliance LookUp(long uid)
    {
        var task = new AllianceLookupTask(uid);
        Alliance? found = null;
        // Subscribed before the task runs so the event cannot be missed. A sender that is not an
        // Alliance leaves found null, and the wait below goes on.
        task.AllianceReceived += (sender, _) => found = sender as Alliance;
        Assert.True(rig.Run(task));
        rig.Client.StepUntil(() => found != null, "the looked-up alliance");
        return found!;
    }
}
