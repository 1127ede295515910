/*
 * Advances an hour count by frame time and hands each new hour to the lighting manager. Enabling
 * it first asks for fixed-time mode, in which DayCycleManager runs no clock of its own that would
 * replace the hour.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>Runs the day at a chosen speed (game hours per second) for showcase and test scenes.</summary>
public sealed class DayCycleDemo : Component
{
    public float dayCycleSpeed = 1f;
    public float progress = 12f;
    /// <summary>
    /// Starts outside the day's range, so the first step counts as a change.
    /// </summary>
    public float lastProgress = -1f;

    protected override void OnEnable()
    {
        if (LightingManager.Instance is { } lighting)
        {
            lighting.UpdateWorldBiome(true, true);
            lighting.SetDayCycleMode(DayCycleMode.FixedTime);
        }
    }

    protected override void Update() => Step();

    protected override void OnDisable() => Step();

    private void Step()
    {
        if (LightingManager.Instance is not { } lighting)
        {
            return;
        }

        progress += Time.DeltaTime * dayCycleSpeed;
        // 23.9 plus 0.3 becomes 0.2; one subtraction is enough while a step adds less than a day.
        if (progress >= 24f)
        {
            progress -= 24f;
        }

        if (progress != lastProgress)
        {
            lighting.UpdateDayCycleProgress(progress);
            lastProgress = progress;
        }
    }
}
