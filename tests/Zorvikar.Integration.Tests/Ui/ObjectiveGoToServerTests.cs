/*
 * Clicks the go-to button of an objectives widget in the running game and follows the claim to the
 * server and back. Show builds the widget on its own canvas with an objective it holds to be
 * collectable, and ClickGoTo expands the widget if needed and presses the button. Handlers
 * attached in the constructor gather reward bursts and objective events, which the tests read
 * after stepping. One test has the claim accepted and compares both sides; the other makes client
 * and server disagree, so that the claim is refused.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Ui;

/// <summary>The objectives widget's go-to claiming an objective through the local server's objective rule.</summary>
public sealed class ObjectiveGoToServerTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    private readonly List<CurrencyType> bursts = [];
    private readonly List<ObjectiveEventArgs> objectiveEvents = [];

    public ObjectiveGoToServerTests()
    {
        // The rig's field initialiser has run by now, so the game is up and PlayerEvents.Get() has
        // an instance to attach to.
        HudCurrencyTrail.BurstStarted += OnBurst;
        PlayerEvents.Get()!.ObjectiveEvent += OnObjectiveEvent;
    }

    public void Dispose()
    {
        // BurstStarted belongs to the type, not to the rig, so a handler left on it would outlive
        // this test and keep its lists alive. Both handlers are removed while the rig still
        // stands.
        HudCurrencyTrail.BurstStarted -= OnBurst;
        PlayerEvents.Get()?.ObjectiveEvent -= OnObjectiveEvent;
        rig.Dispose();
    }

    /// <summary>
    /// Reads the level from the server's record of player 1001, not from the client. A missing
    /// objectives list or a missing entry counts as level 0, so an objective never claimed needs no
    /// special case.
    /// </summary>
    private int ServerLevel(string subtype) =>
        (int?)(rig.Server.World.FindPlayer(1001)!.Copy()["objectives"] as JsonArray)?.OfType<JsonObject>()
            .FirstOrDefault(o => (string?)o["subtype"] == subtype)?["level"] ?? 0;

    [Fact]
    public void GoToOnACompleteObjectiveLevelsItUpOnTheServerThenFliesTheReward()
    {
        // Taken before the click, as the reward is checked as a difference.
        long food = rig.Player.CurrencySet.Quantity("currency3");
        HudQuestContainer widget = Show("research_agriculture");

        ClickGoTo(widget);
        // Waits for the end of the animation rather than for the new level, so that the reward's
        // burst has been recorded by the time it is checked.
        rig.Client.StepUntil(() => objectiveEvents.Any(e => e.EventType == ObjectiveEventArgs.ObjectiveEventType.CollectAnimationCompleted), "the collection's animation");

        Assert.EndsWith("objective_subtype=research_agriculture", rig.LastCall("/player/levelup_objective"));
        Assert.Equal(1, ServerLevel("research_agriculture"));
        Assert.Equal(1, rig.Player.GetObjective("research_agriculture")!.Level);
        // The reward is 250 of currency3 on the server and on the client alike: from 1000, both
        // would stand at 1250. A reward added twice on either side would fail.
        Assert.Equal(food + 250, rig.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency3"));
        Assert.Equal(food + 250, rig.Player.CurrencySet.Quantity("currency3"));
        // Comparing the whole list also rules out a second burst or one of another currency.
        Assert.Equal([CurrencyType.Food], bursts);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AClaimTheServerRefusesPutsTheClientOutOfStep()
    {
        // The client's farm is raised behind the server's back: the client believes the objective met, the server does not.
        rig.Home.GetStructureListByBuildingSubtype("farm")[0].SetLevel(3);
        HudQuestContainer widget = Show("build_farm");

        ClickGoTo(widget);
        rig.Client.StepUntil(() => rig.Client.Desyncs.Count > 0, "the refusal");


        // The client, out of step, is told so and reloads rather than keep its claim; the server keeps nothing.
        Assert.Contains(Error.Sync, rig.Client.Desyncs);
        // The claim was really sent, and sent once: the refusal came from the server, not from a
        // check in the client, and was not followed by a second try.
        Assert.Single(rig.Server.Calls, call => call.Path == "/player/levelup_objective");
        Assert.Equal(0, ServerLevel("build_farm"));
    }

    private HudQuestContainer Show(string subtype)
    {
        // The loading screen fades out over the game scene first.
        rig.Client.StepUntil(() => Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance is not { IsTransitionInProgress: true }, "the end of the transition");
        rig.Client.StepFrames(120);
        RectTransform canvas = UiObjects.Create("Objectives Canvas").WithSize(new Vector2(1280f, 720f));
        // The high sorting order puts this canvas above those with a lower one, so that a click
        // reaches the widget and not the game's own HUD; the raycaster below lets the canvas take
        // clicks.
        canvas.SceneObject.AddComponent<Canvas>().SortingOrder = 1000;
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        HudQuestContainer widget = HudQuestContainer.Blueprint.Instantiate(canvas.SceneObject);
        RectTransform rect = widget.SceneObject.EnsureRectTransform();
        // Anchors and pivot share the middle of the canvas's right edge, so the offset below
        // leaves the widget's right side one panel width in from that edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = new Vector2(-HudQuestContainer.PanelSize.X, 0f);
        widget.SceneObject.SetActive(true);
        rig.Client.StepFrames(2);

        // The objective is built from its mold rather than taken from the player, with the level
        // the widget aims at, so a test can show any subtype without preparing the player's list.
        var objective = new Objective(MoldManager.Get()!.GetMold<ObjectiveMold>(subtype)!) { Level = HudQuestContainer.chapterTargetLevel };
        widget.SetCurrentObjective(objective, true, false);
        rig.Client.StepFrames(90);
        // Guards the tests' precondition: if the objective were not collectable, the click would
        // not be a claim and later waits would fail with a less clear message.
        Assert.True(widget.IsObjectiveCollectable());
        return widget;
    }

    // A claimable objective shows collapsed; the arrow brings the go-to button back first.
    private void ClickGoTo(HudQuestContainer widget)
    {
        if (!widget.IsExpanded())
        {
            rig.Client.Engine.Click(widget.expandedUIToggle!);
            // Gives the widget time to unfold before the button is clicked at its place.
            rig.Client.StepFrames(60);
        }

        rig.Client.Engine.Click(widget.goToButton!);
        rig.Client.StepFrames(1);
    }

    private void OnBurst(CurrencyType currency, Vector2 from, int icons, float angle) => bursts.Add(currency);

    private void OnObjectiveEvent(object? sender, ObjectiveEventArgs args) => objectiveEvents.Add(args);
}
