/*
 * Clears an expansion in a city served by a local server and checks which tutorial, if any,
 * follows. A test first edits the served city if it needs to, then starts the client, because the
 * client takes the city as it stands at load. The clearance is ordered by a click, and the
 * server's clock and the client's TimerManager are then moved by the same 601 seconds. The end is
 * read on the client, as the structure gone and the dialogue shown, and on the server, as the
 * tutorial's recorded step.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// The program, headless, against the local server: clearing the north-east expansion from its radial starts the
/// pellan-levelling tutorial and clearing the east one the troop-training tutorial, once their ten minutes have run
/// on both clocks; the tutorial's first line is tapped and its step reaches the server. The expansions before them in
/// the clearing order are gone from the served city, as if cleared earlier.
/// </summary>
public sealed class ClearedExpansionTutorialByMouseTests : IDisposable
{
    /// <summary>
    /// Structure uids in the served city, in the order the expansions are cleared.
    /// </summary>
    private const long NorthUid = 6010;
    private const long NortheastUid = 6011;
    private const long EastUid = 6012;

    /// <summary>
    /// Shared with the server, so its time moves on when a test calls Advance; the client keeps its
    /// own time and must be moved separately.
    /// </summary>
    private readonly ManualClock serverClock = new();
    private readonly LoadingServer local;
    /// <summary>
    /// Stays null until a test starts the city, so Rig may be used only after that, and Dispose
    /// allows for a test that failed earlier.
    /// </summary>
    private LoadingRig? loaded;

    public ClearedExpansionTutorialByMouseTests() => local = new LoadingServer("cleared-expansion", serverClock);

    private LoadingRig Rig => loaded!;

    private static AbstractTutorialController Controller => Player.GetCurrentPlayer()!.Controller!.TutorialController!;

    /// <summary>
    /// The client goes before the server it talks to.
    /// </summary>
    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Each row holds the expansion to clear, those that must be gone before it, and the tutorial
    /// expected. The east one, 6012, needs both 6010 and 6011 gone.
    /// </summary>
    public static TheoryData<long, long[], string> Clearings => new()
    {
        { NortheastUid, [NorthUid], "zorvik_tutorial_level_up_pellans" },
        { EastUid, [NorthUid, NortheastUid], "zorvik_tutorial_training_troops" },
    };

    [Theory]
    [MemberData(nameof(Clearings))]
    public void ClearingTheExpansionFromItsRadialStartsItsTutorialOverTheCity(long uid, long[] clearedBefore, string tutorial)
    {
        RemoveFromServedCity(clearedBefore);
        loaded = StartCity(local);
        CityViewActionsPanel radial = SelectForRadial(Rig, uid);

        Click(Rig, radial.GetButton(CityTileActionType.DemolishBlockedStructure)!.button!, "the radial's clear");
        // A clearance travels as a structure upgrade, so this is the path to look for; code 0
        // below means the server took it.
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/upgrade"), "the clearance's answer");
        Assert.Equal(0, Assert.Single(local.Server.Answers, answer => answer.Call.Path == "/structure/upgrade").ErrorCode);
        // Thirty frames after the order is accepted nothing runs yet: the tutorial belongs to the
        // clearance's end, not its start.
        Rig.StepFrames(30);
        Assert.Null(Controller.activeTutorial);

        // One second past the 600 the clearance takes. Moving only one of the two clocks would
        // leave client and server disagreeing on whether it is done.
        serverClock.Advance(TimeSpan.FromSeconds(601));
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + 601);
        Rig.StepUntil(() => Player.GetCurrentHome()!.GetStructureByUid(uid) == null, "the expansion cleared");
        Rig.StepUntil(() => DialogueLine() != null, "the tutorial's first line over the city");

        Assert.Equal(tutorial, Controller.activeTutorial?.tutorialSubtype);
        Settle(Rig);
        Click(Rig, DialogueLine()!.continueButton!, "the dialogue");
        Rig.StepUntil(() => ServerStep(tutorial) == 1, "the line's step on the server");
        Assert.Empty(Rig.Desyncs);
    }

    // Clearing the north one, first in the order, starts nothing.
    [Fact]
    public void ClearingAnExpansionWithoutATutorialStartsNone()
    {
        loaded = StartCity(local);
        CityViewActionsPanel radial = SelectForRadial(Rig, NorthUid);

        Click(Rig, radial.GetButton(CityTileActionType.DemolishBlockedStructure)!.button!, "the radial's clear");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/upgrade"), "the clearance's answer");
        serverClock.Advance(TimeSpan.FromSeconds(601));
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + 601);
        Rig.StepUntil(() => Player.GetCurrentHome()!.GetStructureByUid(NorthUid) == null, "the expansion cleared");
        // Gives a tutorial time to appear before its absence is checked; the queue is checked too,
        // since one could be waiting without being active.
        Rig.StepFrames(60);

        Assert.Null(Controller.activeTutorial);
        Assert.Empty(Controller.GetQueuedTutorials());
    }

    private void RemoveFromServedCity(long[] uids) =>
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            JsonArray structures = state["cities"]![0]!["structures"]!.AsArray();
            // The matches are copied to a list first, because removing from the array while
            // walking it would throw.
            foreach (JsonNode? structure in structures.Where(structure => uids.Contains((long)structure!["uid"]!)).ToList())
            {
                structures.Remove(structure);
            }
        });

    /// <summary>
    /// Gives the panel only when its window is visible and it shows the active step's current
    /// substep, so a panel still holding another line counts as none.
    /// </summary>
    private static TutorialDialogPanel? DialogueLine() =>
        TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true } panel
        && Controller.activeTutorial?.GetActiveTutorialStep() is { } step && ReferenceEquals(panel.substep, step.GetSubstepByIndex(step.activeSubstep))
            ? panel
            : null;

    /// <summary>
    /// Null when the player has no tutorial records or none for this subtype, so a wait for step 1
    /// simply goes on. Two records for one subtype would throw.
    /// </summary>
    private long? ServerStep(string subtype) =>
        (long?)(local.Server.World.FindPlayer(1001)!.Copy()["tutorials"] as JsonArray)?.SingleOrDefault(record => (string?)record!["subtype"] == subtype)?["step"];
}
