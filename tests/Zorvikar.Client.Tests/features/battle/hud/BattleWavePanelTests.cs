/*
 * Steps battles on a HUD rig frame by frame to check two overlays: the cover that announces each
 * wave, and the banner line that names an ability just used. The cover tests begin with Start,
 * which sets a squad of two against a chapter whose waves the test spells out; the banner tests
 * begin at the hero's turn. From there a test steps until a condition holds or for a set time,
 * then reads the panel's own texts, transforms and alphas. The rig holds all the state a test
 * shares with its helpers, and xUnit builds a new instance for each case, so no battle carries
 * over from one to the next.
 */
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The cover between waves and the ability line on the battle HUD, played on the game clock.</summary>
public sealed class BattleWavePanelTests : IDisposable
{
    private static readonly string Grunt = CarrierJson("grunt", 0, 5, 1, 0, 100, [Basic("grunt_basic")]);
    /// <summary>
    /// The one fighter here given "boss_enemy": a wave of it is expected to wear BossMark on its
    /// badge, where a wave of Grunt wears its number.
    /// </summary>
    private static readonly string Boss = CarrierJson("warlord", 0, 900, 1, 2, 50, [Basic("warlord_basic")], "boss_enemy");

    private readonly BattleHudRig rig = new();

    public void Dispose() => rig.Dispose();

    private ExpeditionWaveTransitionPanel Cover => rig.Layer.wavePanel!;

    [Fact]
    public void TheFirstCoverOfABattleReadsWaveOneEngagedAndTheArrowRisesIntoPlaceBeforeTheFirstTurn()
    {
        BattleController battle = Start(Chapter([Grunt], [Grunt], [Boss]));
        Assert.True(rig.Engine.StepUntil(() => Cover.SceneObject.ActiveSelf, 60 * 5));
        // Read in the first frame the cover is active, while the arrow still stands at rest. Read
        // any later, this could be the lowered height, and the wait below for a drop of more than
        // 200 would have nothing true to measure from.
        float restingY = Cover.arrowRectTransform!.LocalPosition.Y;

        Assert.True(rig.Engine.StepUntil(() => Cover.arrowRectTransform.LocalPosition.Y < restingY - 200f, 60 * 3), "the arrow never started below its place");
        Assert.Equal(("WAVE 1", ExpeditionWaveTransitionPanel.EngagedTitle), (Cover.headerText!.Text, Cover.titleText!.Text));
        Assert.Equal(["1", "2", WaveBossComponent.BossMark], Cover.waveComponents.Select(badge => badge.waveText!.Text));
        // The battle must not ask for a move while the cover stands; the last wait of this test
        // shows that it does so once the cover has gone.
        Assert.NotEqual(GameBattleState.ActionSelection, battle.CurrentGameState);

        Assert.True(rig.Engine.StepUntil(() => !Cover.SceneObject.ActiveSelf, 60 * 5), "the cover never slid out");
        // The last argument is a number of decimals, so the arrow may end a few hundredths off its
        // resting height.
        Assert.Equal(restingY, Cover.arrowRectTransform.LocalPosition.Y, 1);
        Assert.True(rig.Engine.StepUntil(() => battle.CurrentGameState == GameBattleState.ActionSelection, 60 * 10));
    }

    [Fact]
    public void TheRisenArrowStandsClearOfTheStripesOfItsOwnColour()
    {
        Start(Chapter([Grunt], [Grunt], [Boss]));
        Assert.True(rig.Engine.StepUntil(() => Cover.SceneObject.ActiveSelf, 60 * 5));
        float restingY = Cover.arrowRectTransform!.LocalPosition.Y;
        // The arrow has to be seen low first. It starts at its resting height, so without this
        // step the next wait would be met at once, before the arrow had moved at all.
        Assert.True(rig.Engine.StepUntil(() => Cover.arrowRectTransform.LocalPosition.Y < restingY - 200f, 60 * 3));

        Assert.True(rig.Engine.StepUntil(() => Cover.arrowRectTransform.LocalPosition.Y >= restingY - 0.5f, 60 * 3), "the arrow never rose into place");

        (float Bottom, float Top) arrow = LineSpan(Cover.arrowImage!), stripes = Span(Cover.warningStripesTransform!);
        // Two spans are clear of each other when one ends before the other begins, and touching
        // edges pass. An arrow from 100 to 140 is clear of stripes from 150 to 200 by the first
        // half of the test; one from 100 to 160 fails both halves. The arrow is a label, so its
        // line of text is measured and not its whole rect.
        Assert.True(arrow.Top <= stripes.Bottom || arrow.Bottom >= stripes.Top, $"the arrow ({arrow}) stands in the stripes ({stripes})");
    }

