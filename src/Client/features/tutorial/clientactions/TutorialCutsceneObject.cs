using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// The tutorial scene's own cut-scene set, seen from the sky while the brakka breathes on the base: its lights, the
/// fire and the city's glows, its camera on two dollies and the brakka that breathes.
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
}
