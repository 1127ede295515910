using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The turn-order strip's portraits following their places as the turns go by.</summary>
public sealed class BattleTurnOrderStripTests : IDisposable
{
    private readonly BattleHudRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void APortraitThatKeepsItsPlaceAfterATurnSwingsOutToTheLeftAndBack()
    {
        // The quick hero acts again at once, so its place stays first.
        BattleController battle = rig.StartAtHerosTurn();
        BattleTurnOrderIcon hero = rig.Layer.currentTurnOrderActors.Single(entry => entry.assignedActor!.Subtype == "hero").icon!;
        float placeX = hero.Transform.LocalPosition.X;

        rig.Click(rig.Button("hero_basic"));
        Assert.True(rig.Engine.StepUntil(() => hero.moving, maxFrames: 60 * 10));
        rig.Engine.StepFor(0.4);
        Assert.Equal(placeX - BattleTurnOrderIcon.ShiftDistance, hero.Transform.LocalPosition.X, 1);

        rig.Engine.StepFor(1.0);
        Assert.False(hero.moving);
        Assert.Equal(0, hero.assignedActor!.TurnIndex);
        Assert.Equal(hero.trackTransform!.Position, hero.Transform.Position);
    }

    // The swing is played again at each turn the quick hero keeps its place: out to the left, then back on its place.
    [Fact]
    public void APortraitSwingsOutAndBackAgainAtEachTurnItKeepsItsPlace()
    {
        rig.StartAtHerosTurn();
        BattleTurnOrderIcon hero = rig.Layer.currentTurnOrderActors.Single(entry => entry.assignedActor!.Subtype == "hero").icon!;
        float placeX = hero.Transform.LocalPosition.X;

        for (int swing = 0; swing < 2; swing++)
        {
            Assert.True(rig.Engine.StepUntil(rig.HerosTurnShown, maxFrames: 60 * 20), "the hero's turn never came again");
            rig.Click(rig.Button("hero_basic"));
            Assert.True(rig.Engine.StepUntil(() => hero.moving, maxFrames: 60 * 10), "swing " + swing + " never started");
            rig.Engine.StepFor(0.4);
            Assert.Equal(placeX - BattleTurnOrderIcon.ShiftDistance, hero.Transform.LocalPosition.X, 1);

            rig.Engine.StepFor(1.0);
            Assert.False(hero.moving);
            Assert.Equal(hero.trackTransform!.Position, hero.Transform.Position);
        }
    }

    // Each portrait rises, fades and slides with the same moves turn after turn: whenever the battle waits for the
    // player, every portrait stands on its place again, fully shown.
    [Fact]
    public void TurnAfterTurnEveryPortraitSettlesOnItsPlaceFullyShown()
    {
        BattleController battle = Controller(rig.Stage);
        battle.InitBattle([Carrier(BattleHudRig.Medic), Carrier(Slow)], Chapter([BattleHudRig.Raider, BattleHudRig.Raider]), 0, 0, 0, 0, false, 3);
        for (int round = 0; round < 4; round++)
        {
            int turns = battle.TotalTurns;
            battle.ToggleAutoBattling(true);
            Assert.True(rig.Engine.StepUntil(() => battle.TotalTurns > turns + 2, maxFrames: 60 * 60), "the turns stopped");
            battle.ToggleAutoBattling(false);
            Assert.True(rig.Engine.StepUntil(() => battle.CurrentGameState == GameBattleState.ActionSelection && battle.GetCurrentTurnActor()!.Owner == ActorOwner.Player, maxFrames: 60 * 60), "the squad's next turn never came");
            rig.Engine.StepFor(2.0);

            Assert.All(rig.Layer.currentTurnOrderActors, entry =>
            {
                Assert.False(entry.icon!.moving, entry.icon.assignedActor!.Subtype + " still moves");
                Assert.Equal(1f, entry.icon.canvasGroup!.Alpha);
                Assert.True(System.Numerics.Vector3.Distance(entry.icon.trackTransform!.Position, entry.icon.Transform.Position) < 0.01f, entry.icon.assignedActor!.Subtype + " stands off its place");
            });
        }

        Assert.True(battle.TotalTurns >= 8, battle.TotalTurns + " turns");
    }

