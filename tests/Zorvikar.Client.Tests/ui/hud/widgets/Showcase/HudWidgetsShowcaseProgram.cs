/*
 * Builds one screen of HUD widgets in fixed states, for looking at and for comparison with a
 * reference image. Run hands the arguments, size, frame count and the Build callback to
 * ShowcaseWindow. Build places three objectives widgets along the right edge and two menu strips
 * and a scrolling label along the left, using Objectives and Strip for the shared placement.
 * Positions are fixed numbers, so moving or resizing anything changes the drawn image.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --hud-widgets-showcase FILE</c>
/// draws the objectives widget open on an objective in progress, a second one on a completed objective and a third
/// folded away, the main-menu shortcut strip open and folded, and a label too long for its box; then writes the screen
/// to FILE.
/// </summary>
public static class HudWidgetsShowcaseProgram
{
    /// <summary>
    /// The screen test passes this option and the size below too, so a change of size also affects
    /// its comparison with the reference image.
    /// </summary>
    public const string Option = "--hud-widgets-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 20;

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "HUD widgets", (Width, Height), Frames, Build);

    private static void Build(EngineLoop engine)
    {
        // The column itself stays empty; it is created to reach its parent, the canvas, on which
        // the widgets are placed freely.
        RectTransform canvas = ShowcaseWindow.Column(inset: 0, spacing: 0).Transform.Parent as RectTransform ?? throw new InvalidOperationException("no canvas");

        // The three widgets sit at offsets 200, 20 and -160, which leaves 180 units from one to
        // the next.
        HudQuestContainer inProgress = Objectives(canvas, 200f);
        inProgress.infoText!.Text = "Farm to level 5";
        inProgress.SetObjectiveInProgress();
        inProgress.ShowProgressBar(3, 5);

        HudQuestContainer complete = Objectives(canvas, 20f);
        complete.infoText!.Text = "Defeat 1,001 foes";
        complete.SetObjectiveComplete();
        // No language is loaded: the words stand in for the ones it gives.
        complete.objectiveCompleteText!.Text = "Done! Claim with >>";

        HudQuestContainer folded = Objectives(canvas, -160f);
        folded.infoText!.Text = "Farm to level 5";
        folded.SetObjectiveInProgress();
        // Folded last, after its text and state are set, so it holds an objective in progress like
        // the first widget.
        folded.ShowExpandedUI(false, null, true);

        MainMenuToggleContainer open = Strip(canvas, new Vector2(40f, 200f));
        MainMenuToggleContainer shut = Strip(canvas, new Vector2(40f, 90f));
        // Both strips are built alike; this call alone makes the second one the folded example.
        shut.HideExpandedUI();

        RectTransform box = UiObjects.Create("Scrolling Box", canvas, rect =>
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
            rect.WithSize(new Vector2(260f, 40f));
            rect.AnchoredPosition = new Vector2(40f, -40f);
        });
        box.SceneObject.AddComponent<Image>().Color = new Color(0.2f, 0.22f, 0.28f);
        // Cuts the label off at the box's edges; without it the overflowing text would be drawn
        // across the canvas.
        box.SceneObject.AddComponent<RectMask2D>();
        Label label = UiObjects.Create<Label>("Long Text", box, text =>
        {
            text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = text.RectTransform.Pivot = new Vector2(0f, 0.5f);
            // 460 units wide in a box of 260, both anchored at the left, so 200 units lie beyond
            // the right edge for the scroller to bring in.
            text.RectTransform.WithSize(new Vector2(460f, 40f));
        });
        Zorvikar.Client.Ui.Framework.UiTheme.Default.BodyStyle().ApplyTo(label);
        label.Alignment = TextAnchor.MiddleLeft;
        // Keeps the message on one line; wrapped text would grow in height instead of overflowing
        // sideways.
        label.WordWrap = false;
        label.Text = "A message far too long for its box scrolls along";
        label.SceneObject.AddComponent<HudTextOverflowScroller>();
    }

    /// <summary>
    /// Anchors and pivot at the middle of the right side make -20 a margin from the canvas edge,
    /// and y the offset of the widget's centre from the canvas's. The widget is activated once it
    /// is in place.
    /// </summary>
    private static HudQuestContainer Objectives(RectTransform canvas, float y)
    {
        HudQuestContainer widget = HudQuestContainer.Blueprint.Instantiate(canvas.SceneObject);
        RectTransform rect = widget.SceneObject.EnsureRectTransform();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = new Vector2(-20f, y);
        widget.SceneObject.SetActive(true);
        return widget;
    }

    /// <summary>
    /// The left-hand counterpart of Objectives: with the pivot on the left side, an x of 40 is the
    /// gap between the canvas edge and the strip.
    /// </summary>
    private static MainMenuToggleContainer Strip(RectTransform canvas, Vector2 position)
    {
        MainMenuToggleContainer strip = MainMenuToggleContainer.Blueprint.Instantiate(canvas.SceneObject);
        RectTransform rect = strip.SceneObject.EnsureRectTransform();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = position;
        strip.SceneObject.SetActive(true);
        return strip;
    }
}
