using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Radio behaviour over its <see cref="EventToggle"/>s: at most one on, and one always on unless switch-off is allowed.</summary>
public class EventToggleGroup : UiBehaviour
{
    private readonly List<EventToggle> m_Toggles = [];
    private bool m_AllowSwitchOff;

    public bool allowSwitchOff
    {
        get => m_AllowSwitchOff;
        set => m_AllowSwitchOff = value;
    }

    public void RegisterToggle(EventToggle toggle)
    {
        if (!m_Toggles.Contains(toggle))
        {
            m_Toggles.Add(toggle);
        }
    }

    public void UnregisterToggle(EventToggle toggle) => m_Toggles.Remove(toggle);

    /// <summary>Switches off every listed toggle but <paramref name="toggle"/>, which must be listed.</summary>
    public void NotifyToggleOn(EventToggle toggle, bool sendCallback = true)
    {
        ValidateToggleIsInGroup(toggle);
        for (int i = 0; i < m_Toggles.Count; i++)
        {
            if (!ReferenceEquals(m_Toggles[i], toggle))
            {
                m_Toggles[i].Set(false, sendCallback);
            }
        }
    }

    /// <summary>Turns the first toggle on when none may be off and none is, and keeps only the first of several that are on.</summary>
    public void EnsureValidState()
    {
        if (!m_AllowSwitchOff && !AnyTogglesOn() && m_Toggles.Count != 0)
        {
            EventToggle first = m_Toggles[0];
            first.Set(true, true);
            NotifyToggleOn(first, true);
        }

        EventToggle? kept = null;
        foreach (EventToggle toggle in m_Toggles.ToArray())
        {
            if (!toggle.isOn)
            {
                continue;
            }

            if (kept is null)
            {
                kept = toggle;
            }
            else
            {
                toggle.Set(false, true);
            }
        }
    }

    public bool AnyTogglesOn() => m_Toggles.Exists(static t => t.isOn);

    public IEnumerable<EventToggle> ActiveToggles() => m_Toggles.Where(static t => t.isOn);

    public EventToggle? GetFirstActiveToggle() => m_Toggles.Find(static t => t.isOn);

    /// <summary>Switches every toggle off, even where switch-off is not allowed, and leaves the setting as it was.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allowed = m_AllowSwitchOff;
        m_AllowSwitchOff = true;
        foreach (EventToggle toggle in m_Toggles.ToArray())
        {
            toggle.Set(false, sendCallback);
        }

        m_AllowSwitchOff = allowed;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnsureValidState();
    }

    protected override void Start()
    {
        base.Start();
        EnsureValidState();
    }

    private void ValidateToggleIsInGroup(EventToggle? toggle)
    {
        if (toggle is null || !m_Toggles.Contains(toggle))
        {
            throw new ArgumentException($"Toggle {toggle} is not part of ToggleGroup {this}");
        }
    }
}
