/*
 * Checks the HUD's layout against the rectangles the running program gives, not against fixed
 * coordinates. The test opens the world map, waits for the chat strip to be active, then turns the
 * strip and each shown button into window rectangles through WindowRect. Bounds and overlap are
 * compared in that one coordinate space.
 */
using System.Numerics;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests;

/// <summary>The world HUD's buttons at the bottom right in the program's 1280 × 720 window: each whole, on screen and clear of the chat strip.</summary>
public sealed class WorldHudLayoutTests : IDisposable
{
    private readonly ProgramOnLocalServer program = new("world-hud");

    private TestEngine engine => program.Engine;

    public void Dispose() => program.Dispose();

    [Fact]
    public void EveryButtonAtTheBottomRightStandsWholeOnScreenAndClearOfTheChatStrip()
    {
        WorldRingClicks.OpenWorld(program);
        program.StepUntil(() => BaseHud.Instance?.FrontBottomHudMenu?.chatContainerTransform?.SceneObject.GetComponentInChildren<ChatCollapsedPanel>() is { } strip
            && strip.SceneObject.ActiveInHierarchy, "the chat strip");
        ChatCollapsedPanel strip = BaseHud.Instance!.FrontBottomHudMenu!.chatContainerTransform!.SceneObject.GetComponentInChildren<ChatCollapsedPanel>()!;
        (Vector2 chatMin, Vector2 chatMax) = WindowRect((RectTransform)strip.Transform);
        var buttons = new List<Button>();
        BaseHud.Instance.BehindRightHUDMenu!.SceneObject.GetComponentsInChildren(buttons, false);
        var shown = buttons.Where(button => button.Enabled && button.SceneObject.ActiveInHierarchy).ToList();
        // Guards the loop below: with an empty list it would pass without checking a single
        // button.
        Assert.Contains(shown, button => button.SceneObject.Name.StartsWith("Brakka", StringComparison.Ordinal));

        foreach (Button button in shown)
        {
            (Vector2 min, Vector2 max) = WindowRect((RectTransform)button.Transform);
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= Zorvikar.Engine.Runtime.Screen.Width && max.Y <= Zorvikar.Engine.Runtime.Screen.Height,
                button.SceneObject.Name + " off the screen at " + min + "–" + max);
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a button ending at X 300 beside a strip starting at X 300 passes.
            Assert.False(min.X < chatMax.X && max.X > chatMin.X && min.Y < chatMax.Y && max.Y > chatMin.Y,
                button.SceneObject.Name + " at " + min + "–" + max + " under the chat strip at " + chatMin + "–" + chatMax);
        }
    }

    /// <summary>
    /// Maps two opposite corners to the window, then sorts them per axis, so Min stays the smaller
    /// corner even where the mapping turns an axis round.
    /// </summary>
    private (Vector2 Min, Vector2 Max) WindowRect(RectTransform rect)
    {
        Vector2 a = engine.WindowPointOf(rect, rect.Rect.Min);
        Vector2 b = engine.WindowPointOf(rect, rect.Rect.Max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
