/*
 * Tests the HUD panel that shows the player's current chapter objective: which one it picks, its
 * progress text, the hold after completion, folding, and the locks that refuse folding. Start
 * builds the world, the player's home city, the window rig and the texts; Farm, AdjustCounter and
 * Collected then set the player's progress; and Show puts the widget on the canvas. That order
 * matters, as the widget chooses its objective from the state it finds on waking. Animations and
 * holds advance by stepping the rig's engine, so the checks follow a step long enough for them to
 * finish.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Features.Tutorial.Lite;
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Small;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Objectives;

public sealed class HudQuestContainerTests : IDisposable
{
    // The chapter asks for farms at a level (one at level 5 unless a test says otherwise) and for a number of kills.
    private const string Documents = """
        {"counter": {"_subtypes": {"kills": {"name": "~kills"}}},
         "objective": {"_subtypes": {
           "build_farm": {"name": "~build_farm", "category": {"subtype": "category1"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": FARMS, "level": FARM_LEVEL}]}]},
           "defeat": {"name": "~defeat", "category": {"subtype": "category3"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "counter", "target_subtype": "kills", "quantity": KILLS}]}]},
           "chapter1": {"name": "~chapter1", "category": {"subtype": "category7"}, "levels": [{"subtype": "c0"},
              {"subtype": "c1", "requirements": [{"subtype": "objective", "target_subtype": "build_farm", "level": 1},
                                                 {"subtype": "objective", "target_subtype": "defeat", "level": 1}]}]}}}}
        """;

    /// <summary>
    /// These four are null until Start runs, so each test calls it before anything else.
    /// </summary>
    private PlayerWorld world = null!;
    private GameWindowRig rig = null!;
    private Player player = null!;
    private City home = null!;

    /// <summary>
    /// The null checks let a test that failed inside Start still be cleaned up. The player
    /// controller is reached through the world's session, so it has to be disposed before the
    /// world.
    /// </summary>
    public void Dispose()
    {
        rig?.Dispose();
        world?.Session.GetPlayerController()?.Dispose();
        world?.Dispose();
    }

    private void Start(int kills = 1000, int farms = 1, int farmLevel = 5, bool objectivesIn = true)
    {
        // Replace minds case, so KILLS turns into the number while the counter's own name, kills,
        // is left alone. With the defaults the document asks for 1 farm at level 5 and 1000 kills.
        string documents = Documents.Replace("FARM_LEVEL", Text(farmLevel)).Replace("FARMS", Text(farms)).Replace("KILLS", Text(kills));
        world = new PlayerWorld(documents, withInstanceManager: true);
        player = world.Login();
        home = new City("city", City.HomeSubtype);
        player.AddCity(home);
        // Marking the priority objectives as loaded lets the widget choose one as soon as it
        // wakes. Passing false leaves them unloaded, so that a test can load them while the panel
        // is already showing.
        if (objectivesIn)
        {
            world.Game.GetInstanceManager()!.ObjectiveCache!.PriorityObjectives.SetLoaded();
        }

        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        // The server file holds the objective names, whose {0} is filled with the target, and the
        // client file holds the widget's own phrases. They are separate language types, so a test
        // can replace the one without losing the other.
        var server = new LanguageFile();
        server.Add("~build_farm", "Farm to level {0}");
        server.Add("~defeat", "Defeat {0} foes");
        server.Add("~chapter1", "Chapter one");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        var client = new LanguageFile();
        client.Add("~script_claim_chapter_rewards_exclamation", "Claim your rewards!");
        client.Add("~script_objective_complete_claim_text", "Done! Claim with >>");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        // The objectives window takes its content from the factory by this name, so the blueprint
        // must be registered before a click on the widget opens the window.
        rig.Factory.SetContentBlueprint("ObjectivesPanel", Blueprint.Create("ObjectivesPanel", root =>
        {
            root.EnsureRectTransform().Stretch();
            root.AddComponent<ObjectivesPanel>();
        }));
    }

    /// <summary>
    /// The invariant culture keeps the number valid JSON whatever culture the machine runs under.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds a farm to the home city, where the structure requirement finds it, and returns it so
    /// that a test can raise its level later.
    /// </summary>
    private Structure Farm(int level)
    {
        var farm = new Structure("structure", "farm");
        farm.SetLevel(level);
        home.AddStructure(farm);
        return farm;
    }

    private HudQuestContainer Show()
    {
        HudQuestContainer widget = HudQuestContainer.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        RectTransform rect = widget.SceneObject.EnsureRectTransform();
        // With anchors and pivot at the right middle, the offset below puts the widget's right
        // edge one panel width in from the canvas's right edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = new Vector2(-HudQuestContainer.PanelSize.X, 0f);
        widget.SceneObject.SetActive(true);
        // Gives the widget time to pick its objective and finish unfolding, so that tests start
        // from a settled panel.
        rig.Engine.StepFor(1.5);
        return widget;
    }

    [Fact]
    public void TheFirstIncompleteMemberIsShownExpandedWithItsProgress()
    {
        Start();
        Farm(3);

        HudQuestContainer widget = Show();

        Assert.Equal("Farm to level 5", widget.infoText!.Text);
        // One farm is asked for, so progress is measured in levels: the farm's 3 against the
        // required 5.
        Assert.Equal("3/5", widget.progressText!.Text);
        Assert.True(widget.IsExpanded());
        Assert.Equal(1f, widget.canvasGroup!.Alpha, 2);
        Assert.True(widget.progressRow!.ActiveSelf);
        Assert.False(widget.objectiveCompleteRow!.ActiveSelf);
    }

    // "Drill the garrison: Barracks level 5" wrapped onto a third line, which stood on the panel's top edge: an
    // objective's line, however long its name, reads whole inside its row.
    [Theory]
    [InlineData("Farm to level {0}", "Farm to level 5")]
    [InlineData("Drill the garrison: Barracks level {0}", "Drill the garrison: Barracks level 5")]
    [InlineData("Drill the garrison and the whole of the outer guard: Barracks and Watchtowers level {0}", "Drill the garrison and the whole of the outer guard: Barracks and Watchtowers level 5")]
    public void AnObjectivesLineStaysInsideItsRowHoweverLongItsName(string name, string whole)
    {
        Start();
        Farm(3);
        // The name is replaced before Show, because the widget composes and fits its line when it
        // displays the objective.
        var server = new LanguageFile();
        server.Add("~build_farm", name);
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);

        HudQuestContainer widget = Show();

        var line = widget.infoText!;
        Rect row = ((RectTransform)widget.infoRow!.Transform).Rect;
        Rect text = ((RectTransform)line.Transform).Rect;
        float drawn = line.Layout.Size.Y;
        // The text may not be higher than its row, nor than its own rectangle by more than half a
        // unit, which allows for rounding in the layout.
        Assert.True(drawn <= row.Height && drawn <= text.Height + 0.5f, $"{line.Text}: {drawn} high on {line.Layout.LineCount} lines in a row of {row.Height}");
        // Cut, if at all, between words, and said to be cut.
        Assert.True(line.Text == whole || (line.Text.EndsWith('\u2026') && whole.StartsWith(line.Text[..^1] + " ", StringComparison.Ordinal)), line.Text);
        // The line may be shrunk to fit, but no further than the smallest readable size; past that
        // it has to be cut instead.
        Assert.True(line.FontSize >= UiTextSizes.Smallest, $"{line.Text} at {line.FontSize}");
    }

    [Fact]
    public void AnObjectivesPathReadInAfterThePanelWokeBringsItsFirstIncompleteMember()
    {
        Start(objectivesIn: false);
        Farm(3);
        HudQuestContainer widget = Show();
        Assert.Null(widget.CurrentObjective);

        // The widget has already woken without an objective, so it must notice the loading itself;
        // the test makes no call on the widget after this.
        world.Game.GetInstanceManager()!.ObjectiveCache!.PriorityObjectives.SetLoaded();
        rig.Engine.StepFor(1.5);

        Assert.Equal("build_farm", widget.CurrentObjective?.Subtype);
        Assert.Equal(("Farm to level 5", "3/5"), (widget.infoText!.Text, widget.progressText!.Text));
        Assert.True(widget.IsExpanded());
    }

    [Fact]
    public void ACompleteMemberIsHeldFiveSecondsThenTheNextIsShown()
    {
        Start();
        Structure farm = Farm(3);
        HudQuestContainer widget = Show();

        farm.SetLevel(5);
        // The farm now meets its target, and this call makes the widget look at the objective
        // again at once, which starts the hold.
        widget.UpdateCurrentObjective(false);
        // 4.5 seconds is still inside the five-second hold. The later 2.0 brings the total to 6.5,
        // which leaves time for the change to the next member.
        rig.Engine.StepFor(4.5);
        Assert.True(widget.objectiveCompleteRow!.ActiveSelf);
        Assert.Equal("build_farm", widget.CurrentObjective!.Subtype);
        Assert.Equal(("Farm to level 5", "Done! Claim with >>"), (widget.infoText!.Text, widget.objectiveCompleteText!.Text));
        Assert.True(widget.objectiveCompleteText.SceneObject.ActiveInHierarchy);

        rig.Engine.StepFor(2.0);

        Assert.Equal("defeat", widget.CurrentObjective!.Subtype);
        Assert.Equal("Defeat 1000 foes", widget.infoText!.Text);
        Assert.False(widget.objectiveCompleteRow.ActiveSelf);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 1000 is written plainly and 1001 gets a
    /// separator.
    /// </summary>
    [Theory]
    [InlineData(1000, "Defeat 1000 foes")]
    [InlineData(1001, "Defeat 1,001 foes")]
    public void ATargetAboveAThousandIsGrouped(int kills, string line)
    {
        Start(kills);
        Farm(5);

        Assert.Equal(line, Show().infoText!.Text);
    }

    /// <summary>
    /// For a single structure the highest level counts, so levels 3 and 4 towards 5 give 4/5. For
    /// several, the farms that reach the level are counted: two at level 1 give 2/3, and of levels
    /// 2, 4 and 6 against level 4 the last two count, again 2/3.
    /// </summary>
    [Theory]
    [InlineData(1, 5, new[] { 3, 4 }, "4/5")]
    [InlineData(3, 1, new[] { 1, 1 }, "2/3")]
    [InlineData(3, 4, new[] { 2, 4, 6 }, "2/3")]
    public void AStructureRequirementCountsByItsKindOfMatch(int quantity, int level, int[] levels, string progress)
    {
        Start(farms: quantity, farmLevel: level);
        foreach (int each in levels)
        {
            Farm(each);
        }

        HudQuestContainer widget = Show();
        // A met member is passed over for the next one, so the farm objective is put on display itself.
        widget.SetCurrentObjective(new Zorvikar.Client.Data.Model.Campaign.Objective(world.Molds.GetMold<Zorvikar.Client.Data.Documents.Campaign.ObjectiveMold>("build_farm")!), true, false);
        rig.Engine.StepFor(1.5);

        Assert.Equal(progress, widget.progressText!.Text);
    }

    [Fact]
    public void AChapterWhoseMembersAreCollectedShowsTheClaimTextCollapsed()
    {
        Start();
        Farm(5);
        player.AdjustCounter("kills", 1000);
        // Meeting the targets is not enough to claim the chapter: it asks for both objectives at
        // level 1, which Collected gives the player.
        Collected("build_farm");
        Collected("defeat");

        HudQuestContainer widget = Show();

        Assert.Equal("chapter1", widget.CurrentObjective!.Subtype);
        Assert.Equal("Claim your rewards!", widget.infoText!.Text);
        Assert.True(widget.chapterCompleteHeader!.ActiveSelf);
        Assert.False(widget.IsExpanded());
        Assert.True(widget.IsObjectiveCollectable());
    }

    [Fact]
    public void AChapterThatCannotBeClaimedOpensTheObjectivesOnOperations()
    {
        Start();
        Farm(5);
        player.AdjustCounter("kills", 1000);
        HudQuestContainer widget = Show();
        Assert.Equal("chapter1", widget.CurrentObjective!.Subtype);
        // Progress is the same as in the test above except that neither member has been collected,
        // so the chapter is on display but cannot be claimed.
        Assert.False(widget.IsObjectiveCollectable());

        rig.Engine.Click(widget.goToButton!);
        rig.Engine.Step();

        ZorvikWindow window = rig.Factory.GetObjectivesWindow()!;
        Assert.True(window.SceneObject.ActiveInHierarchy);
        // The click must open the window and also choose the tab, so the content panel is asked
        // which tab it shows.
        Assert.Equal(ObjectivesTabType.Operations, ((ObjectivesPanel)window.GetContentPanel()!).shownTab);
    }

    [Fact]
    public void GoToOnAnOpenPanelStartsTheGuideAndCollapses()
    {
        Start();
        HudQuestContainer widget = Show();

        rig.Engine.Click(widget.goToButton!);
        rig.Engine.StepFor(1.0);

        // The widget stands without the rest of the HUD: the build guide starts, finds no build menu and ends, leaving
        // nothing running (the guide through the whole HUD is clicked in the program's tests).
        Assert.Null(CorePlayerController.GetLiteActionInProgress());
        Assert.False(widget.IsExpanded());
    }

    [Fact]
    public void TheArrowFoldsThePanelOutAndBackIn()
    {
        Start();
        HudQuestContainer widget = Show();
        var states = new List<bool>();
        // Subscribing after Show leaves the panel's first unfolding out of the list, so it holds
        // just the states of the two clicks.
        widget.ContainerStateEvent += states.Add;

        rig.Engine.Click(widget.expandedUIToggle!);
        // The fold has to finish before the next click, both to read the final alpha and to begin
        // the unfolding from a settled state.
        rig.Engine.StepFor(1.0);
        Assert.Equal(0f, widget.canvasGroup!.Alpha, 2);
        rig.Engine.Click(widget.expandedUIToggle!);
        rig.Engine.StepFor(1.0);

        Assert.Equal([false, true], states);
        Assert.Equal(1f, widget.canvasGroup.Alpha, 2);
        // Unfolded, the panel is offset by the arrow's size, so it starts where the arrow button
        // ends.
        Assert.Equal(HudQuestContainer.ArrowSize, widget.expandedUI!.AnchoredPosition.X, 1);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void TheArrowIsDrawnOnItsButtonPointingTheWayTheNextTapMovesThePanel(bool open, float pointing)
    {
        Start();
        HudQuestContainer widget = Show();
        // The button's place is taken while the panel is open, to compare with its place after the
        // fold.
        Rect openFace = WindowRectOf(widget.expandedUIToggle!.RectTransform);
        RecordingDrawContext drawn = rig.Engine.Record();

        if (!open)
        {
            rig.Engine.Click(widget.expandedUIToggle!);
        }

        rig.Engine.StepFor(1.0);

        // The button stays at the widget's left edge while the panel slides away from it.
        Rect face = WindowRectOf(widget.expandedUIToggle!.RectTransform);
        Rect whole = WindowRectOf(widget.SceneObject.EnsureRectTransform());
        Assert.Equal(openFace, face);
        Assert.Equal(whole.X, face.X, 0.5f);
        Assert.Equal(whole.Center.Y, face.Center.Y, 0.5f);

        // Open, the panel draws beside the button; folded, it is faded out and only the button and its arrow draw.
        Rect panel = WindowRectOf(widget.expandedUI!);
        // Open, the allowed area is the rectangle around both button and panel; folded, it is the
        // button alone, so a panel that was still drawn would fall outside it.
        Rect shown = open ? Rect.FromMinMax(Vector2.Min(face.Min, panel.Min), Vector2.Max(face.Max, panel.Max)) : face;
        // Assert.All passes on an empty list, so this makes sure that something was drawn at all.
        Assert.NotEmpty(drawn.Calls);
        Assert.All(drawn.Calls, call => Assert.True(
            Inside(call.Area, shown), $"{call.Kind} \"{call.Text}\" drawn at {call.Area}, outside {shown}"));

        ExpandArrowGeometry.AssertPointsFromItsButton(rig.Engine, widget.expandedUIToggleScript!, face, pointing);
    }

    /// <summary>
    /// The rows cover the display lock refusing to open, the tutorial lock refusing to open, and
    /// the tutorial lock refusing to fold.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, true, false)]
    public void ALockRefusesWithoutCallingBack(bool display, bool tutorial, bool show)
    {
        Start();
        HudQuestContainer widget = Show();
        if (show)
        {
            // To test a refused opening the panel must be folded first, and before the locks are
            // set, or this call would be refused as well.
            widget.ShowExpandedUI(false, null, true);
        }

        widget.SetDisplayLock(display);
        if (tutorial)
        {
            widget.SetTutorialLock(true);
        }

        int events = 0;
        // The handler is added after the preparation above, so that folding the panel there does
        // not count as an event.
        widget.ContainerStateEvent += _ => events++;
        bool called = false;

        widget.ShowExpandedUI(show, () => called = true, false);
        rig.Engine.StepFor(1.0);

        // A refusal leaves the panel as it was, so IsExpanded is the opposite of what was asked
        // for. No state event is raised and the callback is not run.
        Assert.Equal((!show, 0, false), (widget.IsExpanded(), events, called));
    }

    private Rect WindowRectOf(RectTransform rect) => ExpandArrowGeometry.WindowRectOf(rig.Engine, rect);

    private static bool Inside(Rect inner, Rect outer) => ExpandArrowGeometry.Inside(inner, outer);

    /// <summary>
    /// Records an objective as collected by giving the player a copy at level 1, the level that the
    /// chapter's two requirements ask for. The cast turns the document's mold into a player's
    /// objective, and an unknown subtype would fail here.
    /// </summary>
    private void Collected(string subtype)
    {
        var objective = (Zorvikar.Client.Data.Model.Campaign.Objective)world.Molds.GetMold<Zorvikar.Client.Data.Documents.Campaign.ObjectiveMold>(subtype)!;
        objective.Level = 1;
        player.AddObjective(objective);
    }

}
