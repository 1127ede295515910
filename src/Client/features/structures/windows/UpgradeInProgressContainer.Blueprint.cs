/*
 * Builds the countdown as a vertical column: the time label, the progress slider, then a row with
 * the action button. Each is assigned to a property of the container, whose ticks later write the
 * time, the progress and the button's style into them.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class UpgradeInProgressContainer
{
    /// <summary>The remaining time over the progress bar, and the action button under them.</summary>
    public static readonly Blueprint<UpgradeInProgressContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Upgrade In Progress", Build);

    private static UpgradeInProgressContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        // Takes the root's height from the preferred size of its content rather than from a fixed
        // number.
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        UpgradeInProgressContainer container = root.AddComponent<UpgradeInProgressContainer>();
        container.timeRemaining = StructurePageParts.Line("Time Remaining", rect, theme.TextSizes.Body, theme.Palette.Ink, TextAnchor.MiddleCenter);
        Slider slider = StockWidgets.Slider(rect, "Progress");
        // The slider only displays progress: UpdateTimeDisplay writes its value, so the player
        // must not be able to drag it.
        slider.Interactable = false;
        slider.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 24f;
        container.progressSlider = slider;
        RectTransform buttons = WindowParts.Row("Buttons", rect);
        container.actionButton = StructurePageParts.FittedButton("Action Button", buttons, ButtonSkinType.Positive);
        // The listener is bound to this container, so the component has to be added before the
        // button is wired.
        container.actionButton.Button!.OnClick.AddListener(container.OnActionButtonClick);
        return container;
    }
}
