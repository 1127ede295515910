using System.Numerics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Brakka;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// A roaming brakka on the world map: it rests, then walks in a straight line to a random point of its idle system's
/// area, turning smoothly and following the ground, and flourishes when the map is tapped while it rests. It offers no
/// actions when selected, only its information.
/// </summary>
public sealed class WorldMapBrakka : Component, IWorldMapSelectable
{
    /// <summary>Seconds a flourish adds to the rest, and before another may start.</summary>
    public const float FlourishSeconds = 5f;

    /// <summary>How far the flourish ray reaches from the camera.</summary>
    public const float FlourishRayLength = 3000f;

    /// <summary>How far the speed comes to its target each frame, whatever the frame's length.</summary>
    public const float SpeedBlend = 0.5f;

    public const float TurnSmoothSeconds = 1f;

    public static readonly int StopWalkHash = Animator.StringToHash("Stop Walk");
    public static readonly int startWalkHash = Animator.StringToHash("Start Walk");
    public static readonly int flourishHash = Animator.StringToHash("Flourish");

    private BrakkaState brakkaState = BrakkaState.Init;
    private float phaseTime;
    private float targetMovementSpeed;
    private float currentMovementSpeed;
    private Vector3 currentAngularVelocity;
    private Vector3 moveDestination;
    private Vector3 targetDirection;
    private float terrainHeightCheckTime;
    private float targetTerrainHeight;

    // The glide to the ground's height measured last: from the height the brakka stands at in the frame of the
    // measure, eased out over the check interval as a tween of the engine eases by default, counted in game time from
    // the start of that frame. Kept in fields, so that following the ground makes nothing.
    private bool gliding;
    private bool glideFromTaken;
    private float glideFrom;
    private double glideStart;
    private float nextFlourishTime;
    private BrakkaIdleSystem? brakkaIdleSystem;
    private BrakkaType brakkaType;
    private bool selected;

    public Vector2 idleDurationRange = new(8f, 16f);

    public Vector2 moveDurationRange = new(10f, 20f);

    /// <summary>World units a second.</summary>
    public float movementSpeed = 1f;

    public float rotationSpeed = 2f;

    public float terrainHeightCheckInterval = 0.5f;

    public BrakkaCharacter? character;

    public bool hasFlourish = true;

    public int brakkaLayerMask = 1 << Actions.WorldMapSelectionController.BrakkaLayer;

    public float CurrentMovementSpeed => currentMovementSpeed;

    public Vector3 MoveDestination => moveDestination;

    /// <summary>Engine time at which the present rest or walk ends.</summary>
    public float PhaseTime => phaseTime;

    public void Init(BrakkaIdleSystem? owner, BrakkaType type)
    {
        brakkaIdleSystem = owner;
        brakkaType = type;
        Wait();
    }

    public BrakkaType GetBrakkaType() => brakkaType;

    public BrakkaState GetBrakkaState() => brakkaState;

    /// <summary>No brakka hunts; the arrival time block waits for one that does.</summary>
    public bool IsHunting() => false;

    public bool IsSelected() => selected;

    public void SetSelected(bool value) => selected = value;

    protected override void Update()
    {
        float now = Now();
        switch (brakkaState)
        {
            case BrakkaState.Moving when now > phaseTime || Vector3.Distance(Transform.Position, moveDestination) < ArrivalDistance():
                Wait();
                break;
            case BrakkaState.Moving:
                DoRotating();
                DoMoving(now);
                break;
            case BrakkaState.Idle when now > phaseTime:
                Move();
                break;
            case BrakkaState.Idle:
                DoMoving(now);
                break;
        }

        TryFlourish(now);
        StepGlide();
    }

    private void Wait()
    {
        targetMovementSpeed = 0f;
        phaseTime = Now() + Range(idleDurationRange);
        character?.SetTrigger(StopWalkHash);
        brakkaState = BrakkaState.Idle;
    }

