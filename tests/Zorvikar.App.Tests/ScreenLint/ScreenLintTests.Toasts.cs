using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.Tests.ScreenLint;

// Toasts over the city with the chat bar along the bottom, and over a window of rows: a toast reads whole, above the
// window and clear of the chat bar.
public sealed partial class ScreenLintTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("LeaderboardPanel")]
    [InlineData("ResearchPanel")]
    [InlineData("RecoveryCapacityInfoPopup")]
    public void AToastStandsClearOfTheChatBarAndAboveAWindow(string? content)
    {
        using var program = new ProgramOnLocalServer("screen-lint-toasts");
        program.StepUntil(() => Settled(HudState.PlayerBase), "the city, uncovered");
        if (content != null)
        {
            Open(WindowFactory.Instance!, WindowFactory.Rows.First(r => r.Content == content));
            program.StepFor(SettleSeconds);
        }

        ToastAreaPanel toasts = ToastAreaPanel.GetPanel()!;
        toasts.AddNewSimpleToast("Training complete", null);
        program.StepFor(0.6);
        toasts.AddNewSimpleToast("Research complete", null);
        program.StepFor(0.8);
        Assert.Equal(2, toasts.displayQueue.Count);

        List<ScreenLintFinding> found = CheckFrame(program, "veteran | toasts over " + (content ?? "the city"), FrameScope.Screen)
            .Where(f => f.Path.Contains("Toast", StringComparison.Ordinal)).ToList();

        Assert.True(found.Count == 0, "A toast is drawn under or over what a player reads:\n" + string.Join("\n", found));
        Rect chat = ScreenLintChecks.WindowArea(program.Engine, BaseHud.Instance!.FrontBottomHudMenu!.chatContainerTransform!);
        foreach (SimpleToast toast in toasts.displayQueue)
        {
            Rect shown = ScreenLintChecks.WindowArea(program.Engine, (RectTransform)toast.Transform);
            Assert.False(shown.Overlaps(chat), $"the toast {shown} stands on the chat bar {chat}");
        }
    }
}
