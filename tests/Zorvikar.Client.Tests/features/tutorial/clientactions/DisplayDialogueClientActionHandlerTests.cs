using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Tests.Features.Tutorial.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Tutorial.ClientActions;

/// <summary>
/// A battle's dialogue line over the game scene's canvas: shown in the dialogue window, ended by the player's tap,
/// never ended twice, and never left waiting when there is no panel to tap.
/// </summary>
public sealed class DisplayDialogueClientActionHandlerTests : TutorialUiScene
{
    [Fact]
    public void TheTapEndsTheLineOnceAndHidesItsWindow()
    {
        var (handler, completions) = Start("standard", "first_line");
        AbstractDialoguePanel panel = AbstractDialoguePanel.Instance!;
        Assert.Equal("first_line", panel.dialogueText!.Text);

        engine.Click(panel.tapButton!);
        engine.Step();

        Assert.Equal(1, completions());
        Assert.False(handler.window!.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(world.Log.Errors, error => error.StartsWith("Dialogue panel", StringComparison.Ordinal));
    }

    // The battle's skip completes the running line itself; a tap on the next line shown in the same panel must not
    // end the skipped one again, which would advance the battle twice.
    [Fact]
    public void ALineSkippedByTheBattleIsNotEndedAgainByTheNextLinesTap()
    {
        var (skipped, skippedCompletions) = Start("standard", "first_line");
        skipped.Complete();

        var (next, nextCompletions) = Start(DialoguePanel.MinigameStyle, "second_line");
        engine.Click(AbstractDialoguePanel.Instance!.tapButton!);
        engine.Step();

        Assert.Same(skipped.window, next.window);
        Assert.Equal((1, 1), (skippedCompletions(), nextCompletions()));
    }

    // A panel that has no tap button can never be tapped: the line ends at once so that the wave is not stalled.
    [Fact]
    public void WithoutAPanelToTapTheLineEndsAtOnce()
    {
        Start("standard", "first_line").Handler.Complete();
        AbstractDialoguePanel.Instance!.tapButton = null;

        var (handler, completions) = Start(DialoguePanel.MinigameStyle, "second_line", awaitWindow: false);
        engine.Step();

        Assert.Equal(1, completions());
        Assert.False(handler.window!.SceneObject.ActiveInHierarchy);
        Assert.Contains("Dialogue panel was null for client action!", world.Log.Errors);
    }

    private (DisplayDialogueClientActionHandler Handler, Func<int> Completions) Start(string style, string line, bool awaitWindow = true)
    {
        var handler = new DisplayDialogueClientActionHandler(new DisplayDialogueClientAction
        {
            style = style,
            character = "pellan_halvern",
            character_type = "carrier",
            position = "Left",
            dialogue = new TranslateEntryContainerClient { translate = new TranslateEntryClient { tag = line } },
        });
        int completions = 0;
        handler.Start(() => completions++);
        for (int frame = 0; awaitWindow && frame < 60 && handler.window?.SceneObject.ActiveInHierarchy != true; frame++)
        {
            engine.Step();
        }

        if (awaitWindow)
        {
            Assert.True(handler.window?.SceneObject.ActiveInHierarchy, "the line's window was not shown");
            engine.Step();
        }

        return (handler, () => completions);
    }
}