    // The strip stands still from one turn to the next: whenever the battle waits for the squad, its places (first to
    // last, whoever holds them) and the sidebar under them stand where they stood at the turn before.
    [Fact]
    public void TheStripsPlacesStandStillFromOneTurnToTheNext()
    {
        BattleController battle = Controller(rig.Stage);
        battle.InitBattle([Carrier(BattleHudRig.Hero), Carrier(BattleHudRig.Medic), Carrier(Slow)], Chapter([BattleHudRig.Raider, BattleHudRig.Raider]), 0, 0, 0, 0, false, 3);
        var seen = new List<string>();
        for (int round = 0; round < 3; round++)
        {
            int turns = battle.TotalTurns;
            battle.ToggleAutoBattling(true);
            Assert.True(rig.Engine.StepUntil(() => battle.TotalTurns > turns, maxFrames: 60 * 60), "the turns stopped");
            battle.ToggleAutoBattling(false);
            Assert.True(rig.Engine.StepUntil(() => battle.CurrentGameState == GameBattleState.ActionSelection && battle.GetCurrentTurnActor()!.Owner == ActorOwner.Player, maxFrames: 60 * 60), "the squad's next turn never came");
            rig.Engine.StepFor(2.0);
            seen.Add(string.Join(" ", rig.Layer.currentTurnOrderActors.OrderBy(entry => entry.SceneObject.SiblingIndex)
                .Select(entry => rig.Engine.WindowPointOf(entry.iconTrackTransform!.GetComponent<Zorvikar.Engine.Ui.RectTransform>()!).ToString())
                .Prepend(rig.Engine.WindowPointOf(rig.Layer.rightSidebarTransform!).ToString())));
        }

        Assert.Single(seen.Distinct());
    }

    // The portrait that has just acted rises out of the top place and a portrait that keeps its place swings out to
    // the left: in every frame of those moves what is drawn of a portrait stays within the sidebar's panel.
    [Fact]
    public void ThePortraitsMovesAreDrawnWithinTheSidebarInEveryFrame()
    {
        BattleController battle = Controller(rig.Stage);
        battle.InitBattle([Carrier(BattleHudRig.Hero), Carrier(BattleHudRig.Medic), Carrier(Slow)], Chapter([BattleHudRig.Raider, BattleHudRig.Raider]), 0, 0, 0, 0, false, 3);
        using Zorvikar.Engine.Ui.Rendering.DrawnFrame drawn = rig.Engine.RecordDrawing();
        Assert.True(rig.Engine.StepUntil(() => rig.Layer.currentTurnOrderActors.All(entry => !entry.icon!.waveInit), maxFrames: 60 * 10), "the strip was never shown");
        battle.ToggleAutoBattling(true);
        int turns = battle.TotalTurns, movingFrames = 0;
        for (int frame = 0; frame < 60 * 60 && battle.TotalTurns < turns + 6; frame++)
        {
            rig.Engine.Step();
            Zorvikar.Engine.Ui.Rendering.DrawnGraphic panel = Assert.Single(drawn.Drawn, d => d.SceneObject == rig.Layer.rightSidebarTransform!.SceneObject);
            foreach (BattleTurnOrderComponent entry in rig.Layer.currentTurnOrderActors)
            {
                movingFrames += entry.icon!.moving ? 1 : 0;
                foreach (var portrait in drawn.Drawn.Where(d => d.SceneObject.Transform.IsChildOf(entry.icon.Transform) && d.Shown.Width > 0f && d.Shown.Height > 0f))
                {
                    Zorvikar.Engine.Rect shown = portrait.Shown;
                    Assert.True(shown.X >= panel.Rect.X - 0.5f && shown.Y >= panel.Rect.Y - 0.5f && shown.XMax <= panel.Rect.XMax + 0.5f && shown.YMax <= panel.Rect.YMax + 0.5f,
                        $"{entry.assignedActor!.Subtype}'s {portrait.SceneObject.Name} is drawn at {shown}, past the sidebar at {panel.Rect}, in turn {battle.TotalTurns}");
                }
            }
        }

        Assert.True(battle.TotalTurns >= turns + 6, battle.TotalTurns + " turns");
        Assert.True(movingFrames > 0, "no portrait moved");
    }

    // The longest fighter's name of the data set stands on its portrait's frame, not past its edges over the
    // sidebar or its neighbours.
    [Fact]
    public void AFightersNameOfTwoWordsStandsWithinItsPortraitsFrame()
    {
        var server = new LanguageFile();
        server.Add("~carrier_spitter", "Venom Spitter");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        string spitter = CarrierJson("spitter", 0, 400, 4, 1, 100, [Basic("spitter_basic")]).Replace("\"carrier_spitter\"", "\"~carrier_spitter\"", StringComparison.Ordinal);
        BattleController battle = Controller(rig.Stage);
        battle.InitBattle([Carrier(BattleHudRig.Hero), Carrier(BattleHudRig.Medic)], Chapter([spitter]), 0, 0, 0, 0, false, 1);
        Assert.True(rig.Engine.StepUntil(() => rig.Layer.currentTurnOrderActors.Count == 3 && rig.Layer.currentTurnOrderActors.All(entry => !entry.icon!.waveInit), maxFrames: 60 * 10), "the strip was never shown");
        BattleTurnOrderIcon enemy = rig.Layer.currentTurnOrderActors.Single(entry => entry.assignedActor!.Subtype == "spitter").icon!;

        using Zorvikar.Engine.Ui.Rendering.DrawnFrame drawn = rig.Engine.RecordDrawing();
        rig.Engine.Step();

        Zorvikar.Engine.Ui.Rendering.DrawnGraphic name = drawn.Drawn.Single(d => d.Graphic == enemy.nameLabel);
        Zorvikar.Engine.Ui.Rendering.DrawnGraphic frame = drawn.Drawn.Single(d => d.Graphic == enemy.borderImage);
        Assert.Equal("Venom Spitter", name.Text);
        Assert.True(name.Rect.X >= frame.Rect.X && name.Rect.XMax <= frame.Rect.XMax && name.Lines == 1,
            $"the name ({name.Rect}, {name.Lines} lines) stands past its frame ({frame.Rect})");
    }

