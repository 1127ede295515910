namespace Zorvikar.Engine;

/// <summary>The frame times of one engine: frame count, scaled and unscaled delta and time, time scale, real time.</summary>
public sealed class EngineTime
{
    private readonly IClock clock;
    private readonly double origin;
    private float timeScale = 1f;

    internal EngineTime(IClock clock, float fixedDeltaTime, float maximumDeltaTime)
    {
        this.clock = clock;
        origin = clock.Now;
        lastFrameClock = origin;
        FixedDeltaTime = fixedDeltaTime;
        MaximumDeltaTime = maximumDeltaTime;
    }

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled seconds the current frame covers; the fixed step while a fixed step runs.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, also inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds the current frame covers, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up, as of the start of the current frame ("game time").</summary>
    public double ScaledTime { get; private set; }

    /// <summary>Unscaled seconds since start-up, as of the start of the current frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up, read from the clock at the moment of the call.</summary>
    public double RealtimeSinceStartup => clock.Now - origin;

    /// <summary>Factor from real to game time; 0 freezes scaled time and fixed steps.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite value of zero or more.");
            }

            timeScale = value;
        }
    }

    /// <summary>Scaled seconds between fixed steps.</summary>
    public float FixedDeltaTime { get; set; }

    /// <summary>Scaled time of the last fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>True while the engine runs fixed steps.</summary>
    public bool InFixedStep { get; private set; }

    /// <summary>Longest frame, in real seconds, that counts towards scaled time; a longer stall is cut to it.</summary>
    public float MaximumDeltaTime { get; set; }

    /// <summary>Scaled time of the last scene load.</summary>
    public double TimeSinceSceneLoad => ScaledTime - SceneLoadTime;

    internal double SceneLoadTime { get; set; }

    /// <summary>
    /// Slack allowed when a due time is compared with the clock: waits are given in float seconds, which as doubles
    /// land a hair after the frame time they were meant to match.
    /// </summary>
    internal const double DueTolerance = 1e-5;

    private double lastFrameClock;
    private double fixedAccumulator;

    internal void BeginFrame()
    {
        var now = clock.Now;
        var real = now - lastFrameClock;
        lastFrameClock = now;
        FrameCount++;
        UnscaledDeltaTime = (float)real;
        UnscaledTime += real;
        var counted = Math.Min(real, MaximumDeltaTime);
        var scaled = counted * timeScale;
        FrameDeltaTime = (float)scaled;
        ScaledTime += scaled;
        fixedAccumulator += scaled;
    }

    /// <summary>Takes the next fixed step out of the accumulated time; false when none is due.</summary>
    internal bool TryBeginFixedStep()
    {
        if (FixedDeltaTime <= 0f || fixedAccumulator + DueTolerance < FixedDeltaTime)
        {
            InFixedStep = false;
            return false;
        }

        fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedSteps() => InFixedStep = false;
}
