using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Small;

/// <summary>The battery gauge: read when shown and every five minutes after; it hides on a device without a reading.</summary>
public class HudBatteryComponent : Component
{
    public const float UpdateSeconds = 300f;

    public Slider? batterySlider;

    public void UpdateSlider()
    {
        float level = Application.BatteryLevel;
        if (level < 0f)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (batterySlider != null)
        {
            batterySlider.Value = level;
        }
    }

    protected override void OnEnable()
    {
        UpdateSlider();
        if (SceneObject.ActiveInHierarchy)
        {
            InvokeRepeating(nameof(UpdateSlider), UpdateSlider, UpdateSeconds, UpdateSeconds);
        }
    }

    protected override void OnDisable() => CancelInvoke(nameof(UpdateSlider));
}
