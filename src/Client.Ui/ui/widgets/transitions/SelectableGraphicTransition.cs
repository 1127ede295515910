using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>One graphic of a transition set and how it shows each selection state.</summary>
public sealed class SelectableGraphicTransition
{
    public Graphic? targetGraphic { get; set; }

    public EventSelectable.Transition transition { get; set; } = EventSelectable.Transition.ColorTint;

    public ColorBlock colors { get; set; } = ColorBlock.Default;

    public ExtendedSpriteState extendedSpriteState { get; set; }

    public AnimationTriggers animationTriggers { get; set; } = AnimationTriggers.Default;

    public Animator? animator { get; set; }

    /// <summary>The colour of <paramref name="state"/>; black for a value outside the five states.</summary>
    public Color ColorOf(EventSelectable.SelectionState state) => state switch
    {
        EventSelectable.SelectionState.Normal => colors.NormalColor,
        EventSelectable.SelectionState.Highlighted => colors.HighlightedColor,
        EventSelectable.SelectionState.Pressed => colors.PressedColor,
        EventSelectable.SelectionState.Selected => colors.SelectedColor,
        EventSelectable.SelectionState.Disabled => colors.DisabledColor,
        _ => new Color(0f, 0f, 0f, 1f),
    };

    /// <summary>The trigger name of <paramref name="state"/>; empty for a value outside the five states.</summary>
    public string TriggerOf(EventSelectable.SelectionState state) => state switch
    {
        EventSelectable.SelectionState.Normal => animationTriggers.NormalTrigger,
        EventSelectable.SelectionState.Highlighted => animationTriggers.HighlightedTrigger,
        EventSelectable.SelectionState.Pressed => animationTriggers.PressedTrigger,
        EventSelectable.SelectionState.Selected => animationTriggers.SelectedTrigger,
        EventSelectable.SelectionState.Disabled => animationTriggers.DisabledTrigger,
        _ => string.Empty,
    };
}
