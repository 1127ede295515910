using System.Numerics;

namespace Zorvikar.Engine.Tweening;

/// <summary>
/// A shake of a vector value around the value it starts from: it swings out by the punch, back past the start and
/// out again, each swing smaller, and ends exactly where it started.
/// </summary>
public sealed class PunchTweener : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;

    /// <param name="vibrato">Number of swings over the tween.</param>
    /// <param name="elasticity">0 to 1: how far the swings back past the start go, compared with the swings out.</param>
    public PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        this.getter = getter;
        this.setter = setter;
        Punch = punch;
        Vibrato = vibrato;
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 Punch { get; }

    public int Vibrato { get; }

    public float Elasticity { get; }

    public Vector3 StartValue { get; private set; }

    /// <summary>The share of the punch shown at a progress of the tween: 0 at both ends.</summary>
    public static float Shape(float progress, int vibrato, float elasticity)
    {
        if (progress <= 0f || progress >= 1f)
        {
            return 0f;
        }

        float swing = MathF.Sin(vibrato * MathF.PI * progress) * (1f - progress);
        return swing < 0f ? swing * elasticity : swing;
    }

    private protected override void OnStartup() => StartValue = getter();

    private protected override void Render(float loopTime, int loop) =>
        setter(StartValue + Punch * Shape(EasedProgress(loopTime, loop), Vibrato, Elasticity));
}
