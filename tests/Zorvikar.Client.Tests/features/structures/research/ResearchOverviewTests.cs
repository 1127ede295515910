/*
 * Drives the research window's widgets against a logged-in test player and checks lab states, a
 * lab's progress bar, a topic's countdown, the dials' segments and captions, and the lookup from
 * category word to dial. xUnit builds the class anew for each test, so engine and player world are
 * not shared between them. Login comes before a widget is built, because Init is given no player
 * and the widgets read the current one. Show and ShowPage then make the widget, while tests that
 * need a canvas or a lone component instantiate a blueprint themselves.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The research window's overview: its labs by researchers and running research, its dial segments, and its category words.</summary>
public sealed class ResearchOverviewTests : IDisposable
{
    /// <summary>
    /// The researchers stat gives one researcher before any buff, and the buff entry lets Login
    /// raise that number. Category names that start with a tilde are language keys, which the
    /// caption test translates.
    /// </summary>
    private const string Documents = """
        {"stat": {"value": 1.0, "modifier": 1.0, "_subtypes": {"researchers": {"name": "Researchers"}}},
         "buff": {"_subtypes": {"researchers": {}}},
         "research_category": {"_subtypes": {"category_battle_1": {"name": "~research_category_battle"}, "category_battle_2": {"name": "Battle II"},
           "category_economy_1": {"name": "~research_category_economy"}, "category_development_1": {"name": "~research_category_development"},
           "category_army_training_1": {"name": "~research_category_army_training"}, "category_pellan_1": {"name": "~research_category_pellan"}}},
         "research": {"_subtypes": {
           "drill": {"name": "Drill", "category": {"subtype": "category_battle_1"}, "levels": [{}, {"upgrade_cost": 100}]},
           "march": {"name": "March", "category": {"subtype": "category_battle_1"}, "levels": [{}, {"upgrade_cost": 100}]}}}}
        """;

    /// <summary>
    /// Field initialisers run in textual order, so the engine starts before the player world is
    /// built; Dispose releases them in reverse.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Labs fill in order: one busy lab per running topic, idle ones up to the researcher count,
    /// then locked ones. Two researchers with one running topic give busy, then idle. Comparing
    /// whole sequences also fixes the number of labs at two.
    /// </summary>
    [Theory]
    [InlineData(1, 0, ProgressComponentState.Idle, ProgressComponentState.Locked)]
    [InlineData(2, 1, ProgressComponentState.Busy, ProgressComponentState.Idle)]
    [InlineData(2, 2, ProgressComponentState.Busy, ProgressComponentState.Busy)]
    public void TheLabsAreBusyWithTheRunningResearchThenIdleForAFreeResearcherThenLocked(int researchers, int running, ProgressComponentState first, ProgressComponentState second)
    {
        Login(researchers, running);

        ResearchCategoriesOverview overview = Show();

        Assert.Equal([first, second], overview.LabComponents.Select(lab => lab.progressComponentState));
        Assert.Equal(running > 0 ? "drill" : null, overview.LabComponents[0].GetResearch()?.Subtype);
    }

    // A locked lab's frame shows the lock's picture where an idle lab shows its own, and the word on a line along the
    // frame's foot, clear of that picture: across the frame's middle the word stood where the picture belongs.
    [Fact]
    public void ALockedLabShowsTheLockPictureWithItsWordUnderIt()
    {
        Login(1, 0);
        // A canvas is used here, unlike in Show, because the test compares drawn rectangles on the
        // screen.
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        ResearchCategoriesOverview overview = ResearchCategoriesOverview.Blueprint.Instantiate<ResearchCategoriesOverview>(scene.GetCanvas()!.SceneObject, Zorvikar.Engine.Blueprints.BlueprintPlacement.Normalised2D);
        overview.SceneObject.SetActive(true);
        overview.Init(null);
        engine.StepFor(1);
        ResearchLabComponent locked = overview.LabComponents[1];
        Assert.Equal(ProgressComponentState.Locked, locked.progressComponentState);

        // Recording has to begin before the step whose drawing it captures.
        using var frame = engine.RecordDrawing();
        engine.Step();

        // The other lab is drawn in the same frame, so graphics are kept by their owning lab;
        // otherwise the Single calls below could meet two icon frames.
        var drawn = frame.Drawn.Where(d => d.SceneObject.GetComponentInParent<ResearchLabComponent>() == locked).ToList();
        Rect iconFrame = drawn.Single(d => d.SceneObject.Name == "Icon Frame").Rect;
        // The picture shows once it has loaded, which this world's sprite maps do not: its place is read from its rect.
        Transform? picture = locked.lockedIconContainer!.Transform.Find("Lock Icon");
        Assert.NotNull(picture);
        Rect lockPicture = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect((Zorvikar.Engine.Ui.RectTransform)picture, null);
        Rect word = drawn.Single(d => d.Text == "Locked").Rect;
        Assert.False(word.Overlaps(lockPicture), $"the word {word} stands on the lock's picture {lockPicture}");
        Assert.True(word.Y >= iconFrame.Y && word.YMax <= iconFrame.YMax && word.X >= iconFrame.X && word.XMax <= iconFrame.XMax, $"the word {word} stands within the frame {iconFrame}");
        // A word beside the picture at the same height would pass the overlap check, so the
        // vertical spans must be apart as well.
        Assert.True(word.YMax <= lockPicture.Y || word.Y >= lockPicture.YMax, $"the word {word} stands on a line of its own beside the picture {lockPicture}");
    }

    [Fact]
    public void ABusyLabsBarShowsTheShareOfItsResearchDone()
    {
        Login(2, 0);
        ResearchLabComponent lab = ResearchLabComponent.Blueprint.Instantiate();
        lab.SceneObject.SetActive(true);
        Zorvikar.Client.Data.Model.Researches.Research research = Player.GetCurrentPlayer()!.GetResearch().Single(r => r.Subtype == "drill");
        // With 25 of 100 seconds left, 75 are done, and the bar stands at 75 / 100 = 0.75. Login
        // started nothing, so the timer is set by hand.
        research.SetUpgradeTimer(new UpgradeTimer(research, PlayerWorld.ServerTime + 25, 100, false));

        lab.Init(new EngineComponentContext(lab, null), research, 1);
        lab.Tick(1);

        Assert.Equal(0.75f, lab.timerProgress!.Value, 3);
        Assert.Equal(ProgressComponentState.Busy, lab.progressComponentState);
    }

    // The first tick comes at the shortest period; from then on the countdown is rewritten once a second of game time.
    [Fact]
    public void ARunningTopicsCountdownIsWrittenOnItsFirstTickThenOnceASecond()
    {
        // Login sets drill to finish 50 seconds after the server time, hence the 50 in the first
        // text.
        Login(2, 1);
        Zorvikar.Client.Data.Model.Researches.Research research = Player.GetCurrentPlayer()!.GetResearch().Single(r => r.Subtype == "drill");
        ResearchTreeNodeComponent node = ResearchTreeNodeComponent.Blueprint.Instantiate();
        node.SceneObject.SetActive(true);
        ResearchSlotIconComponent icon = node.researchNodeIconComponent!;

        icon.StyleInProgress(1, true, research.GetUpgradeTimer());
        engine.Step();

        Assert.Equal(TimeUtils.GetTimeDurationText(50), icon.nodeText!.Text);
        Assert.True(Ticker.Get(false)!.Contains(1000, icon));
        // The world's clock moves on three seconds, leaving 47, but the text waits for the 1000 ms
        // ticker. After 0.5 seconds of engine time it still reads 50; after 0.5 + 0.6 = 1.1
        // seconds it reads 47.
        world.Tick(3);
        engine.StepFor(0.5);
        Assert.Equal(TimeUtils.GetTimeDurationText(50), icon.nodeText.Text);
        engine.StepFor(0.6);
        Assert.Equal(TimeUtils.GetTimeDurationText(47), icon.nodeText.Text);
    }

    /// <summary>
    /// Tier 2 lights two segments, but tier 6 lies beyond the dial's segments and lights none,
    /// rather than filling the dial.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(6, 0)]
    public void TheDialLightsASegmentPerTierReachedAndNoneForATierBeyondIt(int reached, int lit)
    {
        Login(1, 0);
        ResearchCategoriesOverview overview = Show();
        ResearchDialCategoryComponent dial = overview.GetResearchDialCategoryComponent(ResearchCategoryType.Army)!;
        dial.SetSegments(reached);

        Assert.Equal(lit, dial.researchTierSegments.Count(segment => segment.SceneObject.ActiveSelf));
    }

    // The plates were captioned with short words of their own ("DEVELOP", "TRAINING") whatever the language: each now
    // reads its category's name from the language files, whole, on the plate, clear of its picture and its segments,
    // the type made smaller for a name that would otherwise break inside a word.
    [Theory]
    [InlineData("Battle", "Economy", "Development", "Army Training", "Hunters")]
    [InlineData("Kampf", "Wirtschaft", "Entwicklung", "Heeresausbildung", "Jäger")]
    public void EachDialPlateReadsItsCategorysNameInThePlayersLanguageWhole(string army, string economy, string development, string warfare, string hunter)
    {
        var server = new LanguageFile();
        // Names, keys and the categories array below run in parallel and must keep one order: the
        // battle key captions the Army dial, army_training Warfare and pellan Hunter.
        string[] names = [army, economy, development, warfare, hunter];
        string[] keys = ["~research_category_battle", "~research_category_economy", "~research_category_development", "~research_category_army_training", "~research_category_pellan"];
        for (int i = 0; i < keys.Length; i++)
        {
            server.Add(keys[i], names[i]);
        }

        Login(1, 0);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        // The language file is set before the overview is instantiated, so the names can be looked
        // up when the captions are written.
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        ResearchCategoriesOverview overview = ResearchCategoriesOverview.Blueprint.Instantiate<ResearchCategoriesOverview>(scene.GetCanvas()!.SceneObject, Zorvikar.Engine.Blueprints.BlueprintPlacement.Normalised2D);
        overview.SceneObject.SetActive(true);
        overview.Init(null);
        engine.StepFor(1);

        using var frame = engine.RecordDrawing();
        engine.Step();

        ResearchCategoryType[] categories = [ResearchCategoryType.Army, ResearchCategoryType.Economy, ResearchCategoryType.Development, ResearchCategoryType.Warfare, ResearchCategoryType.Hunter];
        for (int i = 0; i < categories.Length; i++)
        {
            ResearchDialCategoryComponent dial = overview.GetResearchDialCategoryComponent(categories[i])!;
            var drawn = frame.Drawn.Where(d => d.SceneObject.GetComponentInParent<ResearchDialCategoryComponent>() == dial).ToList();
            Zorvikar.Engine.Ui.Rendering.DrawnGraphic caption = drawn.Single(d => d.IsText);
            // A line break counts as a space, so a name set on two lines still equals its plain
            // form.
            Assert.Equal(names[i], caption.Text!.Replace("\n", " ", StringComparison.Ordinal));
            // A name may take one line per word: two for Army Training, one for Heeresausbildung.
            // More lines than words means that a word was split.
            Assert.True(caption.Lines <= names[i].Split(' ').Length, $"\"{names[i]}\" breaks inside a word over {caption.Lines} lines");
            Rect plate = drawn.Single(d => ReferenceEquals(d.Graphic, dial.background)).Rect;
            Assert.True(caption.Rect.X >= plate.X && caption.Rect.XMax <= plate.XMax && caption.Rect.Y >= plate.Y && caption.Rect.YMax <= plate.YMax, $"\"{names[i]}\" {caption.Rect} stands out of its plate {plate}");
            Rect picture = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect(dial.researchCategoryIcon!.RectTransform, null);
            // The segments' common parent is measured, so the caption must clear the whole group
            // and not just the first segment.
            Rect segments = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect((Zorvikar.Engine.Ui.RectTransform)dial.researchTierSegments[0].Transform.Parent!, null);
            Assert.False(caption.Rect.Overlaps(picture), $"\"{names[i]}\" {caption.Rect} stands on the category's picture {picture}");
            Assert.False(caption.Rect.Overlaps(segments), $"\"{names[i]}\" {caption.Rect} stands on the tier segments {segments}");
        }
    }

    /// <summary>
    /// The word need not match the enum's name: pellan gives the Hunter dial.
    /// </summary>
    [Theory]
    [InlineData("pellan", ResearchCategoryType.Hunter)]
    [InlineData("army", ResearchCategoryType.Army)]
    public void ACategoryWordGivesItsDial(string word, ResearchCategoryType category)
    {
        Login(1, 0);
        ResearchTreeOverviewPanelState page = ShowPage();

        Assert.Equal(category, page.GetCategoryButton(word)!.ResearchCategory);
    }

    /// <summary>
    /// Although battle occurs in subtypes such as category_battle_1, the Army dial answers to army.
    /// An unknown word gives null and a logged error, not an exception.
    /// </summary>
    [Fact]
    public void AnUnknownCategoryWordIsLoggedAndGivesNoDial()
    {
        Login(1, 0);
        ResearchTreeOverviewPanelState page = ShowPage();

        Assert.Null(page.GetCategoryButton("battle"));
        Assert.Contains("Unrecognised research category: [battle]", world.Log.Errors);
    }

    /// <summary>
    /// Sets topics running in the order drill, march. A running topic gets an upgrade_ts 50 seconds
    /// ahead of the server time, an idle one 0; a count above 2 adds nothing, as there are two
    /// topics.
    /// </summary>
    private void Login(int researchers, int running)
    {
        var research = new JsonArray(
            new JsonObject { ["subtype"] = "drill", ["level"] = 0, ["upgrade_ts"] = running > 0 ? PlayerWorld.ServerTime + 50 : 0 },
            new JsonObject { ["subtype"] = "march", ["level"] = 0, ["upgrade_ts"] = running > 1 ? PlayerWorld.ServerTime + 50 : 0 });
        var buffs = new JsonArray();
        // The stat already gives one researcher, so the buff carries the rest: for two researchers
        // its value is 1. It expires after 3600 seconds, long after the 50-second upgrades end.
        if (researchers > 1)
        {
            buffs.Add(new JsonObject { ["subtype"] = "researchers", ["value"] = researchers - 1, ["source"] = 1, ["duration"] = 7200, ["expire_ts"] = PlayerWorld.ServerTime + 3600 });
        }

        Player player = world.Login(PlayerWorld.SnapshotWith(("research", research), ("buffs", buffs)));

        // The game scene resumes running research into the player's research cache, as here.
        foreach (Zorvikar.Client.Data.Model.Researches.Research topic in player.GetResearch())
        {
            topic.Resume();
        }
    }

    /// <summary>
    /// Makes the overview without a canvas, which is enough for tests that read component state.
    /// Login must have run first.
    /// </summary>
    private ResearchCategoriesOverview Show()
    {
        ResearchCategoriesOverview overview = ResearchCategoriesOverview.Blueprint.Instantiate();
        overview.SceneObject.SetActive(true);
        overview.Init(null);
        engine.Step();
        return overview;
    }

    /// <summary>
    /// Takes the overview page out of a whole research panel. The page is given its panel before
    /// Transition enters it.
    /// </summary>
    private ResearchTreeOverviewPanelState ShowPage()
    {
        ResearchPanel panel = ResearchPanel.Blueprint.Instantiate();
        panel.SceneObject.SetActive(true);
        ResearchTreeOverviewPanelState page = panel.researchTreeOverviewPanelState!;
        page.SetContentPanel(panel);
        page.Transition(null, false);
        engine.Step();
        return page;
    }
}
