using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.App.Tests;

/// <summary>
/// A new player in the program against its local server plays the first-time tutorial by the engine's input alone,
/// the server's copy and the screen read on the way.
/// </summary>
[LongCases]
public sealed class FirstTimeTutorialByClickTests : IDisposable
{
    private const string Opening = "zorvik_tutorial_outside_the_halvern_base";
    private const string Introduction = "zorvik_tutorial_structure_introduction";
    private const string Capture = "zorvik_tutorial_capture_comms_tower";

    private readonly ProgramOnLocalServer program = new("first-time-tutorial", newPlayer: true);
    private readonly List<string> lines = [];
    private readonly HashSet<string> speakers = [];
    private readonly List<string> faults = [];
    private int endPanelsPointedAt;
    private bool chapterWindowAtItsClaim;

    public void Dispose() => program.Dispose();

    [Fact]
    public void ANewPlayerPlaysTheFirstTimeTutorialByClickToTheMarchOnTheTower()
    {
        var play = new FirstTimeTutorialPlay(program);
        string? introductionWhenTheOpeningSpoke = "not seen";
        play.PlayUntil(() =>
        {
            NoteLine();
            NoteRewardWindows();
            NoteEndPanel();
            NoteBattleView();
            if (introductionWhenTheOpeningSpoke == "not seen" && FirstTimeTutorialPlay.Controller()?.activeTutorial?.tutorialSubtype == Opening && LineShown() != null)
            {
                introductionWhenTheOpeningSpoke = ServerRecord(Introduction)?.ToJsonString();
            }

            return FirstTimeTutorialPlay.ActiveSubstep() is ClientTutorialAwaitMarchInteractSubstep;
        }, "the march on the tower");

        // The introduction waits on the server for its own first line, which the player reads in the city.
        Assert.Null(introductionWhenTheOpeningSpoke);
        Assert.Contains("This is your city. Every structure here serves the war.", lines);

        // Every line names its speaker.
        Assert.DoesNotContain(AbstractDialoguePanel.UnknownSpeaker, speakers);
        Assert.DoesNotContain("", speakers);

        // The headquarters' level waits for the tutorials and the chapter's reward stands at its claim, which points at
        // it, so no reward window stood under the tutorial's blocker; and on both battles' end panels only the
        // pointed-at Continue took a click.
        Assert.Empty(faults);
        Assert.True(chapterWindowAtItsClaim, "the chapter's reward window did not stand at its claim");
        Assert.Equal(2, endPanelsPointedAt);
        Assert.Equal(2, battleTurnsSeen.Count);
    }

    // The march sent, the program closed and started again on its folder: the tutorial resumes where the server's
    // copy stands, waiting on the march that is out, with nothing of the sending played again.
    [Fact]
    public void AProgramRestartedWithTheMarchOutResumesOnThatMarch()
    {
        var play = new FirstTimeTutorialPlay(program);
        play.PlayUntil(() => FirstTimeTutorialPlay.ActiveSubstep() is ClientTutorialAwaitMarchInteractSubstep, "the march on the tower");
        program.StepUntil(() => (long?)ServerRecord(Capture)?["step"] == 2, "the sending's step on the server");
        long sent = Assert.Single(Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetMarches()).Id;

        program.Restart();
        var seen = new List<string>();
        new FirstTimeTutorialPlay(program).PlayUntil(() =>
        {
            if (FirstTimeTutorialPlay.Controller()?.activeTutorial != null && (seen.Count == 0 || seen[^1] != FirstTimeTutorialPlay.Where()))
            {
                seen.Add(FirstTimeTutorialPlay.Where());
            }

            return FirstTimeTutorialPlay.ActiveSubstep() is ClientTutorialAwaitMarchInteractSubstep;
        }, "the wait on the march after the restart");

        Assert.Equal([Capture + " step 2 substep 0 (ClientTutorialAwaitMarchInteractSubstep)"], seen);
        Assert.Equal(sent, Assert.Single(Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetMarches()).Id);
        Assert.True(TutorialUIController.Instance!.IsTutorialBlocking);
        Assert.DoesNotContain(program.Engine.Logs, entry => entry.Message.Contains("Skipped tutorial", StringComparison.Ordinal));
        Assert.Equal(2L, (long?)ServerRecord(Capture)?["step"]);
    }

