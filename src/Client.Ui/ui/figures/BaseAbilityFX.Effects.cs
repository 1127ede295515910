using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Ui.Figures;

public abstract partial class BaseAbilityFX
{
    /// <summary>An effect object whose particle systems play together.</summary>
    public class Effect
    {
        public SceneObject? effect;

        private ParticleSystem[]? particleSystems;

        /// <summary>Plays every particle system under the effect object, found on the first play.</summary>
        public void Play()
        {
            if (effect is null || !EngineObject.IsAlive(effect))
            {
                return;
            }

            if (particleSystems is null)
            {
                var found = new List<ParticleSystem>();
                effect.GetComponentsInChildren(found, includeInactive: true);
                particleSystems = [.. found];
            }

            effect.SetActive(true);
            foreach (var system in particleSystems)
            {
                if (EngineObject.IsAlive(system))
                {
                    system.Play(withChildren: false);
                }
            }
        }

        /// <summary>
        /// Stops every system of the effect: one whose particles would live for ever goes at once, the others stop
        /// emitting and let their particles die.
        /// </summary>
        public void Stop()
        {
            if (effect is null || !EngineObject.IsAlive(effect) || particleSystems is null)
            {
                return;
            }

            foreach (var system in particleSystems)
            {
                if (EngineObject.IsAlive(system))
                {
                    system.Stop(withChildren: false, clear: system.StartLifetime is { Min: float.PositiveInfinity, Max: float.PositiveInfinity });
                }
            }
        }
    }

    /// <summary>An effect that plays at a point of the firing model (a muzzle, a hand).</summary>
    public sealed class SourceEffect : Effect
    {
        public Transform? point;
    }

    /// <summary>
    /// An effect that plays on a target: made from its blueprint once per possible target, then placed and played at
    /// each hit. A sticky one follows its target while the ability tracks; one on the target's root ignores its hit
    /// points; one turned to the source faces the firing model.
    /// </summary>
    public sealed class HitEffect : Effect
    {
        public Blueprint? blueprint;
        public bool isSticky;
        public bool onTargetRoot;
        public bool rotateToSource;

        /// <summary>A copy made under <paramref name="parent"/> from the blueprint, with the same three flags.</summary>
        public HitEffect Duplicate(Transform parent) => new()
        {
            blueprint = blueprint,
            effect = blueprint?.Instantiate(parent.SceneObject),
            isSticky = isSticky,
            onTargetRoot = onTargetRoot,
            rotateToSource = rotateToSource,
        };
    }
}
