using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>The drawn and animated parts of one registered object, as they were when it registered.</summary>
public sealed record RenderingComponents(List<Renderer> renderers, List<Canvas> canvases, List<Animator> animators, List<ParticleSystem> particles)
{
    /// <summary>The parts on <paramref name="target"/> and its active descendants (inactive ones are left out).</summary>
    public static RenderingComponents Gather(SceneObject target)
    {
        List<Renderer> renderers = [];
        List<Animator> animators = [];
        List<Canvas> canvases = [];
        List<ParticleSystem> particles = [];
        target.GetComponentsInChildren(renderers);
        target.GetComponentsInChildren(animators);
        target.GetComponentsInChildren(canvases);
        target.GetComponentsInChildren(particles);
        return new RenderingComponents(renderers, canvases, animators, particles);
    }

    /// <summary>Enables or disables every part, playing or pausing the particle systems; destroyed parts are skipped.</summary>
    public void Apply(bool enabled)
    {
        foreach (var renderer in renderers)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.Enabled = enabled;
            }
        }

        foreach (var canvas in canvases)
        {
            if (!canvas.IsDestroyed)
            {
                canvas.Enabled = enabled;
            }
        }

        foreach (var animator in animators)
        {
            if (!animator.IsDestroyed)
            {
                animator.Enabled = enabled;
            }
        }

        foreach (var particle in particles)
        {
            if (particle.IsDestroyed)
            {
                continue;
            }

            if (enabled)
            {
                particle.Play(false);
            }
            else
            {
                particle.Pause(false);
            }
        }
    }
}
