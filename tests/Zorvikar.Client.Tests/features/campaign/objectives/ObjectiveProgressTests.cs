/*
 * Checks objective rows, the objectives panel and the chapter box on a rig that joins a player, a
 * home city and a headless window. Each test that needs the rig makes it itself, because its first
 * argument is the level of the city's first farm. The usual order is to set the player's state,
 * show the component, initialise it and then read its fields, with engine steps where a click or
 * an animation has to run. Row, Trial and GiveTrials build their documents from JSON, so that a
 * test names only the values it is about.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Campaign.Objectives;

/// <summary>
/// An objective row's progress towards its level by the kind of its requirement, the power it adds, and the objectives
/// window's tabs, badges and the chapter box's glow.
/// </summary>
public sealed class ObjectiveProgressTests : IDisposable
{
    /// <summary>
    /// Stays null until a test makes its rig, so Rig may be used only after that.
    /// </summary>
    private ObjectivesRig? rig;

    private ObjectivesRig Rig => rig!;

    /// <summary>
    /// The test framework calls this after each case; the null check serves the cases that make no
    /// rig, such as those of the difficulty tags.
    /// </summary>
    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// With a quantity above 1 the row counts the farms at or above the level: of 6, 2, 5 and 7
    /// three reach 5, giving 3/3. With a quantity of 1 it shows the highest farm's level over the
    /// one asked for: 3 and 4 against 5 give 4/5.
    /// </summary>
    [Theory]
    [InlineData(3, 5, new[] { 6, 2, 5, 7 }, "3/3")]
    [InlineData(1, 5, new[] { 3, 4 }, "4/5")]
    [InlineData(3, 1, new[] { 2 }, "1/3")]
    [InlineData(2, 5, new[] { 4, 5 }, "1/2")]
    public void AStructureRequirementCountsTheFarmsOrTheirHighestLevel(int quantity, int level, int[] farms, string shown)
    {
        rig = new ObjectivesRig(farms[0]);
        // The rig already holds the first farm, so only the rest are added, and before the row is
        // made, since it reads the city when initialised.
        foreach (int farm in farms.Skip(1))
        {
            var structure = new Structure("structure", "farm");
            structure.SetLevel(farm);
            Rig.Home.AddStructure(structure);
        }

        ObjectiveComponent row = Row($$"""{"subtype": "structure", "target_subtype": "farm", "quantity": {{quantity}}, "level": {{level}}}""");

        Assert.Equal((shown, true), (row.progressQuantity!.Text, row.progressQuantity.Enabled));
    }

    // The player has a hero in its throne.
    [Theory]
    [InlineData("category5", "3/5")]
    [InlineData("category12", "2/4")]
    public void TheHerosLevelUpsCountTheHeroItselfOnAHeroObjective(string category, string shown)
    {
        rig = new ObjectivesRig(1);
        // The counter stands at 2 and the goal asks for 4. In category5 the hero itself adds one
        // to both sides, 2 + 1 over 4 + 1, which reads 3/5; category12 shows the plain 2/4.
        Rig.Player.GetCounters().Add(new Counter("counter", "hero_levelups") { Quantity = 2 });
        var throne = new Structure("structure", "throne");
        throne.AddHero(new Hero("hero", "general"));
        Rig.Home.AddStructure(throne);

        ObjectiveComponent row = Row("""{"subtype": "counter", "target_subtype": "hero_levelups", "quantity": 4}""", category);

        Assert.Equal(shown, row.progressQuantity!.Text);
    }

    /// <summary>
    /// Unlike a structure requirement, which still shows its level at a quantity of 1, a counter
    /// with a target of 1 has its label disabled.
    /// </summary>
    [Fact]
    public void ACounterOfOneHidesTheProgress()
    {
        rig = new ObjectivesRig(1);

        ObjectiveComponent row = Row("""{"subtype": "counter", "target_subtype": "hero_levelups", "quantity": 1}""");

        Assert.False(row.progressQuantity!.Enabled);
    }

    /// <summary>
    /// Powers in the document are running totals: level 2 adds 300 - 120 = 180, and level 1 adds
    /// its whole 120 because the empty entry before it gives no power.
    /// </summary>
    [Theory]
    [InlineData(2, 180)]
    [InlineData(1, 120)]
    public void ALevelsPowerIsWhatItAddsOverTheLevelBefore(int targetLevel, long power)
    {
        rig = new ObjectivesRig(1);
        ObjectiveMold mold = Rig.World.Read<ObjectiveMold>("""
            {"type": "objective", "subtype": "power_goal", "category": {"subtype": "category12"}, "levels": [{},
              {"power": 120, "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 1}]},
              {"power": 300, "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 2}]}]}
            """);
        ObjectiveComponent row = Rig.Show(ObjectiveRows.ObjectiveRowBlueprint);

        row.Init(mold, targetLevel);

        Assert.Equal(power, row.CalculatePowerGain());
        // The power is read from the last of the row's components, so this index depends on
        // nothing being placed after it.
        Assert.Equal(power.ToString(System.Globalization.CultureInfo.InvariantCulture), row.components[^1].quantityText!.Text);
    }

    /// <summary>
    /// The farm at level 5 meets farm_1, so the row starts out complete and can be clicked. After
    /// the refusal it has to keep both its state and its button, rather than show a claim that did
    /// not happen.
    /// </summary>
    [Fact]
    public void AClaimTheTaskRefusesLeavesTheRowOnClaim()
    {
        rig = new ObjectivesRig(5);
        ObjectiveComponent row = Rig.Show(ObjectiveRows.ObjectiveRowBlueprint);
        row.Init(Rig.World.Molds.GetMold<ObjectiveMold>("farm_1"), 1);
        Assert.Equal(ObjectiveState.Complete, row.state);

        // Collected elsewhere after the row was shown: the collect task refuses before it sends anything.
        Rig.Player.AddObjective(new Objective(Rig.World.Molds.GetMold<ObjectiveMold>("farm_1")!) { Level = 1 });

        Rig.Window.Engine.Click(row.button!.Button!);
        // The click and the task it starts need frames to run before the row is read.
        Rig.Window.Engine.StepFrames(2);

        Assert.Equal((ObjectiveState.Complete, "CLAIM"), (row.state, row.button.labelText!.Text));
        Assert.True(row.button.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The calls build on each other: the last one proves that an unknown tab is ignored only
    /// because the panel was left on Operations just before.
    /// </summary>
    [Fact]
    public void TheTabsOpenTheirPagesTheOperationsAnimatedAndAnUnknownTabChangesNothing()
    {
        rig = new ObjectivesRig(1);
        ObjectivesPanel panel = Rig.Show(ObjectivesPanel.Blueprint);

        panel.Init(ObjectivesTabType.Assignments);
        Assert.Equal((ObjectivesTabType.Assignments, ObjectivesPanel.AssignmentsTab, false), (panel.shownTab, panel.tabs!.GetEnabledTabIndex(), panel.shownAnimated));
        Assert.Same(panel.assignmentsState, panel.GetCurrentState());

        panel.Init(ObjectivesTabType.Operations);
        Assert.Equal((ObjectivesTabType.Operations, ObjectivesPanel.OperationsTab, true), (panel.shownTab, panel.tabs.GetEnabledTabIndex(), panel.shownAnimated));

        // A value outside the known tabs. The shown tab, the enabled tab index and the current
        // state all have to stay as Operations left them.
        panel.Init((ObjectivesTabType)7);
        Assert.Equal((ObjectivesTabType.Operations, ObjectivesPanel.OperationsTab), (panel.shownTab, panel.tabs.GetEnabledTabIndex()));
        Assert.Same(panel.chaptersState, panel.GetCurrentState());
    }

    /// <summary>
    /// A count of 12 is cut to 9+, while 3 is shown as it is. With nothing to claim the badge is
    /// hidden, and the null text means its label is not checked.
    /// </summary>
    [Theory]
    [InlineData(12, true, "9+")]
    [InlineData(3, true, "3")]
    [InlineData(0, false, null)]
    public void TheDailyBadgeCountsTheClaimableTrials(int claimable, bool shown, string? text)
    {
        rig = new ObjectivesRig(1);
        // The trials have to be there before the panel is shown, because no event follows that
        // would refresh the badge.
        GiveTrials(claimable);
        ObjectivesPanel panel = Rig.Show(ObjectivesPanel.Blueprint);

        Assert.Equal(shown, panel.dailyNotifications!.SceneObject.ActiveSelf);
        if (text != null)
        {
            Assert.Equal(text, panel.dailyNotifications.text!.Text);
        }
    }

    [Theory]
    [InlineData(ObjectiveEventArgs.ObjectiveEventType.Collect, true)]
    [InlineData(ObjectiveEventArgs.ObjectiveEventType.Complete, false)]
    public void OnlyACollectedObjectiveRefreshesTheBadges(ObjectiveEventArgs.ObjectiveEventType type, bool refreshed)
    {
        rig = new ObjectivesRig(1);
        ObjectivesPanel panel = Rig.Show(ObjectivesPanel.Blueprint);
        // Establishes that the rig starts with nothing to claim; otherwise a visible badge at the
        // end would prove no refresh.
        Assert.False(panel.dailyNotifications!.SceneObject.ActiveSelf);
        // Adding trials raises no event here, so the badge can change only through the event sent
        // next.
        GiveTrials(2);

        Rig.World.Events.InvokeObjectiveEvent(new ObjectiveEventArgs(null, null, type));
        // The badge is read after the dispatch, so that the event has reached the panel by then.
        Rig.World.Dispatch();

        Assert.Equal(refreshed, panel.dailyNotifications.SceneObject.ActiveSelf);
    }

    // Tiers of 10, 50 and 100 of one gathering at 60, the 10 claimed, beside a chain still to do; the claim trials go to the header.
    [Fact]
    public void AChainAt60WithItsFirstTierClaimedShowsOneRowOnTheFiftyTierAmongTheFirst()
    {
        rig = new ObjectivesRig(1);
        List<Trial> trials = Rig.Player.GetDailyTrials();
        // Removes whatever trials the player starts with, which would add rows of their own.
        trials.Clear();
        // The tiers are added out of order, 100 before 10 before 50, so the container has to sort
        // them by target itself.
        trials.Add(Trial("other", 1, 5, "wood"));
        trials.Add(Trial("g100", 60, 100, "food"));
        trials.Add(Trial("g10", 60, 10, "food", claimed: true));
        trials.Add(Trial("g50", 60, 50, "food"));
        trials.Add(Trial("chest", 1, 3, "trials", source: 0));
        ObjectiveDailyTrialContainer daily = Rig.Show(ObjectiveDailyTrialContainer.Blueprint);

        daily.Init(null);

        // Sorted by sibling index, which is the order on the screen; the order of Rows itself is
        // not what is tested.
        List<TrialComponent> rows = [.. daily.Rows.OrderBy(row => row.Transform.SiblingIndex)];
        // The three food trials make one row. It passes over the claimed g10 and stops at g50,
        // which 60 completes, so it stands above the wood trial at 1 of 5. The chest trial has
        // source 0 and gets no row.
        Assert.Equal([("g50", ObjectiveState.Complete), ("other", ObjectiveState.Incomplete)], rows.Select(row => (row.currentTrial!.Subtype!, row.state)));
    }

    /// <summary>
    /// Values without a tag of their own, negative ones included, fall back to the easy tag instead
    /// of failing. The two fixed checks after it cover a known difficulty and a known category.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(0)]
    public void AnUnknownDifficultyReadsEasy(int difficulty)
    {
        Assert.Equal("assignments_easy_difficulty_text", ObjectivesUtils.GetDiffucultyTag((MissionRarityType)difficulty));
        Assert.Equal("assignments_hazardous_difficulty_text", ObjectivesUtils.GetDiffucultyTag(MissionRarityType.Treacherous));
        Assert.Equal("training_text", ObjectivesUtils.GetCategoryTag(MissionCategoryType.Training, false));
    }

    [Fact]
    public void AClaimableChaptersGlowRisesHoldsAndFadesOnItsOwnCadence()
    {
        rig = new ObjectivesRig(9);
        // All three objectives of chapter_a are held at level 1, which is what makes the chapter
        // ready to claim.
        foreach (string farm in new[] { "farm_1", "farm_2", "farm_9" })
        {
            Rig.Player.AddObjective(new Objective(Rig.World.Molds.GetMold<ObjectiveMold>(farm)!) { Level = 1 });
        }

        var root = new Zorvikar.Engine.SceneObject("Chapter Box", Rig.Window.Scene.GetCanvas()!.SceneObject);
        Zorvikar.Engine.Ui.Graphics.Image glow = Zorvikar.Engine.Ui.UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Glow", root.EnsureRectTransform());
        // Starts fully transparent, so that the first fade can be seen as a rise.
        glow.Color = glow.Color with { A = 0f };
        ObjectiveChapeterProgressContainerComponent box = root.AddComponent<ObjectiveChapeterProgressContainerComponent>();
        box.completeGlow = glow;
        Rig.Window.Engine.Step();

        box.UpdateUI(new Objective(Rig.World.Molds.GetMold<ObjectiveMold>("chapter_a")!));
        Assert.True(box.isReadyToClaim);

        // Each fade runs during a hold of 1.2 s: up over 1.2 s, then down over 1.0 s, then up again.
        Rig.Window.Engine.StepFor(1.18);
        // At 1.18 s the rise of 1.2 s is nearly done. At 2.24 s the fall, begun at 1.2 s and 1.0 s
        // long, has ended. At 2.54 s the next rise, begun at 2.4 s, has run for 0.14 s. A change
        // to either duration moves these points.
        Assert.True(glow.Color.A > 0.95f);
        Rig.Window.Engine.StepFor(1.06);
        Assert.True(glow.Color.A < 0.05f);
        Rig.Window.Engine.StepFor(0.3);
        Assert.True(glow.Color.A > 0.05f);
    }

    // The row of level 1 of an objective asking for the one requirement.
    private ObjectiveComponent Row(string requirement, string category = "category12")
    {
        // The empty first entry makes the index in the list equal to the level, so level 1 is the
        // entry with the requirement. In this raw string only doubled braces insert a value;
        // single ones are JSON.
        ObjectiveMold mold = Rig.World.Read<ObjectiveMold>($$"""
            {"type": "objective", "subtype": "goal", "category": {"subtype": "{{category}}"}, "levels": [{}, {"power": 0, "requirements": [{{requirement}}]}]}
            """);
        ObjectiveComponent row = Rig.Show(ObjectiveRows.ObjectiveRowBlueprint);
        row.Init(mold, 1);
        return row;
    }

    // A daily trial of a gathering (source 2) unless another source is given; source 0 marks the claim trials.
    private Trial Trial(string subtype, int progress, int target, string gathered, bool claimed = false, int source = 2) =>
        new(Rig.World.Read<TrialMold>($$"""
            {"subtype": "{{subtype}}", "name": "~trial", "progress": {{progress}}, "max_progress": {{target}}, "claimed": {{(claimed ? "true" : "false")}},
             "source": {{source}}, "target_subtype": "{{gathered}}"}
            """));

    /// <summary>
    /// Adds to the list the player itself returns, so the trials count at once. Progress 5 of 5
    /// without a claim makes each one claimable, and a count of 0 leaves the list as it was.
    /// </summary>
    private void GiveTrials(int claimable)
    {
        List<Trial> trials = Rig.Player.GetDailyTrials();
        for (int i = 0; i < claimable; i++)
        {
            trials.Add(new Trial(Rig.World.Read<TrialMold>($$"""{"type": "trial", "subtype": "t{{i}}", "progress": 5, "max_progress": 5}""")));
        }
    }
}
