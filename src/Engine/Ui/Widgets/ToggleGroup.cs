namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>Radio behaviour for toggles: turning one on turns the others off; unless switch-off is allowed, one stays on.</summary>
public class ToggleGroup : UiBehaviour
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether every toggle may be off at once.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles of the group that are active, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>Turns every toggle but <paramref name="toggle"/> off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        ValidateToggleIsInGroup(toggle);
        foreach (var other in toggles.ToArray())
        {
            if (ReferenceEquals(other, toggle))
            {
                continue;
            }

            if (sendCallback)
            {
                other.IsOn = false;
            }
            else
            {
                other.SetIsOnWithoutNotify(false);
            }
        }
    }

    public void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    public void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Turns the first toggle on when one must be on and none is, and all but the first one off when several are.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && toggles.Count != 0)
        {
            toggles[0].IsOn = true;
            NotifyToggleOn(toggles[0]);
        }

        var first = GetFirstActiveToggle();
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle.IsOn && !ReferenceEquals(toggle, first))
            {
                toggle.IsOn = false;
            }
        }
    }

    public bool AnyTogglesOn() => toggles.Exists(static t => t.IsOn);

    /// <summary>The toggles that are on, in the order they joined.</summary>
    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(static t => t.IsOn);

    public Toggle? GetFirstActiveToggle() => toggles.Find(static t => t.IsOn);

    /// <summary>Turns every toggle off, even in a group that does not allow it; the setting is kept.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var toggle in toggles.ToArray())
            {
                if (sendCallback)
                {
                    toggle.IsOn = false;
                }
                else
                {
                    toggle.SetIsOnWithoutNotify(false);
                }
            }
        }
        finally
        {
            AllowSwitchOff = allowed;
        }
    }

    protected override void Start()
    {
        base.Start();
        EnsureValidState();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnsureValidState();
    }

    private void ValidateToggleIsInGroup(Toggle toggle)
    {
        if (toggle is null || !toggles.Contains(toggle))
        {
            throw new ArgumentException($"Toggle {toggle?.Name} is not part of ToggleGroup {Name}");
        }
    }
}
