using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// The cut-scene set on the tutorial's expedition map: hidden until the cut-scene shows it, with its own camera on
/// two dollies, the gunship, the brakka and the creature it fights, three pellans, the base's gates and the walls'
/// light box. Every camera shake moves <see cref="cameraShake"/>, whose rest is the second dolly's origin, so a
/// shake never fights the dollies' own moves.
/// </summary>
public sealed class TutorialExpeditionObject : Component
{
    public SceneObject? cutsceneObject;
    public EngineCamera? cutsceneCamera;
    public Transform? cameraDolly;
    public Transform? secondCameraDolly;
    public Transform? cameraShake;
    public SceneObject? characterKeyLighting;
    public SceneObject? distantTerrain;

    public Animator? gunshipAnimator;
    public SceneObject? gunshipEngineParticles;
    public SceneObject? gunshipEngineFireParticles;

    /// <summary>The brakka; its footsteps shake the camera while the cut-scene plays.</summary>
    public Animator? vaskorAnimator;
    public SceneObject? vaskorCloudCover;

    /// <summary>The creature the brakka defeats.</summary>
    public Animator? threnakAnimator;
    public Renderer[] threnakRenderers = [];

    public Animator? firstPellan;
    public Animator? secondPellan;
    public Animator? thirdPellan;

    public Transform? leftGate;
    public Transform? rightGate;

    /// <summary>Where each gate shakes, its rest the gate's own pose.</summary>
    public Transform? leftGateShake;
    public Transform? rightGateShake;

    /// <summary>The walls' light box, its glow the "_Alpha" of its property block.</summary>
    public MeshRenderer? wallsLightBox;
    public SceneObject? lightBoxParticles;
    public SceneObject? defeatDustParticles;
}
