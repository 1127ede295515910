/*
 * Keeps the hour of the day in progress and drives everything that follows from it. DoUpdate is
 * the main path: UpdateTime reads the clock of the current mode, the day cycle gets the hour, and
 * UpdateNightMode raises what changed. Init comes first, since it creates the day cycle; without
 * one only default fog is applied and night mode stays off. The instant flag runs through all of
 * this and forces the work and the notices even when nothing changed.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// Decides the hour (off at noon, the device clock, a clock sixty times faster, or a fixed hour) and which
/// lighting-weather preset shows, tells the day cycle to apply it, and announces night and night mode.
/// </summary>
public sealed partial class DayCycleManager
{
    public const float ScaledTimeFactor = 60f;
    public const float DefaultProgress = 12f;
    public const float DayTimeProgress = 7f;
    public const float NightTimeProgress = 17f;

    public DayCycle? dayCycle;
    public DateTime dayCycleTime;
    /// <summary>
    /// Fixed-clock reading at the last scaled step; the next step adds only the time since then.
    /// </summary>
    public double lastDayCycleTickTime;
    public DayCycleMode mode;
    public float progress;
    public float lastProgress;
    public LightingWeatherObject? currentLightingWeather;
    public LightingWeatherObject? overrideLightingWeather;
    public bool nightTime;
    public bool nightTimeMode;
    public WorldDefines.Biome currentBiome;

    private LightingManager? lightingManager;

    /// <summary>Raised with the new value whenever night mode is set.</summary>
    public event Action<bool>? NightToggled;

    public void Init(LightingManager lighting, LightingSunLight? sunLight)
    {
        lightingManager = lighting;
        SetDayCycle(new DayCycle(sunLight), 0f);
    }

    /// <summary>
    /// Null is ignored and keeps the present cycle. A new one is given the current hour at once, so
    /// its segment matches before the first DoUpdate.
    /// </summary>
    public void SetDayCycle(DayCycle? newDayCycle, float blendTime)
    {
        if (newDayCycle is null)
        {
            return;
        }

        // Must run before the field is replaced, as the old cycle can no longer be reached through
        // it afterwards.
        dayCycle?.KillTweens();
        dayCycle = newDayCycle;
        dayCycle.UpdateSegment(progress);
    }

    public DayCycleMode GetMode() => mode;

    /// <summary>
    /// Only FixedTime uses newProgress; the other modes start from noon, and for RealTime the
    /// DoUpdate below replaces that with the device's hour.
    /// </summary>
    public void SetMode(DayCycleMode newMode, bool instant, float newProgress)
    {
        mode = newMode;
        switch (newMode)
        {
            case DayCycleMode.FixedTime:
                progress = newProgress;
                break;
            case DayCycleMode.ScaledTime:
                // Only the time of day is ever read, so the date is arbitrary; twelve hours
                // matches DefaultProgress.
                dayCycleTime = DateTime.MinValue.AddHours(12);
                // The scaled clock counts from this moment; without the stamp its first step added sixty times
                // all the fixed-step time since start-up and jumped the day by hours.
                lastDayCycleTickTime = LightingEnvironment.FixedClock();
                progress = DefaultProgress;
                break;
            default:
                progress = DefaultProgress;
                break;
        }

        DoUpdate(instant);
    }

    public static void GetProgressTime(float progress, out int hours, out int minutes)
    {
        hours = (int)MathF.Floor(progress);
        // Taken before hour 24 is turned into 0: 24.25 gives 0:15, while the other order would
        // give 1455 minutes. 17.5 gives 17:30.
        minutes = (int)((progress - hours) * 60f);
        if (hours == 24)
        {
            hours = 0;
        }
    }

    public void DoUpdate(bool instant)
    {
        UpdateTime();
        // Exact comparison works because lastProgress is a plain copy. The real clock is read in
        // whole seconds, so repeated calls within one second stop here.
        if (!instant && progress == lastProgress)
        {
            return;
        }

        if (dayCycle is not null)
        {
            dayCycle.DoUpdate(progress, instant);
        }
        else
        {
            DefaultFog().Apply(false);
        }

        lastProgress = progress;
        UpdateNightMode(instant);
    }

    /// <summary>
    /// With update set, DoUpdate reads the clock again, so in RealTime and ScaledTime the given
    /// hour is overwritten; it holds only in modes without a clock. The value is stored without a
    /// range check.
    /// </summary>
    public void UpdateProgress(float newProgress, bool update)
    {
        progress = newProgress;
        if (update)
        {
            DoUpdate(true);
        }
    }

    public void UpdateFogSettings(bool inBaseView)
    {
        if (dayCycle is not null)
        {
            dayCycle.ApplyFogSettings(inBaseView);
        }
        else
        {
            DefaultFog().Apply(false);
        }
    }

    public bool IsNightTime() => nightTime;

    public bool IsNightTimeMode() => nightTimeMode;

    public void UpdateNightMode(bool instant)
    {
        // Night includes 17.0 and ends at 7.0: 6.99 is night, 7.0 is day.
        var night = progress < DayTimeProgress || progress >= NightTimeProgress;
        if (instant || night != nightTime)
        {
            OnNightToggled(night, instant);
        }

        // Uses the nightTime just set above, so the two checks must keep this order.
        var nightMode = dayCycle is not null && dayCycle.IsNightModeOn(nightTime);
        if (instant || nightMode != nightTimeMode)
        {
            OnNightModeToggled(nightMode);
        }
    }

    private void UpdateTime()
    {
        switch (mode)
        {
            case DayCycleMode.RealTime:
                dayCycleTime = LightingEnvironment.LocalNow();
                break;
            case DayCycleMode.ScaledTime:
                var now = LightingEnvironment.FixedClock();
                var elapsed = now - lastDayCycleTickTime;
                lastDayCycleTickTime = now;
                // A step of 0.02 seconds adds 1.2 seconds of game time; the fraction stays in
                // dayCycleTime although progress reads whole seconds.
                dayCycleTime = dayCycleTime.AddSeconds(elapsed * ScaledTimeFactor);
                break;
            default:
                // Modes without a clock keep the hour they were given.
                return;
        }

        // 6:45:36 becomes 6 + 0.75 + 0.01 = 6.76; the result stays below 24.
        progress = dayCycleTime.Hour + dayCycleTime.Minute / 60f + dayCycleTime.Second / 3600f;
    }

    /// <summary>
    /// With no lighting manager at all, the base view is assumed.
    /// </summary>
    private FogSettings DefaultFog() =>
        (lightingManager ?? LightingManager.Instance)?.InBaseView() ?? true ? LightingDefines.DefaultBaseFogSettings : LightingDefines.DefaultWorldFogSettings;

    private void OnNightToggled(bool value, bool instant)
    {
        nightTime = value;
        SoundManager.Instance?.OnNightToggled(value, instant);
    }

    private void OnNightModeToggled(bool value)
    {
        // Set before the event, so a handler that calls IsNightTimeMode gets the new value.
        nightTimeMode = value;
        NightToggled?.Invoke(value);
        MaterialManager.Instance?.OnNightToggled(value);
    }
}
