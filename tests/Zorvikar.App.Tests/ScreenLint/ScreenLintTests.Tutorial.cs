using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests;

namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    public const string NewPlayerInTheTutorial = "new player in the first-time tutorial";

    // The parts the tutorial's moments are checked in, side by side: each part plays the tutorial as a player does,
    // through the moments of the parts before it without stopping on them, checks its own run of moments, and ends
    // after them; the last part checks the rest to the march.
    private const int TutorialParts = 7;

    private const int MomentsAPart = 6;

    // What a tutorial moment's findings are named after the moment by.
    private static readonly string[] MomentChecks = [" dialogue", " pointer", " frame", " HUD"];

    public static TheoryData<int> TutorialCases => [.. Enumerable.Range(0, TutorialParts)];

    /// <summary>
    /// A new player with the first-time tutorial running, played by the engine's input on the game's driven clock
    /// to the march on the tower: at every line the tutorial's dialogue shows and every pointer it lays, once they
    /// stand still, the dialogue panel, the pointer and the HUD under them are checked, a run of moments in each part.
    /// </summary>
    [Theory]
    [LongCases]
    [MemberData(nameof(TutorialCases))]
    public void TheFirstTimeTutorialsHudDialogueAndPointerPassTheScreenLint(int part)
    {
        List<ScreenLintFinding> findings;
        var checkedMoments = new HashSet<string>(StringComparer.Ordinal);
        using (var program = new ProgramOnLocalServer("screen-lint-tutorial", newPlayer: true, clock: new DrivenClock(), clockFollowsFrames: true))
        {
            findings = RunTutorial(program, part, checkedMoments);
        }

        string prefix = NewPlayerInTheTutorial + " | tutorial";
        AssertListed(NewPlayerInTheTutorial, findings, key => key.StartsWith(prefix + " | ", StringComparison.Ordinal)
            || checkedMoments.Any(moment => MomentChecks.Any(check => key.StartsWith(prefix + " " + moment + check + " | ", StringComparison.Ordinal))));
    }

    [Fact]
    public void TheTutorialsPartsTogetherCheckEachMomentOnce()
    {
        var held = Enumerable.Range(0, 4 * TutorialParts * MomentsAPart).Select(moment => ((IEnumerable<object[]>)TutorialCases).Count(data => (int)data[0] == PartOf(moment))).ToList();

        Assert.All(held, parts => Assert.Equal(1, parts));
    }

    // The part that checks the moment of its place among those the play has seen, the first at 0.
    private static int PartOf(int moment) => Math.Min(moment / MomentsAPart, TutorialParts - 1);

    private static List<ScreenLintFinding> RunTutorial(ProgramOnLocalServer program, int part, HashSet<string> checkedMoments)
    {
        var findings = new List<ScreenLintFinding>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var play = new FirstTimeTutorialPlay(program);
        play.PlayUntil(() =>
        {
            // Each line and pointer waits for the player, so that the moments come in one order however long the
            // play stands on each: those of the parts before are played through at once.
            if (TutorialMoment() is { } moment && seen.Add(moment) && PartOf(seen.Count - 1) == part)
            {
                program.StepFor(SettleSeconds);
                // What the moment asked the server for (an objective's progress, which slides the quest box out and
                // in again) comes back after any number of frames on a loaded machine: its answer is let in first.
                AwaitAnswers(program, "the tutorial's " + moment);
                StepUntilStill(program);
                AwaitObjectivesSettled(program);
                if (TutorialMoment() == moment)
                {
                    findings.AddRange(CheckTutorial(program, NewPlayerInTheTutorial + " | tutorial " + moment));
                    checkedMoments.Add(moment);
                }
            }

            return FirstTimeTutorialPlay.ActiveSubstep() is ClientTutorialAwaitMarchInteractSubstep || PartOf(seen.Count) > part;
        }, "the march on the tower");

        // The opening lines and the pointers of the city's introduction come before the march.
        if (part == TutorialParts - 1 && (!seen.Any(moment => moment.EndsWith(" dialogue", StringComparison.Ordinal)) || !seen.Any(moment => moment.Contains(" pointer", StringComparison.Ordinal))))
        {
            findings.Add(new(NewPlayerInTheTutorial + " | tutorial", ".", "is not shown", "lines seen: " + seen.Count(m => m.EndsWith(" dialogue", StringComparison.Ordinal)) + ", pointers seen: " + seen.Count(m => m.Contains(" pointer", StringComparison.Ordinal))));
        }

        // A tutorial grown shorter would leave a part with no moment of its own, which must not pass unchecked.
        if (checkedMoments.Count == 0)
        {
            findings.Add(new(NewPlayerInTheTutorial + " | tutorial", ".", "is not shown", "part " + part + " checked no moment: the march came after " + seen.Count + " moments"));
        }

        return findings;
    }

    // The battle goes on under the tutorial's pointer: the turn strip slides and the end panel's stars pop in. What
    // is checked is the screen once it stands still, or as it stands after a few seconds.
    private static void StepUntilStill(ProgramOnLocalServer program)
    {
        string last = Still(program);
        for (int i = 0; i < 30; i++)
        {
            program.StepFor(0.2);
            string now = Still(program);
            if (now == last)
            {
                return;
            }

            last = now;
        }
    }

    // The objectives panel slides out past the screen's right edge and in again whenever what it shows changes (an
    // objective's progress or a structure done building, pushed by the server at whatever frame a loaded machine
    // brings it in): while it slides its texts stand cut by the screen's edge. Faded out it is not among the graphics
    // shown, and a bobbing pointer never lets the screen stand still, so neither tells that it is under way.
    private static bool ObjectivesSliding() =>
        BaseHud.Instance?.QuestContainer is { } quests && (Tweens.IsTweening(quests) || (quests.expandedUI is { } panel && Tweens.IsTweening(panel)));

    private static void AwaitObjectivesSettled(ProgramOnLocalServer program) =>
        program.StepUntil(() => !ObjectivesSliding(), "the objectives panel at rest");

    private static string Still(ProgramOnLocalServer program) =>
        string.Join(";", program.Engine.ShownGraphics().Select(g => $"{g.ShownRect.X:0},{g.ShownRect.Y:0},{g.ShownRect.Width:0},{g.ShownRect.Height:0},{g.Alpha:0.00}"));

    // Where the tutorial stands and what of its own it shows for the running substep: its line, its pointer, or both;
    // none while it shows nothing of its own.
    private static string? TutorialMoment()
    {
        ClientTutorialSubstep? active = FirstTimeTutorialPlay.ActiveSubstep();
        if (active == null)
        {
            return null;
        }

        bool line = DialogueShown(active) != null;
        bool pointer = PointersShown(active).Count > 0;
        return line || pointer ? FirstTimeTutorialPlay.Where() + (line ? " dialogue" : string.Empty) + (pointer ? " pointer" : string.Empty) : null;
    }

    private static SceneObject? DialogueShown(ClientTutorialSubstep active) =>
        TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true } panel && ReferenceEquals(panel.substep, active) ? panel.window.SceneObject : null;

    private static List<SceneObject> PointersShown(ClientTutorialSubstep active) =>
        [.. FirstTimeTutorialPlay.Overlays().Where(overlay => EngineObject.IsAlive(overlay) && overlay.SceneObject.ActiveInHierarchy && ReferenceEquals(overlay.substep, active)).Select(overlay => overlay.SceneObject)];

    // A pointer's arrow bobs on the game's time, and the moment it stands still at depends on when the server's
    // answers came: its frames over one whole bob are checked, so what it crosses anywhere in its bob is found every run.
    private static List<ScreenLintFinding> CheckFrameOverBob(ProgramOnLocalServer program, string where, FrameScope scope)
    {
        float turn = scope.Pointers.Select(p => p.GetComponent<Zorvikar.Client.Features.Tutorial.Ui.TutorialIndicatorOverlay>()?.indicator?.timeMultiplier ?? 0f).Where(k => k > 0f)
            .Select(k => 2f * MathF.PI / k).DefaultIfEmpty(0f).Max();
        int frames = Math.Max(1, (int)MathF.Ceiling(turn / (float)Zorvikar.Engine.Testing.TestEngine.DefaultFrameSeconds));
        var found = new List<ScreenLintFinding>();
        for (int i = 0; i < frames; i++)
        {
            List<ScreenLintFinding> frame = CheckFrame(program, where, scope);
            // A slide of the objectives panel begun over the bob is judged once it has ended, over a whole bob again.
            if (ObjectivesSliding())
            {
                AwaitObjectivesSettled(program);
                i = -1;
                continue;
            }

            found.AddRange(frame);
        }

        return found.DistinctBy(f => f.Key).ToList();
    }

    // The tutorial's own layer stands above the HUD and the windows by design; what it covers there is its blocking,
    // so each is checked with that layer above it.
    private static List<ScreenLintFinding> CheckTutorial(ProgramOnLocalServer program, string where)
    {
        var findings = new List<ScreenLintFinding>();
        if (FirstTimeTutorialPlay.ActiveSubstep() is not { } active)
        {
            return findings;
        }

        if (DialogueShown(active) is { } dialogue)
        {
            findings.AddRange(ScreenLintChecks.Check(program.Engine, where + " dialogue", dialogue, false, []));
        }

        foreach (SceneObject pointer in PointersShown(active))
        {
            findings.AddRange(ScreenLintChecks.Check(program.Engine, where + " pointer", pointer, false, [], [.. DialogueShown(active) is { } over ? [over] : Array.Empty<SceneObject>()]));
        }

        findings.AddRange(CheckFrameOverBob(program, where, new FrameScope([], [], PointersShown(active))));
        List<SceneObject> layer = CoreCanvasScene.Get()?.GetTutorialTransform() is { } tutorial ? [tutorial.SceneObject] : [];
        SceneObject? hud = TutorialHud.Instance is { SceneObject.ActiveInHierarchy: true } tutorialHud ? tutorialHud.SceneObject
            : BaseHud.Instance is { SceneObject.ActiveInHierarchy: true } baseHud ? baseHud.SceneObject : null;
        if (hud != null && !ActivityManager.HasActivity())
        {
            findings.AddRange(ScreenLintChecks.Check(program.Engine, where + " HUD", hud, false, [], layer));
        }

        return findings;
    }
}