    [Fact]
    public void AfterTheFirstWaveTheCoverReadsWaveOneCompleteAndTheLinkFillsToHalf()
    {
        BattleController battle = Start(Chapter([Grunt], [Grunt], [Boss]));
        rig.Layer.ToggleAutoBattle(true);

        // Both halves are needed: the first cover is active too, but with no wave completed, and
        // the count alone does not say that the next cover has come up.
        Assert.True(rig.Engine.StepUntil(() => battle.CompletedWaves == 1 && Cover.SceneObject.ActiveSelf, 60 * 60), "the second wave's cover never came");
        Assert.Equal(("WAVE 1", ExpeditionWaveTransitionPanel.CompleteTitle), (Cover.headerText!.Text, Cover.titleText!.Text));
        Assert.True(rig.Engine.StepUntil(() => !Cover.SceneObject.ActiveSelf, 60 * 5));
        // Three badges have two gaps between them, so one wave done fills one of two, 0.5. The
        // index counts from zero: 1 is the second wave.
        Assert.Equal((0.5f, 1), (Cover.completedLinkRectTransform!.LocalScale.X, Cover.currentWaveIndex));
        // Compared in world space, so the arrow and the badge need not share a parent.
        Assert.Equal(Cover.waveComponents[1].Transform.Position.X, Cover.arrowRectTransform!.Position.X, 1);
    }

    // Every cover of every battle on the same HUD reads its wave, brings its header, stripes and title to the places
    // the first cover brought them to (a later battle once read their places from where the last cover left them,
    // off the screen), slides out once all of its intro has played, and leaves its parts as the first did.
    [Fact]
    public void EveryCoverOfTwoBattlesInARowReadsItsWaveShowsItsPartsInPlaceAndSlidesOutAsTheFirstDid()
    {
        var shown = new List<(System.Numerics.Vector2, System.Numerics.Vector2, System.Numerics.Vector2)>();
        var ends = new List<(System.Numerics.Vector2, System.Numerics.Vector2, System.Numerics.Vector2)>();
        var texts = new List<(string, string)>();
        for (int fought = 0; fought < 2; fought++)
        {
            BattleController battle = Start(Chapter([Grunt], [Grunt], [Grunt]));
            rig.Layer.ToggleAutoBattle(true);
            for (int cover = 0; cover < 3; cover++)
            {
                // The pass before ended with the cover inactive, so this wait can only catch a new
                // cover, not the one already checked.
                Assert.True(rig.Engine.StepUntil(() => Cover.SceneObject.ActiveSelf, 60 * 60), $"cover {cover + 1} of battle {fought + 1} never came");
                texts.Add((Cover.headerText!.Text, Cover.titleText!.Text));
                // Counted from the frame in which the cover was found active, so the same moment
                // of all six covers is compared.
                rig.Engine.StepFor(0.45);
                shown.Add((Cover.headerRectTransform!.AnchoredPosition, Cover.warningStripesTransform!.AnchoredPosition, Cover.titleRectTransform!.AnchoredPosition));
                Assert.True(rig.Engine.StepUntil(() => !Cover.SceneObject.ActiveSelf, 60 * 5), $"cover {cover + 1} of battle {fought + 1} never slid out");
                ends.Add((Cover.headerRectTransform!.AnchoredPosition, Cover.warningStripesTransform!.AnchoredPosition, Cover.titleRectTransform!.AnchoredPosition));
                // A cover that has slid out must leave presses to the HUD beneath it.
                Assert.False(Cover.panelCanvasGroup!.BlocksRaycasts);
            }

            // The next battle starts on the same HUD, so this one is played to its end first.
            Assert.True(rig.Engine.StepUntil(() => battle.CurrentGameState == GameBattleState.GameEnd, 60 * 60), $"battle {fought + 1} never ended");
        }

        (string, string)[] battleTexts = [("WAVE 1", ExpeditionWaveTransitionPanel.EngagedTitle), ("WAVE 1", ExpeditionWaveTransitionPanel.CompleteTitle), ("WAVE 2", ExpeditionWaveTransitionPanel.CompleteTitle)];
        // The first cover names the wave about to be fought, the later ones the wave just won.
        // That is why the third cover of a battle reads WAVE 2, and why WAVE 1 comes twice.
        Assert.Equal([.. battleTexts, .. battleTexts], texts);
        // No tolerance is given: a place that shifted a little with each cover would fail here as
        // surely as one that jumped.
        Assert.All(shown, parts => Assert.Equal(shown[0], parts));
        Assert.All(ends, end => Assert.Equal(ends[0], end));
    }

