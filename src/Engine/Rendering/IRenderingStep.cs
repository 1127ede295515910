namespace Zorvikar.Engine.Rendering;

/// <summary>Something the rendering system steps once a frame in the update phase (animators, particle systems).</summary>
internal interface IRenderingStep
{
    void Step(float deltaTime);
}
