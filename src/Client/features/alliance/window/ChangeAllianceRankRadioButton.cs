using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>A rank row's radio: a click flips it and tells which row it is and whether it is now on.</summary>
public sealed class ChangeAllianceRankRadioButton : Component
{
    public Button? button { get; set; }

    public SceneObject? onImage { get; set; }

    public bool isOn { get; private set; }

    public int index { get; private set; }

    public event Action<int, bool>? ToggleChanged;

    public void Init(int rowIndex, bool on)
    {
        index = rowIndex;
        SetToggle(on);
    }

    public void SetToggle(bool on)
    {
        isOn = on;
        onImage?.SetActive(on);
    }

    public bool GetToggleState() => isOn;

    protected override void Awake() => button?.OnClick.AddListener(() =>
    {
        SetToggle(!isOn);
        ToggleChanged?.Invoke(index, isOn);
    });
}