    [Fact]
    public void ACoverOfAMissionOfEightWavesStartingAtTheSeventhShowsTheSeventhBadgeWhole()
    {
        Start(Chapter([Grunt]));
        // Lets the battle's own cover finish, so that its slide does not run into the one set up
        // by hand below.
        Assert.True(rig.Engine.StepUntil(() => !Cover.SceneObject.ActiveSelf && Cover.waveComponents.Count == 1, 60 * 10));
        var mission = Chapter([.. Enumerable.Range(0, 8).Select(_ => new[] { Grunt })]).GetMissions()[0];

        Cover.SceneObject.SetActive(true);
        // The wave index counts from zero, so 6 is the seventh of the eight.
        Cover.Init(mission, 6, false);

        ScrollRect scroll = Cover.scrollRect!;
        // Guards the two checks below: if the whole row fitted in the viewport, the seventh badge
        // would be in view without any scrolling.
        Assert.True(scroll.Content!.Rect.Width > scroll.Viewport!.Rect.Width);
        Assert.True(EngineUIUtils.IsScrollObjectInView(scroll, Cover.waveComponents[6].borderRectTransform!, true));
        Assert.False(EngineUIUtils.IsScrollObjectInView(scroll, Cover.waveComponents[0].borderRectTransform!, true));
    }

    // The next battle's cover keeps the badges that already stand for its first waves and makes the others, so the
    // row reads every wave in order, left to right, whatever the missions before it.
    [Fact]
    public void ACoverForTheNextMissionKeepsTheBadgesOfItsLeadingWavesOfTheSameKindAndReadsEveryWaveInOrder()
    {
        Start(Chapter([Grunt], [Grunt], [Boss]));
        Assert.True(rig.Engine.StepUntil(() => !Cover.SceneObject.ActiveSelf && Cover.waveComponents.Count == 3, 60 * 10));
        AbstractWaveComponent[] first = [.. Cover.waveComponents];
        Cover.SceneObject.SetActive(true);

        Cover.Init(Chapter([Grunt], [Grunt], [Boss]).GetMissions()[0], 0, false);
        // The chapter is built anew but has the same kinds of wave, so the very same badge
        // components must still be there.
        Assert.Equal(first, Cover.waveComponents);

        // The old row is plain, plain, boss and the new one plain, boss, boss, plain. The first
        // badge matches and stays; the second differs, which ends the leading run. The third is a
        // boss in both rows and is still replaced, because it comes after the break.
        Cover.Init(Chapter([Grunt], [Boss], [Boss], [Grunt]).GetMissions()[0], 0, false);
        Cover.SceneObject.SetActive(true);
        rig.Engine.Step();
        Assert.Same(first[0], Cover.waveComponents[0]);
        Assert.True(first[1].IsDestroyed && first[2].IsDestroyed);
        // The last badge reads 4, its place in the mission, though it is only the second plain
        // wave.
        Assert.Equal(["1", WaveBossComponent.BossMark, WaveBossComponent.BossMark, "4"], Cover.waveComponents.Select(badge => badge.waveText!.Text));
        float[] places = [.. Cover.waveComponents.Select(badge => badge.Transform.Position.X)];
        Assert.Equal(places.Order(), places);
        // The sorted order above would also hold for badges standing on top of each other; this
        // rules that out.
        Assert.Equal(places.Length, places.Distinct().Count());
    }

