using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// A scene component that follows night mode: subscribed to the day-cycle manager while active, and set to the
/// current state when it becomes active (the engine has no first-visibility call, so activation stands in for it).
/// </summary>
public abstract class DayCycleNightComponent : Component
{
    private DayCycleManager? subscribed;

    /// <summary>Shows the night state (true) or the day state.</summary>
    public abstract void OnNightToggled(bool isNight);

    protected override void OnEnable()
    {
        if (LightingManager.Instance is not { } lighting)
        {
            return;
        }

        subscribed = lighting.dayCycleManager;
        subscribed.NightToggled += OnNightToggled;
        OnNightToggled(subscribed.IsNightTimeMode());
    }

    protected override void OnDisable()
    {
        if (subscribed is not null)
        {
            subscribed.NightToggled -= OnNightToggled;
            subscribed = null;
        }
    }
}
