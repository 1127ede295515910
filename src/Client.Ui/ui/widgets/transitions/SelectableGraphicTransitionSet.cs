namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The transition set of a plain <see cref="EventSelectable"/> or button.</summary>
public sealed class SelectableGraphicTransitionSet : GraphicTransitionSet<EventSelectable>
{
}
