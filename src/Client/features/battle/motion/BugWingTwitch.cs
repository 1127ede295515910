using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle.Motion;

/// <summary>
/// Nervous wings: each set rests for a while, then twitches for a moment, its wings swung over their animated pose
/// by a fast triangle wave.
/// </summary>
public sealed class BugWingTwitch : Component
{
    public List<WingSet> wingSets = [];

    /// <summary>How fast the swing runs: a whole wave takes 4 / twitchSpeed seconds.</summary>
    public float twitchSpeed = 70f;

    /// <summary>Where the swing stands, from -1 to 1.</summary>
    public float oscillation;

    public bool increase = true;

    /// <summary>The draws of the rest and twitch lengths; tests seed it.</summary>
    public Random random = Random.Shared;

    protected override void Update()
    {
        var now = (float)Engine.Time.ScaledTime;
        foreach (var set in wingSets)
        {
            if (now <= set.GetTwitchTime())
            {
                continue;
            }

            set.isTwitching = !set.isTwitching;
            set.SetTwitchTime(now + (set.isTwitching ? Range(set.durationMin, set.durationMax) : Range(set.intervalMin, set.intervalMax)));
        }
    }

    protected override void LateUpdate()
    {
        oscillation += Engine.Time.DeltaTime * twitchSpeed * (increase ? 1f : -1f);
        if (oscillation > 1f)
        {
            oscillation = 1f;
            increase = false;
        }
        else if (oscillation < -1f)
        {
            oscillation = -1f;
            increase = true;
        }

        foreach (var set in wingSets)
        {
            if (!set.isTwitching)
            {
                continue;
            }

            foreach (var axis in set.wingAxis)
            {
                if (axis.wingTransform is { } wing)
                {
                    wing.LocalEulerAngles = Normalised(wing.LocalEulerAngles) + (axis.twitchAxisAmplitude * oscillation);
                }
            }
        }
    }

    private static Vector3 Normalised(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private float Range(float min, float max) => min + ((float)random.NextDouble() * (max - min));
}

public sealed class WingSet
{
    public float intervalMin = 1f;
    public float intervalMax = 2f;
    public float durationMin = 0.2f;
    public float durationMax = 0.4f;

    /// <summary>Game time of the set's next switch between rest and twitch.</summary>
    public float twitchTime;

    public List<WingAxis> wingAxis = [];
    public bool isTwitching;

    public float GetTwitchTime() => twitchTime;

    public void SetTwitchTime(float twitchTime) => this.twitchTime = twitchTime;
}

public sealed class WingAxis
{
    public Transform? wingTransform;

    /// <summary>Degrees about x, y and z at full swing.</summary>
    public Vector3 twitchAxisAmplitude;
}