    private void Move()
    {
        moveDestination = brakkaIdleSystem?.GetRandomMapPositionEdgeBufferred() ?? Transform.Position;
        targetMovementSpeed = movementSpeed;
        Vector3 towards = moveDestination - Transform.Position;
        targetDirection = towards.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(towards);
        phaseTime = Now() + Range(moveDurationRange);
        character?.SetTrigger(startWalkHash);
        brakkaState = BrakkaState.Moving;
    }

    // The speed halves its distance to the target once a frame, so a walk's start is the same at any frame rate.
    private void DoMoving(float now)
    {
        currentMovementSpeed += (targetMovementSpeed - currentMovementSpeed) * SpeedBlend;
        Transform.Position += Transform.Forward * currentMovementSpeed * Time.DeltaTime;
        if (now > terrainHeightCheckTime && brakkaIdleSystem != null)
        {
            terrainHeightCheckTime = now + terrainHeightCheckInterval;
            float measured = brakkaIdleSystem.GetTerrainHeightForPosition(Transform.Position);

            // A glide still under way takes this frame's step first: the new one starts from where it leaves the brakka.
            StepGlide();
            targetTerrainHeight = measured;
            (gliding, glideFromTaken, glideStart) = (true, false, Time.ScaledTime - Time.DeltaTime);
        }
    }

    private void StepGlide()
    {
        if (!gliding)
        {
            return;
        }

        Vector3 position = Transform.Position;
        if (!glideFromTaken)
        {
            (glideFrom, glideFromTaken) = (position.Y, true);
        }

        float progress = terrainHeightCheckInterval <= 0f ? 1f : (float)Math.Clamp((Time.ScaledTime - glideStart) / terrainHeightCheckInterval, 0d, 1d);
        Transform.Position = position with { Y = glideFrom + ((targetTerrainHeight - glideFrom) * Easing.Evaluate(Tween.DefaultEase, progress)) };
        gliding = progress < 1f;
    }

    private void DoRotating()
    {
        Vector3 forward = Transform.Forward;
        float delta = Time.DeltaTime;
        Vector3 velocity = currentAngularVelocity;
        Vector3 turned = new(
            AngleMath.SmoothDamp(forward.X, targetDirection.X, ref velocity.X, TurnSmoothSeconds, delta, rotationSpeed),
            AngleMath.SmoothDamp(forward.Y, targetDirection.Y, ref velocity.Y, TurnSmoothSeconds, delta, rotationSpeed),
            AngleMath.SmoothDamp(forward.Z, targetDirection.Z, ref velocity.Z, TurnSmoothSeconds, delta, rotationSpeed));
        currentAngularVelocity = velocity;
        if (turned.LengthSquared() > 1e-8f)
        {
            Transform.Forward = Vector3.Normalize(turned);
        }
    }

    // Every resting brakka reacts to the same tap that meets any brakka, and rests the longer for it.
    private void TryFlourish(float now)
    {
        if (!hasFlourish || !Input.GetMouseButtonDown(0) || now <= nextFlourishTime || Camera.Main is not { } camera)
        {
            return;
        }

        // The pointer counts from the window's top, the camera's pixels from its bottom.
        Vector2 pointer = Input.MousePosition;
        Ray ray = camera.ScreenPointToRay(new Vector2(pointer.X, Zorvikar.Engine.Runtime.Screen.Height - pointer.Y));
        if (!Physics.Raycast(ray, FlourishRayLength, brakkaLayerMask) || brakkaState != BrakkaState.Idle)
        {
            return;
        }

        nextFlourishTime = now + FlourishSeconds;
        phaseTime += FlourishSeconds;
        character?.SetTrigger(flourishHash);
    }

    private float ArrivalDistance() => brakkaIdleSystem?.ArrivalDistance ?? BrakkaIdleSystem.DefaultArrivalDistance;

    private float Range(Vector2 range) => range.X + ((range.Y - range.X) * (brakkaIdleSystem?.NextRandom() ?? Random.Shared.NextSingle()));

    private static float Now() => (float)Time.ScaledTime;
}