    [Fact]
    public void TheWaveToastActionCompletesOnceWhenTheCoverHasSlidOutAndNotAtAllWhenCancelled()
    {
        Start(Chapter([Grunt]));
        // The battle's own cover has to be gone, or the checks below could take it for the
        // toast's.
        Assert.True(rig.Engine.StepUntil(() => !Cover.SceneObject.ActiveSelf && Cover.waveComponents.Count == 1, 60 * 10));
        int completed = 0;
        var toast = new ShowWaveToastClientActionHandler(null);

        toast.Start(() => completed++);
        rig.Engine.StepFor(1.0);
        // One second in, the cover still stands and the action has not completed; the next check,
        // at four seconds, finds it gone and the callback run once.
        Assert.Equal((0, true), (completed, Cover.SceneObject.ActiveSelf));
        rig.Engine.StepFor(3.0);
        Assert.Equal((1, false), (completed, Cover.SceneObject.ActiveSelf));

        toast.Start(() => completed++);
        rig.Engine.StepFor(0.5);
        toast.Cancel();
        // Longer than the four seconds that saw the first run through, so a completion that
        // outlived the cancel would have time to raise the count to 2.
        rig.Engine.StepFor(5.0);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void TheAbilityLineShowsForASecondAndThenGoesAtOnce()
    {
        rig.StartAtHerosTurn();
        ExpeditionToastPanel banner = rig.Layer.logToastPanel!;

        rig.Layer.ShowAbilityUsedToast("Hero", "Blast");
        // The two steps close in on the one second from both sides: still shown at 0.9, gone by
        // 1.1.
        rig.Engine.StepFor(0.9);
        Assert.Equal((true, "Hero used Blast"), (banner.SceneObject.ActiveSelf, banner.toastText!.Text));
        rig.Engine.StepFor(0.2);
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    // "Ember Sprite used Blaze" was drawn over the ability buttons, at rest and on its way up: it rests clear above
    // their row and, where it crosses them on its way, is drawn behind them.
    [Fact]
    public void TheAbilityLineRestsAboveTheAbilityButtonsAndPassesBehindThem()
    {
        rig.StartAtHerosTurn();
        ExpeditionToastPanel banner = rig.Layer.logToastPanel!;
        rig.Layer.ShowAbilityUsedToast("Hero", "Blast");

        for (int frame = 0; frame < 40; frame++)
        {
            // Each frame gets its own recording, disposed before the next, so the draw orders
            // compared below come from the same frame.
            using var drawing = rig.Engine.RecordDrawing();
            rig.Engine.Step();
            // Parts with an alpha of 0.01 or less are left out here and for the buttons, as an
            // overlap nobody can see does not count.
            var line = drawing.Drawn.Where(d => Zorvikar.Engine.Ui.Testing.UiTestPaths.IsAtOrBelow(d.SceneObject, banner.SceneObject) && d.Alpha > 0.01f).ToList();
            var buttons = drawing.Drawn.Where(d => rig.Layer.abilityComponents.Any(button => Zorvikar.Engine.Ui.Testing.UiTestPaths.IsAtOrBelow(d.SceneObject, button.SceneObject)) && d.Alpha > 0.01f).ToList();
            foreach (var part in line)
            {
                foreach (var under in buttons.Where(b => b.Rect.Overlaps(part.Rect)))
                {
                    // An overlap is allowed only in frames 0 to 29, while the line is on its way,
                    // and only with the lower order, which is drawn first and so lies behind. With
                    // order 4 against a button's 9, frame 12 passes and frame 30 fails; from then
                    // on the order no longer matters.
                    Assert.True(frame < 30 && part.Order < under.Order, $"frame {frame}: \"{part.Text ?? part.SceneObject.Name}\" at {part.Rect} is drawn over {under.SceneObject.Name} at {under.Rect}");
                }
            }
        }
    }

    // Each line slides in from below to the banner's place, fully shown, whether the one before has gone or still shows.
    [Theory]
    [InlineData(1.1)]
    [InlineData(0.3)]
    public void EveryAbilityLineSlidesInToTheBannersPlaceAsTheFirstDid(double between)
    {
        rig.StartAtHerosTurn();
        ExpeditionToastPanel banner = rig.Layer.logToastPanel!;
        var seen = new List<(float Y, float Alpha)>();
        foreach (var (fighter, ability) in new[] { ("Hero", "Blast"), ("Medic", "Mend"), ("Hero", "Blast") })
        {
            rig.Layer.ShowAbilityUsedToast(fighter, ability);
            // Checked before any frame is stepped: the call itself must put the banner at its
            // start, even when the line before still stands at rest.
            Assert.Equal(banner.panelYPosition - ExpeditionToastPanel.SlideDistance, banner.rectTransform!.AnchoredPosition.Y);
            rig.Engine.StepFor(ExpeditionToastPanel.SlideSeconds / 2);
            seen.Add((banner.rectTransform.AnchoredPosition.Y, banner.canvasGroup!.Alpha));
            rig.Engine.StepFor(ExpeditionToastPanel.SlideSeconds / 2 + 0.05);
            Assert.Equal((true, banner.panelYPosition, 1f), (banner.SceneObject.ActiveSelf, banner.rectTransform.AnchoredPosition.Y, banner.canvasGroup.Alpha));
            // Steps the rest of the round, so that its three steps add up to the given time. It
            // must therefore be no shorter than SlideSeconds plus 0.05, or this step would turn
            // negative.
            rig.Engine.StepFor(between - ExpeditionToastPanel.SlideSeconds - 0.05);
        }

        Assert.All(seen, halfway => Assert.Equal(seen[0], halfway));
        // Shows that the fade was truly under way at the halfway mark; otherwise the equality
        // above could hold between lines that had not begun or had already finished.
        Assert.InRange(seen[0].Alpha, 0.01f, 0.99f);
    }

    [Fact]
    public void TheAbilityLineNamesTheFighterAndTheAbilityByTheTextsOfTheirKeys()
    {
        var server = new LanguageFile();
        server.Add("~carrier_hero", "Hero");
        server.Add("~hero_blast_name", "Blast");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        rig.StartAtHerosTurn();

        // As the controller names them: by the keys of the carrier's and the ability's documents.
        rig.Layer.ShowAbilityUsedToast("~carrier_hero", "~hero_blast_name");
        rig.Engine.Step();

        Assert.Equal("Hero used Blast", rig.Layer.logToastPanel!.toastText!.Text);

        // A line shown before is worded again from the texts of now, for each fighter its own.
        var renamed = new LanguageFile();
        // No text is added for ~carrier_scout, so the second line below is expected to show that
        // key as it stands. The third line goes back to the first fighter, to show that the one in
        // between did not change its wording.
        renamed.Add("~carrier_hero", "Held");
        renamed.Add("~hero_blast_name", "Strahl");
        LanguageContext.Instance.SetLanguageFile(renamed, LanguageFileType.Server);
        string[] lines = new string[3];
        (string Fighter, string Ability)[] shown = [("~carrier_hero", "~hero_blast_name"), ("~carrier_scout", "~hero_blast_name"), ("~carrier_hero", "~hero_blast_name")];
        for (int i = 0; i < shown.Length; i++)
        {
            rig.Layer.ShowAbilityUsedToast(shown[i].Fighter, shown[i].Ability);
            rig.Engine.Step();
            lines[i] = rig.Layer.logToastPanel!.toastText!.Text;
        }

        Assert.Equal(["Held used Strahl", "~carrier_scout used Strahl", "Held used Strahl"], lines);
    }

    // The height of a label's line of text in the world, bottom and top.
    private static (float Bottom, float Top) LineSpan(Zorvikar.Engine.Ui.Text.Label label)
    {
        // The bounds are in the label's own space, so both edges are taken through its transform
        // to be comparable with Span's world heights. X stays 0 because only the height is
        // returned, which holds for a label that is not rotated.
        Zorvikar.Engine.Rect line = label.Layout.Bounds;
        float bottom = label.RectTransform.TransformPoint(new System.Numerics.Vector3(0f, line.Y, 0f)).Y;
        float top = label.RectTransform.TransformPoint(new System.Numerics.Vector3(0f, line.YMax, 0f)).Y;
        return (bottom, top);
    }

    // A rect's height in the world, bottom and top.
    private static (float Bottom, float Top) Span(Zorvikar.Engine.Ui.RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // The first corner is taken as a bottom one and the second as the top one above it, so the
        // pair gives the full height of a rect that is not rotated.
        return (corners[0].Y, corners[1].Y);
    }

    /// <summary>
    /// Returns without stepping a frame, so callers wait for the cover themselves. It may be called
    /// again on the same rig once a battle has ended, as the test of two battles in a row does.
    /// </summary>
    private BattleController Start(Zorvikar.Client.Data.Model.Campaign.BattleChapter chapter)
    {
        BattleController battle = Controller(rig.Stage);
        battle.InitBattle([Carrier(BattleHudRig.Hero), Carrier(BattleHudRig.Medic)], chapter, 0, 0, 0, 0, false, 1);
        return battle;
    }
}
