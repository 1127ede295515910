using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The world map's camera: an engine camera that looks down at the ground from <see cref="offset"/> above and behind
/// the point it watches. A glide reaches its target over <see cref="glideSeconds"/>, announcing each frame it moves and
/// when it stops; a snap or a pan moves it at once.
/// </summary>
public sealed class WorldMapCamera : Component, ICameraController
{
    /// <summary>Where the camera stands from the ground point it watches.</summary>
    public Vector3 offset = new(0f, 80f, -48f);

    public float glideSeconds = 0.3f;

    private Camera? view;
    private Vector3 glideFrom;
    private Vector3 glideTo;
    private float glideLeft;

    public event Action? CameraStopped;

    public event Action<bool>? CameraMoved;

    /// <summary>The builder of the shown realm, which the scene gives.</summary>
    public IWorldBuilder? builder;

    public Camera? GetCamera() => view;

    public IWorldBuilder? GetWorldBuilder() => builder;

    public Vector3 GetCameraOffset() => offset;

    /// <summary>Watches the ground point from the camera's offset at once.</summary>
    public void LookAt(Vector3 groundPoint)
    {
        glideLeft = 0f;
        Place(groundPoint + offset);
    }

    public void SetCameraPosition(Vector3 position)
    {
        glideFrom = Transform.Position;
        glideTo = position;
        glideLeft = glideSeconds;
        if (glideLeft <= 0f)
        {
            Place(position);
            CameraMoved?.Invoke(false);
            CameraStopped?.Invoke();
        }
    }

    /// <summary>Places the camera at once; the height given is the ground's, and the camera stays its offset above it.</summary>
    public void SnapCameraPosition(Vector3 position)
    {
        glideLeft = 0f;
        Place(new Vector3(position.X, position.Y + offset.Y, position.Z));
    }

    public void ClearFollowSelection()
    {
    }

    /// <summary>Moves the camera across the ground by <paramref name="delta"/> and announces the move.</summary>
    public void Pan(Vector3 delta)
    {
        glideLeft = 0f;
        Place(Transform.Position + delta);
        CameraMoved?.Invoke(false);
    }

    /// <summary>The pan is over: announces that the camera stopped.</summary>
    public void EndPan() => CameraStopped?.Invoke();

    protected override void Awake()
    {
        view = SceneObject.GetComponent<Camera>() ?? SceneObject.AddComponent<Camera>();
        Place(Transform.Position);
    }

    protected override void Update()
    {
        if (glideLeft <= 0f)
        {
            return;
        }

        glideLeft = MathF.Max(glideLeft - Time.DeltaTime, 0f);
        float done = glideSeconds <= 0f ? 1f : 1f - (glideLeft / glideSeconds);
        Place(Vector3.Lerp(glideFrom, glideTo, done));
        CameraMoved?.Invoke(false);
        if (glideLeft <= 0f)
        {
            CameraStopped?.Invoke();
        }
    }

    private void Place(Vector3 position)
    {
        Transform.Position = position;
        Transform.LookAt(position - offset);
    }
}