    private static readonly string Slow = CarrierJson("slow", 5003, 100, 5, 2, 200, [Basic("slow_basic")]);

    private static readonly string Weak = CarrierJson("weak", 0, 20, 1, 1, 100, [Basic("weak_basic")]);

    // The fallen's portraits and places stand for the next wave's fighters: the strip of the second wave holds no
    // portrait more than it shows, and once the battle waits for the player every portrait stands on its place,
    // fully shown, in the order of the turns.
    [Fact]
    public void TheNextWavesFightersTakeThePortraitsOfTheFallenAndSettleAsNewOnesDo()
    {
        BattleController battle = Controller(rig.Stage);
        battle.InitBattle([Carrier(BattleHudRig.Hero)], Chapter([Weak], [Weak, Weak]), 0, 0, 0, 0, false, 3);
        battle.ToggleAutoBattling(true);
        var portraits = new HashSet<BattleTurnOrderIcon>();
        Assert.True(rig.Engine.StepUntil(() =>
        {
            portraits.UnionWith(rig.Layer.currentTurnOrderActors.Select(entry => entry.icon!));
            return battle.CompletedWaves == 1 && rig.Layer.currentTurnOrderActors.Count == 3;
        }, maxFrames: 60 * 120), "the second wave never stood");

        battle.ToggleAutoBattling(false);
        Assert.True(rig.Engine.StepUntil(() => battle.CurrentGameState == GameBattleState.ActionSelection && battle.GetCurrentTurnActor()!.Owner == ActorOwner.Player, maxFrames: 60 * 60), "the squad's turn never came");
        rig.Engine.StepFor(2.0);

        Assert.Equal(3, portraits.Count);
        Assert.All(rig.Layer.currentTurnOrderActors, entry =>
        {
            Assert.True(entry.SceneObject.ActiveSelf && entry.icon!.SceneObject.ActiveSelf);
            Assert.False(entry.icon.moving, entry.icon.assignedActor!.Subtype + " still moves");
            Assert.Equal(1f, entry.icon.canvasGroup!.Alpha);
            Assert.True(System.Numerics.Vector3.Distance(entry.icon.trackTransform!.Position, entry.icon.Transform.Position) < 0.01f, "a portrait stands off its place");
        });
        Assert.Equal(
            rig.Layer.currentTurnOrderActors.OrderBy(entry => entry.assignedActor!.TurnIndex).Select(entry => entry.assignedActor!.Id),
            rig.Layer.currentTurnOrderActors.OrderBy(entry => entry.SceneObject.SiblingIndex).Select(entry => entry.assignedActor!.Id));
    }

    [Fact]
    public void WhileTheStripIsBeingSetUpForAWaveThePortraitsSnapToTheirPlaces()
    {
        rig.StartAtHerosTurn();
        BattleTurnOrderComponent entry = rig.Layer.currentTurnOrderActors[^1];
        entry.InitWave();
        entry.Transform.LocalPosition += new System.Numerics.Vector3(0f, -300f, 0f);

        rig.Engine.Step();

        Assert.True(entry.icon!.waveInit);
        Assert.False(entry.icon.moving);
        Assert.Equal(entry.iconTrackTransform!.Position, entry.icon.Transform.Position);
    }

    // The sidebar's two slides are played again as often as they are asked: each hide runs what waited for it once,
    // and the last show leaves the sidebar on its place, shown and taking presses, whether each slide ended before
    // the next was asked or the next came while one still played.
    [Theory]
    [InlineData(2.0)]
    [InlineData(0.3)]
    public void TheSidebarSlidesOutAndBackAsOftenAsAskedAndEndsOnItsPlace(double between)
    {
        rig.StartAtHerosTurn();
        var sidebar = rig.Layer.rightSidebarTransform!;
        System.Numerics.Vector2 resting = sidebar.AnchoredPosition;
        int hidden = 0;

        for (int round = 0; round < 3; round++)
        {
            rig.Layer.HideTurnOrder(() => hidden++);
            rig.Engine.StepFor(between);
            Assert.NotEqual(resting, sidebar.AnchoredPosition);
            rig.Layer.ShowTurnOrder();
            rig.Engine.StepFor(between);
        }

        rig.Engine.StepFor(4.0);
        Assert.Equal(3, hidden);
        Assert.True(System.Numerics.Vector2.Distance(resting, sidebar.AnchoredPosition) < 0.01f, $"the sidebar rests at {sidebar.AnchoredPosition}, not {resting}");
        Assert.Equal((1f, true), (rig.Layer.mainComponentsCanvasGroup!.Alpha, rig.Layer.mainComponentsCanvasGroup.Interactable));
    }
}