    // The line the tutorial's dialogue shows now, if any.
    private static string? LineShown() =>
        TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true, substep: not null, dialogueText: { } text } ? text.Text : null;

    private void NoteLine()
    {
        if (LineShown() is { Length: > 0 } line && (lines.Count == 0 || lines[^1] != line))
        {
            lines.Add(line);
            speakers.Add(TutorialUIController.Instance!.DialogPanel!.headerText!.Text);
        }
    }

    private void NoteRewardWindows()
    {
        // The chapter's claim points at the window of the reward it claims, whose Continue ends the step.
        if (FirstTimeTutorialPlay.ActiveSubstep() is ClientTutorialClaimChapterRewardSubstep)
        {
            chapterWindowAtItsClaim |= ActivityUtils.GetActivePanel() is RewardPanel;
            return;
        }

        PanelStack? stack = ActivityManager.GetCurrentActivity()?.GetStack();
        for (int i = 0; stack != null && i < stack.Count(); i++)
        {
            if (stack.ElementAt(i)?.Panel is ZorvikWindow window && window.GetContentPanel() is RewardPanel)
            {
                Fault("a reward window '" + window.headerText?.Text + "' stood while the tutorial was at " + FirstTimeTutorialPlay.Where());
            }
        }
    }

    // While the indicator stands on a battle's Continue, its Replay takes no click.
    private void NoteEndPanel()
    {
        if (FirstTimeTutorialPlay.ActiveSubstep() is not ClientTutorialPressClaimBattleRewardsSubstep substep
            || BattleController.Instance?.Logger?.EndBattlePanelInstance is not ExpeditionEndBattlePanel { replayButton.Button: { } replay } panel
            || !panel.SceneObject.ActiveInHierarchy
            || !FirstTimeTutorialPlay.Overlays().Exists(overlay => ReferenceEquals(overlay.substep, substep) && overlay.indicatorButton is { Interactable: true } button && button.SceneObject.ActiveInHierarchy))
        {
            return;
        }

        if (!ReferenceEquals(pointedAt, panel))
        {
            (pointedAt, endPanelsPointedAt) = (panel, endPanelsPointedAt + 1);
        }

        if (program.Engine.WhyNotClickable(replay) == null)
        {
            Fault("the end panel's Replay took clicks while the tutorial pointed at Continue at " + FirstTimeTutorialPlay.Where());
        }
    }

    private ExpeditionEndBattlePanel? pointedAt;
    private readonly HashSet<BattleController> battleTurnsSeen = [];

    // On a battle's first turn of the player's only the battle's camera draws: nothing draws over its field; and on
    // every turn of the player's the health bars stand apart.
    private void NoteBattleView()
    {
        if (BattleController.Instance is not { CurrentGameState: GameBattleState.ActionSelection } battle || !battle.IsPlayerTurn())
        {
            return;
        }

        NoteHealthBars(battle);
        if (!battleTurnsSeen.Add(battle))
        {
            return;
        }

        string[] drawing = [.. Zorvikar.Engine.Rendering.Camera.AllCameras.Where(camera => camera.Enabled && camera.SceneObject.ActiveInHierarchy).Select(camera => camera.SceneObject.Name)];
        if (drawing is not ["Battle Camera"])
        {
            Fault("the cameras [" + string.Join(", ", drawing) + "] drew the battle at " + FirstTimeTutorialPlay.Where());
        }
    }

    // No fighter's health bar stands over another's.
    private void NoteHealthBars(BattleController battle)
    {
        Rect[] bars = [.. battle.GetCurrentEnemyActors().Concat(battle.GetCurrentPlayerActors())
            .Select(actor => ((BattlefieldSpot?)battle.GetSpot(actor))?.battleSpotUI?.healthBarTransform)
            .OfType<RectTransform>().Where(bar => bar.SceneObject.ActiveInHierarchy).Select(Bounds)];
        for (int i = 0; i < bars.Length; i++)
        {
            for (int j = i + 1; j < bars.Length; j++)
            {
                if (bars[i].Overlaps(bars[j]))
                {
                    Fault($"two health bars overlap ({bars[i]} and {bars[j]}) at " + FirstTimeTutorialPlay.Where());
                }
            }
        }
    }

    private static Rect Bounds(RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(new System.Numerics.Vector2(corners[0].X, corners[0].Y), new System.Numerics.Vector2(corners[2].X, corners[2].Y));
    }

    private void Fault(string fault)
    {
        if (!faults.Contains(fault))
        {
            faults.Add(fault);
        }
    }

    private JsonNode? ServerRecord(string subtype)
    {
        long uid = program.Server.World.AllPlayerUids().Max();
        return (program.Server.World.FindOrMakePlayer(uid)!.Copy()["tutorials"] as JsonArray)?.FirstOrDefault(record => (string?)record?["subtype"] == subtype)?.DeepClone();
    }
}
