/*
 * Steers an ambient flyer with a two-state loop driven from Update. Start records the tether and
 * draws the scale, Idle waits for the current leg's time to run out, BeginLeg draws the next leg,
 * and UpdateFlying flies it until it is nearly over. The leg is held in fields that BeginLeg fills
 * and UpdateFlying reads. Its draws come from one random, so with a seeded one their order decides
 * the path.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Characters.Specials;

/// <summary>
/// A flying creature circling its tether point on its own: every 2 to 4 s it turns towards a new goal within the
/// square of its range around the tether, climbing or sinking to a height within the range above it.
/// </summary>
public sealed class QuillithAmbient : Component
{
    public const float MinScale = 7f;
    public const float MaxScale = 9f;
    public const float MinLegTime = 2f;
    public const float MaxLegTime = 4f;

    public QuillithState quillithState = QuillithState.Spawn;
    public Character? character;
    public bool playSounds;
    public float soundVolume = 1f;
    public float soundPitch = 1f;
    public float stateTime;
    public float stateDuration;
    public float flightSpeed = 100f;

    /// <summary>The horizontal radius and the height range around the tether.</summary>
    public Vector2 range = new(200f, 40f);

    public Vector3 tetherPoint;
    public Vector3 startVector;
    public Vector3 targetVector;
    public float startHeight;
    public float targetHeight;
    public Vector3 targetPosition;

    /// <summary>Where the flight's goals, sizes and speeds are drawn from; tests seed it.</summary>
    public Random random = Random.Shared;

    protected override void Start()
    {
        // The tether is wherever the object stands when Start runs, so it has to be placed before
        // then.
        tetherPoint = Transform.Position;
        quillithState = QuillithState.Idle;
        Transform.LocalScale = new Vector3(Between(MinScale, MaxScale));
        if (character is not null && EngineObject.IsAlive(character))
        {
            character.PlayState(AnimationUtils.IdleCombatHash, false);
            character.SetAnimatorSpeed(Between(0.9f, 1.1f));
            character.SetPlaySounds(playSounds, soundVolume, soundPitch);
        }
    }

    protected override void Update()
    {
        // Both times begin at 0, so the first leg starts once the clock has passed 0.
        if (quillithState == QuillithState.Idle && Now > stateTime + stateDuration)
        {
            BeginLeg();
        }

        if (quillithState == QuillithState.Flying)
        {
            UpdateFlying();
        }
    }

    public void UpdateFlying()
    {
        float t = stateDuration > 0f ? Math.Clamp((Now - stateTime) / stateDuration, 0f, 1f) : 1f;
        var facing = Rotations.Slerp(startVector, targetVector, t);
        // A blend towards a zero target direction can leave nothing to face; the old heading is
        // then kept.
        if (facing.LengthSquared() > 1e-10f)
        {
            Transform.Forward = facing;
        }

        // The goal only sets the heading: at speed 100, a 2 s leg covers about 200 units even if
        // the goal is nearer.
        var position = Transform.Position + (Transform.Forward * flightSpeed * Time.DeltaTime);
        // Replaces the climb from the heading: from 10 to 30, t = 0.5 gives 20.
        position.Y = startHeight + ((targetHeight - startHeight) * t);
        Transform.Position = position;
        if (t > 0.99f)
        {
            quillithState = QuillithState.Idle;
        }
    }

    private static float Now => (float)Time.ScaledTime;

    private void BeginLeg()
    {
        quillithState = QuillithState.Flying;
        stateTime = Now;
        stateDuration = Between(MinLegTime, MaxLegTime);
        var position = Transform.Position;
        startVector = Transform.Forward;
        targetPosition = tetherPoint + new Vector3(Between(-range.X, range.X), 0f, Between(-range.X, range.X));
        var towards = targetPosition - position;
        // A goal at the flyer's own position has no direction, and normalising it would give NaN.
        targetVector = towards.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(towards);
        startHeight = position.Y;
        targetHeight = tetherPoint.Y + Between(0f, range.Y);
    }

    private float Between(float min, float max) => min + (random.NextSingle() * (max - min));
}
