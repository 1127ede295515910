/*
 * Builds figures in code, so that character tests need no game blueprint. Make assembles a scene
 * object with an animator, the requested character type, two renderers and its hit points, and
 * uses Controller for the state machine unless the caller passes one. Dissolve reads back the
 * dissolve strength set on one renderer.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Tests.Ui.Figures;

/// <summary>A small figure for the tests: two capsule renderers on one shared material, an animator with idle, walk and defeat states.</summary>
internal static class CharacterFigure
{
    /// <summary>
    /// One instance serves all figures made here, so a change to the material itself would show on
    /// each of them.
    /// </summary>
    public static readonly Material SharedMaterial = new(Shader.Find("Zorvikar/Lit")!, "Figure");

    /// <summary>Idle ("Base Idle") with a "Walk" trigger to a walk whose clip strikes at 0.4; "Defeat" leads to a defeat state.</summary>
    public static AnimatorController Controller(params string[] extraParameters)
    {
        var controller = new AnimatorController("Figure");
        controller.AddParameter("Walk", AnimatorParameterType.Trigger);
        controller.AddParameter("Base Idle", AnimatorParameterType.Trigger);
        controller.AddParameter("Base Idle Variant", AnimatorParameterType.Trigger);
        controller.AddParameter("Defeat", AnimatorParameterType.Trigger);
        // Extra triggers are only declared; no transition here answers to them.
        foreach (var name in extraParameters)
        {
            controller.AddParameter(name, AnimatorParameterType.Trigger);
        }

        var idle = controller.BaseLayer.AddState("Base Idle", 2f);
        idle.Behaviours.Add(new CharacterBaseIdleBehaviour());
        var walk = controller.BaseLayer.AddState("Walk", 1f);
        // The event calls the character's method by name, so a walk started by the trigger strikes
        // once 0.4 into each pass of the clip.
        walk.AddEvent(0.4f, nameof(BaseCharacter.AnimEventAbilityHit));
        // Without looping, the state plays through once and moves on to "Defeat Idle" after 1;
        // that exit is what the defeat behaviour can react to.
        var defeat = controller.BaseLayer.AddState("Defeat", 1f, loop: false);
        defeat.Behaviours.Add(new CharacterDefeatBehaviour());
        defeat.Next = controller.BaseLayer.AddState("Defeat Idle", 1f);
        // "Defeat" is answered from idle only: a walking figure must first return through "Base
        // Idle".
        idle.AddTransition("Walk", walk).AddTransition("Defeat", defeat);
        walk.AddTransition("Base Idle", idle);
        return controller;
    }

    public static T Make<T>(string name = "Figure", AnimatorController? controller = null, int hitPoints = 1)
        where T : BaseCharacter, new()
    {
        var root = new SceneObject(name);
        // Kept inactive while it is put together, so that the figure first becomes active with its
        // controller, renderers, head and hit points all set.
        root.SetActive(false);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller ?? Controller();
        var figure = root.AddComponent<T>();
        // A fixed seed makes the figure's random choices the same on every run.
        figure.random = new Random(3);
        for (var i = 0; i < 2; i++)
        {
            var part = new SceneObject("Part " + i, root);
            part.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Capsule();
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = SharedMaterial;
            figure.characterRenderers.Add(renderer);
        }

        // The first child is "Part 0", so this must follow the loop that creates the parts.
        figure.headTransform = root.Transform.GetChild(0);
        for (var i = 0; i < hitPoints; i++)
        {
            var hit = new SceneObject("Hit " + i, root);
            // Hit points stand one above the other: "Hit 0" at height 1, "Hit 1" at height 2. With
            // hitPoints at 0 none are added.
            hit.Transform.LocalPosition = new Vector3(0f, 1f + i, 0f);
            figure.hitTransforms.Add(hit.Transform);
        }

        root.SetActive(true);
        return figure;
    }

    public static float Dissolve(Renderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        // NaN means the strength was never set on this renderer, which keeps that case apart from
        // a strength of 0.
        return block.HasProperty("_DissolveStrength") ? block.GetFloat("_DissolveStrength") : float.NaN;
    }
}
