using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// An on/off switch: a click or submit flips <see cref="IsOn"/>, its graphic (a checkmark) shows while it is on, and
/// in a <see cref="ToggleGroup"/> at most one toggle is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;
    private ToggleGroup? group;

    private Graphic? graphic;

    /// <summary>Raised with the new state when <see cref="IsOn"/> changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>
    /// The graphic shown while the toggle is on. It takes the toggle's state as soon as it is assigned: a toggle
    /// built under an active parent is enabled before its graphic exists, and would otherwise show the graphic's
    /// own starting look whatever the state.
    /// </summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            PlayEffect(true);
        }
    }

    public ToggleTransition ToggleTransition { get; set; } = ToggleTransition.Fade;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The group the toggle belongs to; joining a group while on turns the group's other toggles off.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            SetToggleGroup(value, setMemberValue: true);
            PlayEffect(true);
        }
    }

    /// <summary>Changes the state without raising <see cref="OnValueChanged"/> (the group still keeps its rule).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        InternalToggle();
    }

    public virtual void OnSubmit(BaseEventData eventData) => InternalToggle();

    protected virtual void Set(bool value, bool sendCallback)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        if (group is not null && group.IsActiveAndEnabled && IsActive())
        {
            // A group that needs one toggle on refuses to let the last one go off.
            if (isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff))
            {
                isOn = true;
                group.NotifyToggleOn(this, sendCallback);
            }
        }

        PlayEffect(ToggleTransition == ToggleTransition.None);
        if (sendCallback)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    /// <summary>Shows or hides the on-graphic: faded over 0.1 s real time, or at once.</summary>
    protected void PlayEffect(bool instant)
    {
        graphic?.CrossFadeAlpha(isOn ? 1f : 0f, instant ? 0f : 0.1f, ignoreTimeScale: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(group, setMemberValue: false);
        PlayEffect(true);
    }

    protected override void OnDisable()
    {
        SetToggleGroup(null, setMemberValue: false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        group?.EnsureValidState();
        base.OnDestroy();
    }

    private void InternalToggle()
    {
        if (!IsActive() || !IsInteractable())
        {
            return;
        }

        IsOn = !IsOn;
    }

    private void SetToggleGroup(ToggleGroup? newGroup, bool setMemberValue)
    {
        group?.UnregisterToggle(this);
        if (setMemberValue)
        {
            group = newGroup;
        }

        if (newGroup is not null && IsActive())
        {
            newGroup.RegisterToggle(this);
            if (isOn)
            {
                newGroup.NotifyToggleOn(this);
            }
        }
    }
}
