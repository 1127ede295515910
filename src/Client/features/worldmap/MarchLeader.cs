using System.Numerics;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Gunship;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// The model that leads a march on the world map: a flight of gunships, or one figure for a rally. It turns and
/// animates as the march moves, fights and falls; its gunships report here when an attack or a defeat has played out.
/// </summary>
public class MarchLeader : Component
{
    public const float minModifier = 1.0f;
    public const float maxModifier = 1.8f;
    public const float minModifierScaled = 1.0f;
    public const float maxModifierScaled = 8.0f;
    public const float RotateTime = 0.5f;

    /// <summary>What the leader plays; the last one asked for.</summary>
    public enum Animation
    {
        None,
        Idle,
        Move,
        Attack,
        Death,
    }

    public List<Dropship> dropships { get; } = [];

    public List<Renderer> reticleRenderers { get; } = [];

    public Material? reticleFriendly { get; set; }

    public Material? reticleNonAggression { get; set; }

    public Material? reticleEnemy { get; set; }

    /// <summary>The yaws, in degrees, a leader standing at its target may face.</summary>
    public List<float> rotations { get; } = [];

    /// <summary>The march this model leads; a tap on the leader selects it.</summary>
    public AbstractWorldMapMarch? worldMarch { get; set; }

    public March? march { get; private set; }

    public Component? marchMesh { get; private set; }

    /// <summary>The blueprint's own turn, in Euler degrees, added to every heading.</summary>
    public Vector3 initialRotation { get; private set; }

    public bool deathAnimation { get; private set; }

    public int rotationIndex { get; private set; } = -1;

    public Animation animation { get; private set; }

    /// <summary>Raised when the leader's attack animation has ended; the march mesh listens.</summary>
    public event Action<MarchLeader>? AttackAnimationCompleted;

    /// <summary>Raised when the leader's defeat animation has ended; the march mesh listens.</summary>
    public event Action<MarchLeader>? DeathAnimationCompleted;

    /// <summary>Takes the march, colours the gunships by the owner's alliance and the reticles by how the owner stands to the player.</summary>
    public virtual void Init(March led, Component strip, Vector3 blueprintRotation)
    {
        march = led;
        marchMesh = strip;
        initialRotation = blueprintRotation;
        if (led.Owner is { } owner && owner.HasAlliance() && owner.NetworkAlliance is { } alliance)
        {
            foreach (Dropship gunship in dropships)
            {
                gunship.SetAllianceColor(alliance.Icon);
            }
        }

        Material? reticle = Alignment(led) switch
        {
            PlayerAlignmentType.Enemy => reticleEnemy,
            PlayerAlignmentType.NonAggression => reticleNonAggression,
            _ => reticleFriendly,
        };
        foreach (Renderer renderer in reticleRenderers)
        {
            renderer.SharedMaterial = reticle;
        }
    }

    public void DoIdleAnimation() => Play(Animation.Idle, gunship => gunship.SetIdle(false));

    public void DoMoveAnimation() => Play(Animation.Move, gunship => gunship.SetMoving(false));

    /// <summary>Turns to the target about the vertical axis and opens fire on it; nothing without a target.</summary>
    public void DoAttackAnimation(Transform? target)
    {
        if (target == null || deathAnimation)
        {
            return;
        }

        Vector3 way = target.Position - Transform.Position;
        if (way.X != 0f || way.Z != 0f)
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
        }

        Play(Animation.Attack, gunship => gunship.SetAttack(this, target, null));
    }

    public void DoDeathAnimation()
    {
        Play(Animation.Death, gunship => gunship.SetDefeat(this));
        deathAnimation = true;
    }

    /// <summary>Faces one of the allowed yaws at random; without any it keeps its turn and says so.</summary>
    public void SetRandomRotation()
    {
        if (rotations.Count == 0)
        {
            if (!IsDestroyed)
            {
                FrameworkLogger.Warning("No rotation angles set for: " + SceneObject.Name);
            }

            return;
        }

        rotationIndex = Random.Shared.Next(rotations.Count);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotations[rotationIndex] * MathF.PI / 180f);
    }

    public void OnAttackAnimationComplete() => AttackAnimationCompleted?.Invoke(this);

    public void OnDeathAnimationComplete() => DeathAnimationCompleted?.Invoke(this);

    // A fallen leader plays nothing more.
    private void Play(Animation next, Action<Dropship> gunships)
    {
        if (deathAnimation)
        {
            return;
        }

        animation = next;
        foreach (Dropship gunship in dropships)
        {
            gunships(gunship);
        }
    }

    private static PlayerAlignmentType Alignment(March led) =>
        Player.GetCurrentPlayer() is { } current && led.Owner is { } owner ? current.GetAlignmentWith(owner) : PlayerAlignmentType.Friendly;
}
