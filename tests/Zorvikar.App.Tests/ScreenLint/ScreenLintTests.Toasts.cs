using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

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

    // A dialogue on the critical layer (as one opened during the tutorial stands) covered the layer the toasts stood
    // in: a toast raised while it is open ("You helped with …") stands over it, where it reads whole.
    [Fact]
    public void AToastStandsAboveADialogue()
    {
        using var program = new ProgramOnLocalServer("screen-lint-toast-dialogue");
        program.StepUntil(() => Settled(HudState.PlayerBase), "the city, uncovered");
        // What a dialogue stands on: the critical layer of the city's scene.
        Transform critical = CoreCanvasScene.Get()!.GetCriticalTransform()!;
        RectTransform box = UiObjects.Create<Image>("Dialogue", critical, image => image.RectTransform.Stretch()).RectTransform;
        program.StepFor(SettleSeconds);

        ToastAreaPanel toasts = ToastAreaPanel.GetPanel()!;
        toasts.AddNewSimpleToast("You helped with an upgrade.", null);
        program.StepFor(0.8);

        SimpleToast toast = Assert.Single(toasts.displayQueue);
        Assert.True(box.SceneObject.ActiveInHierarchy, "the dialogue is open");
        Canvas toastCanvas = toast.SceneObject.GetComponentInParent<Canvas>(includeInactive: true)!;
        Canvas boxCanvas = box.SceneObject.GetComponentInParent<Canvas>(includeInactive: true)!;
        Assert.True(toastCanvas.SortingOrder > boxCanvas.SortingOrder, $"the toast sorts at {toastCanvas.SortingOrder}, the dialogue at {boxCanvas.SortingOrder}");
    }
}
