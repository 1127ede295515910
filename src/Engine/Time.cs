namespace Zorvikar.Engine;

/// <summary>The frame times of the engine running in the calling context (see <see cref="EngineTime"/>).</summary>
public static class Time
{
    private static EngineTime Current => EngineLoop.RequireCurrent().Time;

    public static int FrameCount => Current.FrameCount;

    public static float DeltaTime => Current.DeltaTime;

    public static float UnscaledDeltaTime => Current.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start-up.</summary>
    public static double ScaledTime => Current.ScaledTime;

    /// <summary>Seconds of fixed-step time since start-up.</summary>
    public static double FixedTime => Current.FixedTime;

    public static double UnscaledTime => Current.UnscaledTime;

    public static double RealtimeSinceStartup => Current.RealtimeSinceStartup;

    public static double TimeSinceSceneLoad => Current.TimeSinceSceneLoad;

    public static float FixedDeltaTime
    {
        get => Current.FixedDeltaTime;
        set => Current.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }
}
