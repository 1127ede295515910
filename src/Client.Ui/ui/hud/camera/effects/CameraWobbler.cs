/*
 * Turns a camera slowly to and fro by switching between two timed phases. Nothing moves until Init
 * has stored the rest angles and set the Wait phase. From then on Update checks the scaled clock
 * each frame: BeginMove draws a target and a duration, the Rotate phase eases towards that target,
 * and BeginWait draws the pause before the next move.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Ui.Hud.Camera.Effects;

/// <summary>A slow, endless random wobble of a camera's pitch and yaw about the rest rotation that <see cref="Init"/> takes.</summary>
public sealed class CameraWobbler : Component
{
    public Vector3 rotationInit;
    public Vector3 rotationTarget;
    /// <summary>
    /// Angular speed that the smoothing reads and writes back by reference each frame; a new move
    /// starts with what the last one left.
    /// </summary>
    public Vector3 velocity;
    public float currentStart;
    public float currentDuration;
    public WobblePhase wobblePhase = WobblePhase.Init;
    public Vector2 waitDurationRange = new(0.1f, 0.2f);
    public Vector2 rotationDurationRange = new(2f, 6f);
    public Vector2 rotationMagnitudeRange = new(-2f, 2f);

    /// <summary>Where the durations and offsets are drawn from.</summary>
    public Random random = Random.Shared;

    /// <summary>Takes the rest rotation and starts waiting; the first move begins once the last phase's time is past.</summary>
    public void Init()
    {
        var angles = Transform.LocalEulerAngles;
        rotationInit = new Vector3(Normalise(angles.X), Normalise(angles.Y), Normalise(angles.Z));
        wobblePhase = WobblePhase.Wait;
    }

    protected override void Update()
    {
        float now = (float)Time.ScaledTime;
        switch (wobblePhase)
        {
            case WobblePhase.Wait when now > currentStart + currentDuration:
                BeginMove(now);
                break;
            case WobblePhase.Rotate:
                var current = Transform.EulerAngles;
                float dt = Time.DeltaTime;
                // The phase length doubles as the smoothing time, so a move ends by the clock, not
                // on reaching its target.
                Transform.EulerAngles = new Vector3(
                    AngleMath.SmoothDampAngle(Normalise(current.X), rotationTarget.X, ref velocity.X, currentDuration, dt),
                    AngleMath.SmoothDampAngle(Normalise(current.Y), rotationTarget.Y, ref velocity.Y, currentDuration, dt),
                    AngleMath.SmoothDampAngle(Normalise(current.Z), rotationTarget.Z, ref velocity.Z, currentDuration, dt));
                if (now > currentStart + currentDuration)
                {
                    BeginWait(now);
                }

                break;
        }
    }

    private void BeginMove(float now)
    {
        currentStart = now;
        currentDuration = Draw(rotationDurationRange);
        float dx = Draw(rotationMagnitudeRange);
        float dy = Draw(rotationMagnitudeRange);
        wobblePhase = WobblePhase.Rotate;
        // Offsets are added to the rest angles, not the current ones, so successive moves don't
        // drift away; roll gets none.
        rotationTarget = new Vector3(rotationInit.X + dx, rotationInit.Y + dy, rotationInit.Z);
    }

    private void BeginWait(float now)
    {
        currentStart = now;
        currentDuration = Draw(waitDurationRange);
        wobblePhase = WobblePhase.Wait;
    }

    private float Draw(Vector2 range) => range.X + ((float)random.NextDouble() * (range.Y - range.X));

    /// <summary>
    /// Brings an angle into 0 to 360: the remainder keeps its sign, so -10 becomes 350, and 370
    /// becomes 10.
    /// </summary>
    private static float Normalise(float degrees)
    {
        float value = degrees % 360f;
        return value < 0f ? value + 360f : value;
    }
}
