/*
 * Checks the lists of the objectives window row by row: trial chains, their chests and header, a
 * chapter's objectives and the progress page. Each test makes a rig with the farm level it needs,
 * shows a blueprint on the rig's window, initialises it and reads the component's fields. Order on
 * the screen is judged by sibling index, since rows are moved after they are made. Tests of
 * delayed changes step the engine between the action and the check. The helpers at the end build
 * trials, collect an objective and list a chapter's rows as shown.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Tests.Features.Campaign.Objectives;

/// <summary>The trial rows, chests and daily header, and the chapter and progress lists, shown on a headless window.</summary>
public sealed class ObjectiveRowsTests : IDisposable
{
    /// <summary>
    /// Made by the test itself, because the farm level and the objectives differ from case to case.
    /// </summary>
    private ObjectivesRig? rig;

    private ObjectivesRig Rig => rig!;

    /// <summary>
    /// Runs after each test case, so that no window or player state passes to the next.
    /// </summary>
    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// The start index 1 picks the second trial, as the first is already claimed. Moving on reaches
    /// c at 5 of 30, where the button's claim no longer applies and the row raises
    /// NextTrialIncomplete once, with itself as the argument.
    /// </summary>
    [Fact]
    public void AChainShownOnItsCompleteTrialOffersTheClaimThenMovesOnToTheNextAndTellsItIsIncomplete()
    {
        rig = new ObjectivesRig(1);
        List<Trial> chain = [Trial("a", 10, 10, claimed: true), Trial("b", 20, 20), Trial("c", 5, 30)];
        TrialComponent row = Rig.Show(ObjectiveRows.TrialRowBlueprint);
        var told = new List<TrialComponent>();
        row.NextTrialIncomplete += told.Add;

        row.Init(chain, 1);
        Assert.Equal(("20/20", ObjectiveState.Complete, "CLAIM"), (row.progressQuantity!.Text, row.state, row.button!.labelText!.Text));

        row.DisplayNextTrial();
        Assert.Equal(("c", ObjectiveState.Incomplete, "<color=#FFFFFF>5</color>/30"), (row.currentTrial!.Subtype, row.state, row.progressQuantity.Text));
        Assert.Equal([row], told);
        // The title is filled with the target of the trial now shown, so it changes with the
        // chain.
        Assert.Equal("Claim 30", row.labelText!.Text);
    }

    /// <summary>
    /// A chain of one trial has no next one, so a single step passes its end.
    /// </summary>
    [Fact]
    public void PastTheLastTrialTheRowIsClaimedAtTheBottomOfItsList()
    {
        rig = new ObjectivesRig(1);
        TrialComponent row = Rig.Show(ObjectiveRows.TrialRowBlueprint);
        // Made after the first row and therefore placed below it; the final check can hold only if
        // the claimed row moves down.
        TrialComponent other = Rig.Show(ObjectiveRows.TrialRowBlueprint);
        row.Init([Trial("a", 10, 10)], 0);

        row.DisplayNextTrial();

        Assert.Equal(ObjectiveState.Claimed, row.state);
        Assert.False(row.button!.SceneObject.ActiveSelf);
        Assert.True(row.claimedIcon!.Enabled);
        Assert.True(row.Transform.SiblingIndex > other.Transform.SiblingIndex);
    }

    /// <summary>
    /// The start index equals the length of the chain, one past its last trial. The row has to fall
    /// back to that last trial for its title and count, and still take the claimed state.
    /// </summary>
    [Fact]
    public void AChainClaimedToItsEndBeforeARestartStillReadsItsLastTrialsTitleAndCount()
    {
        rig = new ObjectivesRig(1);
        List<Trial> chain = [Trial("a", 1, 1, claimed: true)];
        TrialComponent row = Rig.Show(ObjectiveRows.TrialRowBlueprint);

        row.Init(chain, chain.Count);

        Assert.Equal(("a", ObjectiveState.Claimed), (row.currentTrial?.Subtype, row.state));
        Assert.Equal(("Claim 1", "1/1"), (row.labelText!.Text, row.progressQuantity!.Text));
        Assert.Equal(1, row.progressSlider!.Value);
    }

    // The tick picture comes a few frames after the row took its state; its arrival shows no tick on a row still to claim.
    [Theory]
    [InlineData(5, false, ObjectiveState.Incomplete, false)]
    [InlineData(10, false, ObjectiveState.Complete, false)]
    [InlineData(10, true, ObjectiveState.Claimed, true)]
    public void OnlyAClaimedRowShowsTheTickOnceItsPictureHasCome(int progress, bool claimed, ObjectiveState state, bool ticked)
    {
        rig = new ObjectivesRig(1);
        // Without the loaded icons the tick picture would not arrive and the case would test
        // nothing.
        Rig.LoadCommonIcons();
        TrialComponent row = Rig.Show(ObjectiveRows.TrialRowBlueprint);

        row.Init([Trial("a", progress, 10, claimed)], 0);
        // Lets the picture arrive after the state was set, the order in which its arrival could
        // wrongly enable the icon.
        Rig.Window.Engine.StepFrames(6);

        // The sprite's name proves that the picture has come; without this check a disabled icon
        // could merely mean that it was still loading.
        Assert.Equal(("icon_tick", state), (row.claimedIcon!.Sprite?.Name, row.state));
        Assert.Equal(ticked, row.claimedIcon.Enabled);
    }

    /// <summary>
    /// Zero progress still gets its white markup. The expected numbers come from the same formatter
    /// as the row's, so the test fixes the layout and not how numbers are shortened.
    /// </summary>
    [Theory]
    [InlineData(1234, 5000)]
    [InlineData(0, 40)]
    public void AnUnfinishedTrialShowsItsShortenedProgressInWhiteOverItsShortenedTarget(int progress, int target)
    {
        rig = new ObjectivesRig(1);
        TrialComponent row = Rig.Show(ObjectiveRows.TrialRowBlueprint);

        row.Init([Trial("a", progress, target)], 0);

        Assert.Equal("<color=#FFFFFF>" + FormatUtils.DisplayShortenedValue(progress) + "</color>/" + FormatUtils.DisplayShortenedValue(target), row.progressQuantity!.Text);
        // The label's own colour applies to the slash and the target; only the part inside the tag
        // is white.
        Assert.Equal(ColorUtils.GetPalette()!.ocean._90.color, row.progressQuantity.Color);
        Assert.Equal("Go", row.button!.labelText!.Text);
    }

    // A target of 0 is met at once: the bar reads full rather than the slider's empty range.
    [Fact]
    public void ATrialWithATargetOfZeroReadsFull()
    {
        rig = new ObjectivesRig(1);
        TrialComponent row = Rig.Show(ObjectiveRows.TrialRowBlueprint);

        row.Init([Trial("a", 0, 0)], 0);

        // Progress 0 reaches the target 0, so the state is complete as well as the bar full.
        Assert.Equal((ObjectiveState.Complete, 1f), (row.state, row.progressSlider!.NormalizedValue));
    }

    /// <summary>
    /// The last argument of Init is the chain's highest target, 3. The chest whose own target
    /// equals it takes the special crate, and the one with target 1 takes the basic crate. At 1 of
    /// 1 the small chest is complete, so it glows and wiggles; at 1 of 3 the last is locked.
    /// </summary>
    [Fact]
    public void TheChainsLastChestIsTheSpecialCrateAndACompleteChestWigglesUntilItIsClaimed()
    {
        rig = new ObjectivesRig(1);
        DailyTrialChestComponent small = Rig.Show(ObjectiveDailyTrialContainer.ChestBlueprint);
        DailyTrialChestComponent last = Rig.Show(ObjectiveDailyTrialContainer.ChestBlueprint);

        small.Init(null, Trial("one", 1, 1), 3);
        last.Init(null, Trial("three", 1, 3), 3);

        Assert.Equal((UIElementType.BasicCrate, UIElementType.ProgressDotComplete, true), (small.crateSprite, small.dotSprite, small.IsWiggling));
        Assert.Equal((UIElementType.SpecialCrate, UIElementType.ProgressDotLocked, false), (last.crateSprite, last.dotSprite, last.IsWiggling));
        Assert.True(small.claimableGlow!.SceneObject.ActiveSelf);
        Assert.Equal("3", last.chestLabel!.Text);

        // Called directly, without a claim, so what is tested is the claimed look alone: open
        // crate, claimed dot, no glow and no wiggle.
        small.SetClaimedUI();
        Assert.Equal((UIElementType.BasicCrateOpen, UIElementType.ProgressDotClaimed, false), (small.crateSprite, small.dotSprite, small.IsWiggling));
        Assert.False(small.claimableGlow.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Both inputs are missing at once: the player has no pass and the list is empty. The header
    /// has to cope with each, returning null for the first chest and hiding the pass container.
    /// </summary>
    [Fact]
    public void AHeaderWithoutABattlePassOrClaimTrialsHidesThePassAndShowsNoChestsAndZero()
    {
        rig = new ObjectivesRig(1, withPass: false);
        ObjectiveDailyTrialContainer list = Rig.Show(ObjectiveDailyTrialContainer.Blueprint);

        list.header!.Init(null, []);

        Assert.Empty(list.header.Chests);
        Assert.Null(list.header.GetFirstTrialChest());
        Assert.Equal("0", list.header.dailiesCompleteQuantity!.Text);
        Assert.False(list.header.battlePassContainer!.ActiveSelf);
    }

    [Fact]
    public void AHeaderShowsTheFirstActivePassAtItsTier()
    {
        rig = new ObjectivesRig(1);
        ObjectiveDailyTrialContainer list = Rig.Show(ObjectiveDailyTrialContainer.Blueprint);

        list.header!.Init(null, [Trial("c1", 0, 1)]);

        Assert.True(list.header.battlePassContainer!.ActiveSelf);
        Assert.Equal("battle_pass_season_3", list.header.battlepassName!.Text);
        // The tier index counts from 0 and the label from 1, hence the + 1.
        Assert.Equal((BattlePassUtils.GetCurrentTierIndex(Rig.Player.GetBattlePassContrib(120)) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), list.header.battlepassLevel!.Text);
        Zorvikar.Engine.Transform level = list.header.battlepassLevel.SceneObject.Transform;
        // The caption is the sibling just before the number, so this check also fixes the order of
        // the two in the layout.
        Assert.Equal("Tier", level.Parent!.GetChild(level.SiblingIndex - 1).SceneObject.GetComponent<Zorvikar.Engine.Ui.Text.Label>()?.Text);
    }

    /// <summary>
    /// The number is the progress of both trials. At 0 neither is done and the dot is dark; at 1
    /// the chest with target 1 is reached and the dot lights.
    /// </summary>
    [Theory]
    [InlineData(0, DailyTrialHeaderComponent.FirstDotDark)]
    [InlineData(1, DailyTrialHeaderComponent.FirstDotLit)]
    public void TheBarsFirstDotLightsFromTheFirstClaim(int claimed, uint colour)
    {
        rig = new ObjectivesRig(1);
        ObjectiveDailyTrialContainer list = Rig.Show(ObjectiveDailyTrialContainer.Blueprint);

        // Given with the larger target first, while the chests are expected as 1, 3: the header
        // sorts them.
        list.header!.Init(null, [Trial("c3", claimed, 3), Trial("c1", claimed, 1)]);

        Assert.Equal(ColorUtils.FromRGBHex(colour), list.header.sliderFirstDot!.Color);
        Assert.Equal([1, 3], list.header.Chests.Select(chest => chest.trial!.MaxProgress));
    }

    [Fact]
    public void ThirtySecondsBeforeTheServersMidnightTheResetTimerShowsThirtySeconds()
    {
        const long secondsBefore = 30;
        rig = new ObjectivesRig(1);
        ObjectiveDailyTrialContainer list = Rig.Show(ObjectiveDailyTrialContainer.Blueprint);
        // Midnight is read before the clock is moved, and the clock is then set back from that
        // same value, so the difference is exactly 30 seconds.
        long midnight = CommonTimeUtils.GetMidnight();
        Rig.World.Timers.SetServerTime(midnight - secondsBefore);

        // Called directly, so no frame passes in which the remaining time could shrink.
        list.header!.UpdateRefreshTimer();

        Assert.Equal(TimeUtils.GetTimeDurationText(secondsBefore), list.header.dailyResetTimer!.Text);
    }

    /// <summary>
    /// The trials big and small share source 0 and form one chain, with target 2 before 9. The one
    /// with source 13 is a kind of its own. The alliance trial also has source 0, so only its flag
    /// keeps it out of the first chain.
    /// </summary>
    [Fact]
    public void ChainsGroupByKindSmallestTargetFirstAndLeaveAllianceTrialsOut()
    {
        rig = new ObjectivesRig(1);
        List<Trial> trials = [Trial("big", 0, 9), Trial("other", 0, 1, source: 13), Trial("small", 0, 2), Trial("ally", 0, 1, alliance: true)];

        var chains = ObjectiveDailyTrialContainer.GroupChains(trials);

        Assert.Equal([["small", "big"], ["other"]], chains.Select(chain => chain.Select(trial => trial.Subtype!).ToList()).ToList());
    }

    // farm_1 is collected, farm_2 complete (the farm is at level 2) and farm_9 incomplete.
    [Fact]
    public void AChapterListsItsCompleteObjectivesFirstThenTheIncompleteThenTheCollected()
    {
        // The farm level decides what is complete, and holding the objective at level 1 marks it
        // as collected. Together they give one row in each of the three states.
        rig = new ObjectivesRig(2);
        Rig.Player.AddObjective(new Objective(Rig.World.Molds.GetMold<ObjectiveMold>("farm_1")!) { Level = 1 });
        ObjectiveChaptersContainer chapter = Rig.Show(ObjectiveChaptersContainer.Blueprint);

        chapter.Init(null, Rig.World.Molds.GetMold<ObjectiveMold>("chapter_a"));

        Assert.Equal([("farm_2", ObjectiveState.Complete), ("farm_9", ObjectiveState.Incomplete), ("farm_1", ObjectiveState.Claimed)], Shown(chapter));
        Assert.Equal("Farm to level 2", chapter.Components.Single(row => row.objective!.Subtype == "farm_2").labelText!.Text);
        // The claimed farm_1 is passed over although its requirement is met as well.
        Assert.Equal("farm_2", chapter.GetFirstClaimableObjective()!.objective!.Subtype);
    }

    // Each complete row moves to the top in turn, so two made in the order farm_1, farm_2 read farm_2 above farm_1.
    [Fact]
    public void TwoCompleteObjectivesMadeInOrderReadTheLaterOneOnTop()
    {
        // A farm at level 2 meets both farm_1 and farm_2, and neither is collected; farm_9 stays
        // incomplete and keeps its place below them.
        rig = new ObjectivesRig(2);
        ObjectiveChaptersContainer chapter = Rig.Show(ObjectiveChaptersContainer.Blueprint);

        chapter.Init(null, Rig.World.Molds.GetMold<ObjectiveMold>("chapter_a"));

        Assert.Equal(["farm_2", "farm_1", "farm_9"], Shown(chapter).Select(row => row.Subtype));
    }

    // The chapter can be claimed once its three objectives are collected.
    [Theory]
    [InlineData(false, 0x122A37u, "#72F6F1")]
    [InlineData(true, 0x044240u, "#71F5AF")]
    public void TheChapterBoxTakesTheLookOfAChapterThatCanOrCannotBeClaimed(bool claimable, uint background, string border)
    {
        rig = new ObjectivesRig(9);
        // Collects all three or just the first. The farm is at level 9 in both cases, so it is the
        // collecting and not the reached level that decides whether the chapter can be claimed.
        foreach (string done in new[] { "farm_1", "farm_2", "farm_9" }.Take(claimable ? 3 : 1))
        {
            Rig.Player.AddObjective(new Objective(Rig.World.Molds.GetMold<ObjectiveMold>(done)!) { Level = 1 });
        }

        ObjectiveChapeterProgressContainerComponent box = Rig.Show(ObjectiveChaptersContainer.HeaderBlueprint).chapterProgressContainer!;
        box.UpdateUI(new Objective(Rig.World.Molds.GetMold<ObjectiveMold>("chapter_a")!));

        Assert.Equal(claimable, box.isReadyToClaim);
        Assert.Equal(ColorUtils.FromRGBHex(background), box.backgroundImage!.Color);
        // The border's colour follows the state, while its opacity of 0.3 is the same in both.
        Assert.Equal((border, 0.3f), (ColorUtils.ToHexRGB(box.borderImage!.Color), box.borderImage.Color.A));
        // The top bar and the progress text keep their colours whether or not the chapter can be
        // claimed.
        Assert.Equal(("#14F17A", "#42E18D"), (ColorUtils.ToHexRGB(box.topBarImage!.Color), ColorUtils.ToHexRGB(box.progressText!.Color)));
        Assert.Equal(claimable ? UIElementType.BasicCrateOpen : UIElementType.BasicCrate, box.shownChest);
        // Exactly one of the two captions is active at a time.
        Assert.Equal((claimable, !claimable), (box.chapterCompletedTexts.Single().ActiveSelf, box.chapterIncompleteTexts.Single().ActiveSelf));
        Assert.Equal(claimable, box.completeGlow!.Enabled);
    }

    /// <summary>
    /// The first event has an objective without a category, which does not match the chapter's, so
    /// the order stays. The second has the category of its document and sends its row to the
    /// bottom.
    /// </summary>
    [Fact]
    public void AnObjectiveOfAnotherCategoryCollectedMovesNoChapterRow()
    {
        rig = new ObjectivesRig(2);
        ObjectiveChaptersContainer chapter = Rig.Show(ObjectiveChaptersContainer.Blueprint);
        chapter.Init(null, Rig.World.Molds.GetMold<ObjectiveMold>("chapter_a"));
        var before = Shown(chapter);
        var other = new Objective(Rig.World.Molds.GetMold<ObjectiveMold>("farm_2")!) { Category = null };

        // The handler is called directly, so the order can be read at once, without a dispatch.
        chapter.OnObjectiveEvent(null, new ObjectiveEventArgs(other, null, ObjectiveEventArgs.ObjectiveEventType.Collect));
        Assert.Equal(before, Shown(chapter));

        chapter.OnObjectiveEvent(null, new ObjectiveEventArgs(Rig.World.Molds.GetMold<ObjectiveMold>("farm_2") is { } mold ? new Objective(mold) : null, null, ObjectiveEventArgs.ObjectiveEventType.Collect));
        // The player was never given farm_2, so the event alone moves the row to the end.
        Assert.Equal("farm_2", Shown(chapter)[^1].Subtype);
    }

    /// <summary>
    /// A farm at level 6 meets more objectives than the page has room for, so the list stops at the
    /// fourth; at level 0 none is met and the page is empty.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(6, new[] { "farm_1", "farm_2", "farm_3", "farm_4" })]
    public void TheProgressPageShowsUpToFourDoneObjectivesInPathOrder(int farmLevel, string[] shown)
    {
        rig = new ObjectivesRig(farmLevel, "farm_1", "farm_2", "farm_3", "farm_4", "farm_5", "farm_6");
        ObjectiveInProgressContainer progress = Rig.Show(ObjectiveInProgressContainer.Blueprint);

        progress.Init(null);

        Assert.Equal(shown, progress.GetComponentsList().Select(row => row.objective!.Subtype));
    }

    /// <summary>
    /// Five objectives are done but four rows are shown, so farm_5 waits. Collecting farm_1 brings
    /// it in; collecting farm_2 finds nothing waiting, so that row is removed and three remain.
    /// </summary>
    [Fact]
    public void ACollectedProgressRowTakesTheNextWaitingObjectiveAfterAFifthOfASecondAndTheLastOneGoes()
    {
        rig = new ObjectivesRig(5, "farm_1", "farm_2", "farm_3", "farm_4", "farm_5");
        ObjectiveInProgressContainer progress = Rig.Show(ObjectiveInProgressContainer.Blueprint);
        progress.Init(null);
        // Kept across the change, to show that the same row is filled anew and not replaced by
        // another.
        ObjectiveComponent first = progress.GetComponentsList()[0];

        Collect(progress, "farm_1");
        // Halfway through the delay of 0.2 s the row still shows the collected objective; the next
        // step takes it to 0.3 s, past the change.
        Rig.Window.Engine.StepFor(0.1);
        Assert.Equal("farm_1", first.objective!.Subtype);
        Rig.Window.Engine.StepFor(0.2);
        Assert.Equal(("farm_5", 4), (first.objective!.Subtype, progress.GetComponentsList().Count));

        Collect(progress, "farm_2");
        Rig.Window.Engine.StepFor(0.3);
        // The farm_5 row stands first because it took over farm_1's row.
        Assert.Equal(["farm_5", "farm_3", "farm_4"], progress.GetComponentsList().Select(row => row.objective!.Subtype));
    }

    /// <summary>
    /// Both pages share the title and differ only in the caption after the slashes.
    /// </summary>
    [Fact]
    public void ThePageHeaderIsTheObjectivesHeaderWithThePagesCaption()
    {
        rig = new ObjectivesRig(1);
        ObjectivesPanel panel = Rig.Show(ObjectivesPanel.Blueprint);

        Assert.Equal("Objectives // PROGRESS", panel.progressState!.HeaderText());
        Assert.Equal("Objectives // OPERATIONS", panel.chaptersState!.HeaderText());
    }

    // The player's objective collected to level 1, as the collect task leaves it, and its event.
    private void Collect(ObjectiveInProgressContainer progress, string subtype)
    {
        // The player has to hold the objective before the event is handled, so that it no longer
        // counts as waiting when the next one is looked for.
        var held = new Objective(Rig.World.Molds.GetMold<ObjectiveMold>(subtype)!) { Level = 1 };
        Rig.Player.AddObjective(held);
        progress.OnObjectiveEvent(null, new ObjectiveEventArgs(held, null, ObjectiveEventArgs.ObjectiveEventType.Collect));
    }

    /// <summary>
    /// By default a trial is unclaimed, of source 0 and outside the alliance. The flags are written
    /// out as words because C# would insert True or False, which JSON does not accept.
    /// </summary>
    private Trial Trial(string subtype, int progress, int target, bool claimed = false, int source = 0, bool alliance = false) =>
        new(Rig.World.Read<TrialMold>($$"""
            {"subtype": "{{subtype}}", "name": "~trial", "progress": {{progress}}, "max_progress": {{target}}, "claimed": {{(claimed ? "true" : "false")}},
             "source": {{source}}, "alliance": {{(alliance ? "true" : "false")}}}
            """));

    /// <summary>
    /// Sorted by sibling index because moving a row changes its place on the screen, which need not
    /// be its place in Components.
    /// </summary>
    private static List<(string Subtype, ObjectiveState State)> Shown(ObjectiveChaptersContainer chapter) =>
        [.. chapter.Components.OrderBy(row => row.Transform.SiblingIndex).Select(row => (row.objective!.Subtype!, row.state))];
}
