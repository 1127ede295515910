using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Elements.Stored;

/// <summary>
/// The base of the older switch rows: a skinned switch whose flip runs a hook before the new state shows and one after.
/// The row keeps the state it last showed, so the hook after a flip gets the state from before it, whichever of the
/// switch's own listeners ran first.
/// </summary>
public class ToggleElement : Component
{
    private ToggleState shownState = ToggleState.ToggledOff;

    public FlexibleUIToggle? flexibleToggle { get; set; }

    public static ToggleState BoolToToggleState(bool isOn) => isOn ? ToggleState.ToggledOn : ToggleState.ToggledOff;

    public virtual void Init(bool currentState)
    {
        SetToggleState(currentState, false);
        AddToggleListener();
        SetToggleActive(true);
    }

    public void SetInitialState(bool currentState) => SetToggleState(currentState, false);

    public void CoreInit()
    {
        AddToggleListener();
        SetToggleActive(true);
    }

    public void AddToggleListener()
    {
        if (GetToggle() is not { } toggle)
        {
            return;
        }

        toggle.OnValueChanged.RemoveListener(ToggleClickBool);
        toggle.OnValueChanged.AddListener(ToggleClickBool);
    }

    public void ToggleClickBool(bool isOn)
    {
        ToggleState previous = shownState;
        PreStateUpdate(isOn);
        SetToggleState(isOn, true);
        PostStateUpdate(previous, isOn);
    }

    public void SetToggleState(bool isOn, bool animate) => SetToggleState(BoolToToggleState(isOn), animate);

    public void SetToggleState(ToggleState state, bool animate)
    {
        if (flexibleToggle == null)
        {
            return;
        }

        shownState = state;
        flexibleToggle.Toggle?.SetIsOnWithoutNotify(FlexibleUIToggle.GetIsOnFromState(state));
        flexibleToggle.SetToggleState(state, animate);
    }

    public void SetToggleActive(bool isActive) => flexibleToggle?.SceneObject.SetActive(isActive);

    public Toggle? GetToggle()
    {
        if (flexibleToggle == null)
        {
            LogUtils.LogError("flexibleToggle is null");
            return null;
        }

        return flexibleToggle.Toggle;
    }

    public bool IsOn() => flexibleToggle?.Toggle?.IsOn ?? false;

    public ToggleState GetToggleState() => flexibleToggle?.toggleState ?? ToggleState.Disabled;

    protected virtual void PreStateUpdate(bool isOn)
    {
    }

    protected virtual void PostStateUpdate(ToggleState prevToggleState, bool isOn)
    {
    }

    /// <summary>A row of the older rows' height with the switch on the right.</summary>
    protected static FlexibleUIToggle Switch(RectTransform row)
    {
        FlexibleUIToggle toggle = FlexibleUIToggle.SwitchBlueprint.Instantiate(row.SceneObject);
        toggle.SceneObject.SetActive(true);
        return toggle;
    }
}
