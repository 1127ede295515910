/*
 * Checks how RenderingController switches the rendering of registered objects off and on, and how
 * scene kinds map to build indexes. Each test starts an engine with one controller, and most build
 * a small object tree with Target, register its root and read the flags of its parts after
 * toggling. The static TryAddTarget and TryRemoveTarget work through the existing controller and
 * refuse when there is none.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class RenderingControllerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly RenderingController controller;

    public RenderingControllerTests()
    {
        controller = RenderingController.Create();
        engine.Step();
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    /// <summary>
    /// The parts sit on children of the root, so registering the root must search below it. The
    /// particles are set playing so that a pause can be told apart from never having started.
    /// </summary>
    private static (SceneObject Root, MeshRenderer Renderer, Canvas Canvas, ParticleSystem Particles) Target()
    {
        var root = new SceneObject("Target");
        var renderer = new SceneObject("Body", root).AddComponent<MeshRenderer>();
        var canvas = new SceneObject("Label", root).AddComponent<Canvas>();
        var particles = new SceneObject("Smoke", root).AddComponent<ParticleSystem>();
        particles.Play();
        return (root, renderer, canvas, particles);
    }

    [Fact]
    public void Registering_while_off_hides_at_once_and_switching_on_shows_what_others_had_disabled()
    {
        var (root, renderer, canvas, particles) = Target();
        controller.ToggleRendering(false);

        Assert.True(RenderingController.TryAddTarget(root));
        Assert.False(renderer.Enabled || canvas.Enabled);
        Assert.True(particles.IsPaused);

        controller.ToggleRendering(true);
        // A renderer disabled by hand while rendering is on comes back after an off and on cycle:
        // the controller does not remember the earlier flag but enables whatever it registered.
        renderer.Enabled = false;
        controller.ToggleRendering(false);
        controller.ToggleRendering(true);

        Assert.True(renderer.Enabled && canvas.Enabled);
        Assert.False(particles.IsPaused);
    }

    [Fact]
    public void A_child_inactive_at_registration_or_added_later_is_never_switched()
    {
        var (root, _, _, _) = Target();
        var hidden = new SceneObject("Hidden", root);
        hidden.SetActive(false);
        var hiddenRenderer = hidden.AddComponent<MeshRenderer>();
        controller.AddTarget(root);
        // Which parts are switched is settled when AddTarget runs, from active children only. This
        // one arrives afterwards and the hidden one was inactive, so both keep Enabled true while
        // rendering is off.
        var later = new SceneObject("Later", root).AddComponent<MeshRenderer>();

        controller.ToggleRendering(false);

        Assert.True(hiddenRenderer.Enabled);
        Assert.True(later.Enabled);
    }

    [Fact]
    public void Removing_while_off_leaves_the_object_hidden_and_unknown_objects_are_refused()
    {
        var (root, renderer, _, _) = Target();
        Assert.False(controller.RemoveTarget(root));
        controller.AddTarget(root);
        controller.ToggleRendering(false);

        // Removal only forgets the object and restores nothing, so the later switch to on no
        // longer reaches it and its renderer stays disabled.
        Assert.True(RenderingController.TryRemoveTarget(root));
        controller.ToggleRendering(true);

        Assert.False(renderer.Enabled);
        Assert.False(controller.RemoveTarget(null));
    }

    [Fact]
    public void Without_a_controller_the_class_wide_forms_refuse()
    {
        EngineObject.DestroyImmediate(controller.SceneObject);

        Assert.False(RenderingController.TryAddTarget(new SceneObject("Orphan")));
        Assert.False(RenderingController.TryRemoveTarget(new SceneObject("Orphan")));
    }

    [Theory]
    [InlineData(TransitionSceneType.World, 5)]
    [InlineData(TransitionSceneType.Game, 3)]
    [InlineData(TransitionSceneType.Tutorial, 6)]
    [InlineData((TransitionSceneType)9, 3)]
    public void Scene_kinds_map_to_their_build_indexes(TransitionSceneType kind, int index)
    {
        // Four different indexes make a mix-up visible. Kind 9 is not among the named cases and
        // falls back to the game index, 3. The cast below shows that both enums give the same
        // index for the same number.
        var info = new GameSceneIndexInfo { gameIndex = 3, minigameIndex = 4, worldIndex = 5, tutorialIndex = 6 };

        Assert.Equal(index, info.GetIndex(kind));
        Assert.Equal(index, info.GetIndex((AdditiveGameSceneType)(int)kind));
    }
}
