using System.Numerics;

namespace Zorvikar.Engine.Rendering.Particles;

/// <summary>
/// A CPU particle emitter: it emits at a rate (and in bursts) from a box or cone for <see cref="Duration"/> seconds a
/// cycle, up to <see cref="MaxParticles"/> alive, each with start values picked from ranges and a colour over its
/// lifetime. Child systems (particle systems on objects below it) follow Play, Stop, Clear and Simulate when asked.
/// A <see cref="ParticleSystemRenderer"/> on the same object draws the particles as camera-facing quads in one mesh.
/// </summary>
public sealed partial class ParticleSystem : Component, IRenderingStep
{
    private Particle[] particles = new Particle[16];
    private Random random = new(1);
    private double emissionDebt;
    private int maxParticles = 1000;
    private bool started;
    private float delayLeft;
    private List<ParticleSystem>? children;
    private bool walkingChildren;

    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>A looping system that starts as if it had already run a whole cycle.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Seconds from <see cref="Play"/> to the start of the cycle (nothing is emitted before).</summary>
    public float StartDelay { get; set; }

    /// <summary>While false a playing system emits nothing, by rate or burst; its particles live on and its cycle runs.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Each particle's start colour is picked between these two.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color StartColorMax { get; set; } = Color.White;

    /// <summary>Metres per second squared along world −y, times the world's 9.81.</summary>
    public float GravityModifier { get; set; }

    /// <summary>The most particles alive at once; emission waits while the system is full (at most 16,383, as a mesh holds four vertices each).</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Clamp(value, 0, Mesh.MaxVertices / 4);
    }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Size of the box shape, round the object.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Offset of the emission shape from the system's origin.</summary>
    public Vector3 ShapePosition { get; set; }

    /// <summary>Half-angle in degrees of the cone's spread.</summary>
    public float ConeAngle { get; set; } = 25f;

    public float ConeRadius { get; set; } = 1f;

    /// <summary>Colour over each particle's life, multiplied with its start colour; null for none.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Seed of the random start values; the same seed replays the same particles.</summary>
    public int RandomSeed
    {
        get => seed;
        set
        {
            seed = value;
            random = new Random(value);
        }
    }

    private int seed = 1;

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>True while it plays or has live particles (with its children).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsPlaying || ParticleCount > 0)
        {
            return true;
        }

        if (!withChildren)
        {
            return false;
        }

        var below = BorrowChildren(out var reused);
        try
        {
            foreach (var child in below)
            {
                if (child.IsAlive(false))
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            ReturnChildren(below, reused);
        }
    }

    /// <summary>Starts (or resumes) emitting; a stopped system starts a new cycle.</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static s => s.PlaySelf());
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too, else they live out their time.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, clear ? StopAndClearOne : StopOne);

    // The stops of one system, made once: effects stop theirs at every shot.
    private static readonly Action<ParticleSystem> StopOne = static s => StopSelf(s, clear: false);
    private static readonly Action<ParticleSystem> StopAndClearOne = static s => StopSelf(s, clear: true);

    private static void StopSelf(ParticleSystem s, bool clear)
    {
        s.IsEmitting = false;
        s.IsPaused = false;
        if (clear)
        {
            s.ClearSelf();
            s.IsPlaying = false;
        }

        s.Time = 0f;
    }

    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => s.IsPaused = s.IsPlaying);

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s.ClearSelf());

    /// <summary>
    /// Runs the system forward by <paramref name="seconds"/> at once and leaves it paused there; with
    /// <paramref name="restart"/> it first starts again from nothing.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        ForEach(withChildren, s =>
        {
            if (restart)
            {
                s.ClearSelf();
                s.Time = 0f;
                s.emissionDebt = 0;
                s.random = new Random(s.seed);
                s.IsPlaying = true;
                s.IsEmitting = true;
            }
            else if (!s.IsPlaying)
            {
                s.IsPlaying = true;
                s.IsEmitting = true;
            }

            s.Advance(seconds);
            s.IsPaused = true;
        });
    }

    /// <summary>Emits <paramref name="count"/> particles now (as many as there is room for).</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EmitOne();
        }
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        var count = Math.Min(buffer.Length, ParticleCount);
        Array.Copy(particles, buffer, count);
        return count;
    }

    /// <summary>Replaces the live particles with the first <paramref name="count"/> of <paramref name="buffer"/>; dead ones (no life left) are dropped.</summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        count = Math.Min(Math.Min(count, buffer.Length), maxParticles);
        EnsureCapacity(count);
        ParticleCount = 0;
        for (var i = 0; i < count; i++)
        {
            if (buffer[i].RemainingLifetime > 0f)
            {
                particles[ParticleCount++] = buffer[i];
            }
        }
    }

    internal ReadOnlySpan<Particle> Live => particles.AsSpan(0, ParticleCount);

    /// <summary>World bounds of the live particles, as of the last step.</summary>
    internal Bounds WorldBounds { get; private set; }

    void IRenderingStep.Step(float deltaTime)
    {
        if (!IsPaused && (IsPlaying || ParticleCount > 0))
        {
            Advance(deltaTime);
        }
    }

    protected override void OnEnable()
    {
        RenderingSystem.For(Engine).Register(this);
        if (!started && PlayOnAwake)
        {
            PlaySelf();
        }

        started = true;
    }

    protected override void OnDisable() => RenderingSystem.For(Engine).Unregister(this);

    protected override void OnDestroy() => RenderingSystem.For(Engine).Unregister(this);

    private void PlaySelf()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }

        if (IsEmitting)
        {
            return;
        }

        IsPlaying = true;
        IsEmitting = true;
        Time = 0f;
        emissionDebt = 0;
        delayLeft = 0f;
        if (Prewarm && Loop)
        {
            Advance(Duration);
        }
        else
        {
            delayLeft = MathF.Max(0f, StartDelay);
        }
    }

    private void ClearSelf()
    {
        ParticleCount = 0;
        WorldBounds = new Bounds(Transform.Position, Vector3.Zero);
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (!withChildren)
        {
            return;
        }

        var below = BorrowChildren(out var reused);
        try
        {
            foreach (var child in below)
            {
                action(child);
            }
        }
        finally
        {
            ReturnChildren(below, reused);
        }
    }

    /// <summary>
    /// The particle systems on the objects below this one, in the list this system keeps for it (a footstep's dust
    /// plays over and over); a call that comes back into this system while it walks them gets a list of its own.
    /// </summary>
    private List<ParticleSystem> BorrowChildren(out bool reused)
    {
        reused = !walkingChildren;
        var below = reused ? children ??= [] : [];
        below.Clear();
        SceneObject.GetComponentsInChildren(below, includeInactive: true);
        below.Remove(this);
        walkingChildren |= reused;
        return below;
    }

    private void ReturnChildren(List<ParticleSystem> below, bool reused)
    {
        if (reused)
        {
            below.Clear();
            walkingChildren = false;
        }
    }
}
