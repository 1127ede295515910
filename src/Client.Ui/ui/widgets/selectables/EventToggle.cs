using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// An on/off <see cref="EventSelectable"/>, optionally one of a radio <see cref="EventToggleGroup"/>. It draws nothing;
/// its on and off looks come from a toggle transition set.
/// </summary>
public class EventToggle : EventSelectable, IPointerClickHandler, ISubmitHandler
{
    private EventToggleGroup? m_Group;
    private bool m_IsOn;

    /// <summary>Raised with the final value after a change (a refused switch-off reports true).</summary>
    public UiEvent<bool> onValueChanged { get; } = new();

    public EventToggleGroup? group
    {
        get => m_Group;
        set => SetToggleGroup(value, true);
    }

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void SetToggleGroup(EventToggleGroup? newGroup, bool setMemberValue)
    {
        m_Group?.UnregisterToggle(this);
        if (setMemberValue)
        {
            m_Group = newGroup;
        }

        if (newGroup is not null && IsActive())
        {
            newGroup.RegisterToggle(this);
            if (m_IsOn)
            {
                newGroup.NotifyToggleOn(this, true);
            }
        }
    }

    /// <summary>The one way the value changes; a group without switch-off keeps its last toggle on.</summary>
    public void Set(bool value, bool sendCallback)
    {
        if (value == m_IsOn)
        {
            return;
        }

        m_IsOn = value;
        if (m_Group is not null && m_Group.IsActive() && IsActive())
        {
            if (m_IsOn)
            {
                m_Group.NotifyToggleOn(this, sendCallback);
            }
            else if (!m_Group.AnyTogglesOn() && !m_Group.allowSwitchOff)
            {
                m_IsOn = true;
                m_Group.NotifyToggleOn(this, sendCallback);
            }
        }

        if (sendCallback)
        {
            onValueChanged.Invoke(m_IsOn);
        }
    }

    public void InternalToggle()
    {
        if (!IsActive() || !IsInteractable())
        {
            return;
        }

        Set(!m_IsOn, true);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        InternalToggle();
    }

    public virtual void OnSubmit(BaseEventData eventData) => InternalToggle();

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(m_Group, false);
    }

    // The toggle leaves the group's list but keeps its group, so that it rejoins when active again.
    protected override void OnDisable()
    {
        SetToggleGroup(null, false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_Group?.EnsureValidState();
        base.OnDestroy();
    }
}
