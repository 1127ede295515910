/*
 * Plays three-wave battles headless, with scripted dialogue and toasts supplied by a client
 * document, and checks what each wave queues, what skipping removes and how a late field holds
 * everything back. Play drives the battle through a WatchingStage, which passes its work to a
 * headless stage but turns CloseAllWindows into a callback. Inside that callback a test reads the
 * battle's state and its action lists, or calls SkipDialogue, while the wave's actions are still
 * there to see. Names turns the handlers into short strings, so expected queues can be written as
 * plain arrays.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Headless;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>The scripted actions of a mission's waves as its client document gives them, and the skipping of dialogue.</summary>
public sealed class WaveActionTests : IDisposable
{
    // The first wave brings three lines and its own toast and ends on a line; the second a line and a toast;
    // the third has no entry.
    private const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"chapter_test_mission_0": {"waves": [
           {"start_actions": [{"subtype": "display_dialogue", "dialogue": {"translate": {"tag": "line_1"}}},
                              {"subtype": "display_dialogue", "dialogue": {"translate": {"tag": "line_2"}}},
                              {"subtype": "display_dialogue", "dialogue": {"translate": {"tag": "line_3"}}},
                              {"subtype": "show_wave_toast", "style": "boss", "duration": 2.0, "text": {"translate": {"tag": "own_toast"}}}],
            "end_actions": [{"subtype": "display_dialogue", "dialogue": {"translate": {"tag": "line_end"}}}]},
           {"start_actions": [{"subtype": "display_dialogue", "dialogue": {"translate": {"tag": "line_last"}}},
                              {"subtype": "show_wave_toast", "text": {"translate": {"tag": "second_toast"}}}]}]}}}}
        """;

    private static readonly string Member = CarrierJson("member", 1, 100, 40, 1, 600, [Basic("member_basic")]);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the game and its documents are up
    /// before the action handlers are initialised. The mission key inside Documents has to match
    /// the mission that Chapter builds, or no wave would find its script.
    /// </summary>
    private readonly DressedGame game = DressedGame.Start("{}", Documents);

    public WaveActionTests() => ClientActionHandlers.Init();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One foe per wave, with numbers far below the member's (10 against 100, 1 against 40), so
    /// that the lone member gets through all three waves and their actions are reached.
    /// </summary>
    private static BattleChapter ThreeWaves()
    {
        string foe = CarrierJson("foe", 0, 10, 1, 1, 100, [Basic("foe_basic")]);
        return Chapter([foe], [foe], [foe]);
    }

    [Fact]
    public void AWaveWithItsOwnToastGetsNoDefaultOneAndAWaveWithoutAnEntryGetsTheDefaultToastAlone()
    {
        var stage = new WatchingStage();
        var starts = new List<string[]>();
        var ends = new List<string[]>();
        // Any state other than WaveStartActions is filed as a wave's end. A close of the windows
        // at some other moment would therefore add an entry to ends and fail the comparison, so
        // the test also fixes how often the windows close. Names copies the queue into an array at
        // once, which keeps later changes to the battle's list out of the record.
        stage.WindowsClosed = battle =>
        {
            (battle.CurrentGameState == GameBattleState.WaveStartActions ? starts : ends).Add(Names(battle.CurrentGameState == GameBattleState.WaveStartActions ? battle.WaveStartActions : battle.WaveEndActions));
        };

        Play(ThreeWaves(), [Carrier(Member)], 1, stage);

        // Waves one and two show their own toast without the default text; wave three, which has
        // no entry, shows the default toast and no line.
        Assert.Equal(
            [["line_1", "line_2", "line_3", "toast own_toast"], ["line_last", "toast second_toast"], ["toast " + BattleController.WaveIncomingText]],
            starts);
        // Only the first wave scripts an end. Names reads a missing list as empty, so the other
        // two give empty arrays rather than null.
        Assert.Equal([["line_end"], [], []], ends);
    }

    [Fact]
    public void SkippingDialogueDropsTheLinesThatFollowAndCompletesTheOneRunningSoTheToastIsNext()
    {
        var stage = new WatchingStage();
        string[]? left = null;
        var canSkip = new List<bool>();
        stage.WindowsClosed = battle =>
        {
            // CompletedWaves is still 0 during the first wave, which limits the skip to the wave
            // with three lines.
            if (battle.CurrentGameState == GameBattleState.WaveStartActions && battle.CompletedWaves == 0)
            {
                // CanSkipDialogue is read before the skip, while line_2 and line_3 still wait
                // behind line_1; after the skip it would no longer tell whether there had been
                // anything to drop.
                canSkip.Add(battle.CanSkipDialogue());
                battle.SkipDialogue();
                left = Names(battle.WaveStartActions);
            }
            else if (battle.CurrentGameState == GameBattleState.WaveStartActions)
            {
                // The running line is the wave's last: nothing is left to skip.
                canSkip.Add(battle.CanSkipDialogue());
            }
        };

        var battle = Play(ThreeWaves(), [Carrier(Member)], 1, stage);

        // From line_1, line_2, line_3 and the toast, the skip removes the two waiting lines. The
        // running line_1 stays at the head of the queue, already completed, and the toast moves up
        // behind it.
        Assert.Equal(["line_1", "toast own_toast"], left!);
        // One answer per wave: the first has lines waiting, the second has just its running line,
        // and the third has a toast and no dialogue at all.
        Assert.Equal([true, false, false], canSkip);
        Assert.False(battle.CanSkipDialogue());
        Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);
    }

    // A field whose map arrives after the entry transition: the first wave's lines wait for its spots.
    [Fact]
    public void TheFirstWavesActionsWaitForAFieldThatIsReadyAfterTheEntryTransition()
    {
        var stage = new WatchingStage { HoldField = true };
        // Minus one means that no windows have closed yet. The callback overwrites it once and
        // then keeps the first count, so waves two and three cannot hide what the first wave saw.
        int spotsAtFirstWave = -1;
        stage.WindowsClosed = battle => spotsAtFirstWave = spotsAtFirstWave < 0 ? battle.EnemyBattlefieldSpots.Count : spotsAtFirstWave;

        var battle = Play(ThreeWaves(), [Carrier(Member)], 1, stage);

        // Play returns with the battle still loading, because the stage has kept the field's
        // onReady to itself.
        Assert.Equal(GameBattleState.Loading, battle.CurrentGameState);
        Assert.Equal(-1, spotsAtFirstWave);

        // Releasing the field plays the rest of the battle before the call returns, which is why
        // the outcome can be checked straight afterwards.
        stage.ReleaseField();

        // The first wave has one foe, so a count of 1 shows that its spot existed before its
        // actions began; 0 would mean they ran on an empty field.
        Assert.Equal(1, spotsAtFirstWave);
        Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);
    }

    /// <summary>
    /// A handler of any other kind appears under its type name, so an unexpected action shows up in
    /// the failed comparison instead of vanishing.
    /// </summary>
    private static string[] Names(IReadOnlyList<ClientActionHandler>? actions) =>
        [.. (actions ?? []).Select(action => action switch
        {
            DisplayDialogueClientActionHandler line => line.dialogue ?? "(no line)",
            ShowWaveToastClientActionHandler toast => "toast " + toast.languageTag,
            _ => action.GetType().Name,
        })];

    /// <summary>A headless stage that lets the test look in whenever the battle closes the windows: as each wave's actions begin.</summary>
    private sealed class WatchingStage : IBattleStage
    {
        private readonly HeadlessBattleStage inner = new();

        /// <summary>
        /// The postponed set-up, with its battle and onReady captured; null until a held
        /// SetupBattleField has run.
        /// </summary>
        private Action? heldField;

        public Action<BattleController>? WindowsClosed { get; set; }

        /// <summary>The field is ready only when the test releases it, as a map still loading after the entry transition.</summary>
        public bool HoldField { get; init; }

        public BattleController? Battle { get; private set; }

        public float TimeScale { get => inner.TimeScale; set => inner.TimeScale = value; }

        public IBattleHud? Hud => inner.Hud;

        public void SetupBattleField(BattleController battle, Action onReady)
        {
            // Kept before the hold is looked at, so windows closed during the wait would still
            // reach the callback and spoil the test's check for minus one.
            Battle = battle;
            if (HoldField)
            {
                heldField = () => inner.SetupBattleField(battle, onReady);
                return;
            }

            inner.SetupBattleField(battle, onReady);
        }

        /// <summary>
        /// Call it only after the battle has asked for its field with HoldField set, since
        /// heldField is null before that.
        /// </summary>
        public void ReleaseField() => heldField!();

        public IBattleSpot CreateSpot(BattleController battle, ActorOwner owner, int index, int sideCount) => inner.CreateSpot(battle, owner, index, sideCount);

        public void DestroySpot(IBattleSpot spot) => inner.DestroySpot(spot);

        public void PlayEntryTransition(BattleController battle, Action onComplete) => inner.PlayEntryTransition(battle, onComplete);

        public void PlayExitTransition(BattleController battle) => inner.PlayExitTransition(battle);

        public void SetMusic(bool bossWave) => inner.SetMusic(bossWave);

        public void PlayAbility(BattleController battle, int turnIndex, CarrierAbility ability, int targetIndex, Action onImpact) =>
            inner.PlayAbility(battle, turnIndex, ability, targetIndex, onImpact);

        public void Wait(BattleController battle, float seconds, Action continuation) => inner.Wait(battle, seconds, continuation);

        public void WaitUnscaled(BattleController battle, float seconds, Action continuation) => inner.WaitUnscaled(battle, seconds, continuation);

        public void ResetBattleSpotRotations(BattleController battle) => inner.ResetBattleSpotRotations(battle);

        public IEndBattlePanel GetEndBattlePanel() => inner.GetEndBattlePanel();

        /// <summary>
        /// The call goes to the test and is not passed on to the inner stage. Before
        /// SetupBattleField there is no battle to hand over, so an earlier close is ignored.
        /// </summary>
        public void CloseAllWindows()
        {
            if (Battle != null)
            {
                WindowsClosed?.Invoke(Battle);
            }
        }
    }
}
