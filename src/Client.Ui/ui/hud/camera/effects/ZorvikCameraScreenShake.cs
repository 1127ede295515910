using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Hud.Camera.Effects;

/// <summary>
/// Shakes the camera rig sideways when a giant creature's footstep lands near the camera: weaker with the distance,
/// fading out over its duration. A shake that runs is never restarted or extended.
/// </summary>
public sealed class ZorvikCameraScreenShake : Component
{
    private static readonly ContextLocal<ZorvikCameraScreenShake?> instanceSlot = new();
    public static ZorvikCameraScreenShake? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public bool isShaking;
    public float shakeStart;
    public float xShake;
    public float zShake;
    public float shakeDuration = 1f;
    public float shakeAmplitude = 0.5f;
    public float shakeFrequency = 4f;
    public float shakeDistance = 3000f;

    /// <summary>The camera whose distance to the footstep counts.</summary>
    public Transform? targetCamera;
    public Vector3 shakeOrigin;

    /// <summary>Where the shake's split between x and z is drawn from.</summary>
    public Random random = Random.Shared;

    public void OnShake(Vector3 shakeOrigin)
    {
        if (isShaking || targetCamera is null || Vector3.Distance(targetCamera.Position, shakeOrigin) >= shakeDistance)
        {
            return;
        }

        shakeStart = Now();
        this.shakeOrigin = shakeOrigin;
        xShake = (float)random.NextDouble();
        zShake = 1f - xShake;
        isShaking = true;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        if (!isShaking || targetCamera is null)
        {
            return;
        }

        float now = Now();
        float falloff = 1f - (Vector3.Distance(targetCamera.Position, shakeOrigin) / shakeDistance);
        float amplitude = shakeAmplitude * (1f - Math.Clamp((now - shakeStart) / shakeDuration, 0f, 1f));
        float s = MathF.Sin(now * shakeFrequency);
        Transform.Position = new Vector3(falloff * xShake * amplitude * s, 0f, falloff * zShake * amplitude * s);
        if (now > shakeStart + shakeDuration)
        {
            isShaking = false;
        }
    }

    private static float Now() => (float)Time.ScaledTime;
}
