using Zorvikar.Client.Features.City.Gunship;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// The tutorial scene's own cut-scene set, seen from the sky while the brakka breathes on the base: its lights, the
/// fire and the city's glows, its camera on two dollies, the brakka that breathes, the creature it fights and the
/// gunship seen in the sky.
/// </summary>
public sealed class TutorialCutsceneObject : Component
{
    public Light? fakeSunlight;
    public Light? fillLight;
    public SceneObject? fire;
    public SceneObject? cityGlows;
    public Transform? cameraDolly;
    public Transform? secondCameraDolly;
    public EngineCamera? cutsceneCamera;
    public Animator? vaskorAnimator;
    public Animator? threnakAnimator;
    public SceneObject? groundScene;
    public Transform? dropshipTransform;
    public DropshipTutorial? dropship;
}
