namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// The transition set of an <see cref="EventToggle"/>: one list of graphics shown while it is on, one while it is off.
/// Only the list in use is updated; toggles never return from a temporary state.
/// </summary>
public sealed class ToggleGraphicTransitionSet : GraphicTransitionSet<EventToggle>
{
    public SelectableGraphicTransition[]? toggleOnGraphicsTransitions { get; set; }

    public void OnToggleChanged(bool isOn) => OnSetProperty();

    public override void DoStateTransition(EventSelectable.SelectionState state, bool instant, bool isTempOverride)
    {
        if (!SceneObject.ActiveInHierarchy || selectable is null)
        {
            return;
        }

        HandleGraphicsTransitions(selectable.isOn ? toggleOnGraphicsTransitions : graphicsTransitions, state, instant, false);
    }

    public void HandleGraphicsTransitions(SelectableGraphicTransition[]? transitions, EventSelectable.SelectionState state, bool instant, bool isTempOverride) =>
        Apply(transitions, state, instant, isTempOverride);

    protected override void OnSubscribe(EventToggle target) => target.onValueChanged.AddListener(OnToggleChanged);

    protected override void OnUnsubscribe(EventToggle target) => target.onValueChanged.RemoveListener(OnToggleChanged);
}
