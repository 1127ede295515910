/*
 * Covers two ways to reach a blueprint resource manager: through the whole scene that
 * GameSceneResourceManager.AddTo composes, and through a bare registry filled by hand. The first
 * test gathers managers from their static Instance or the registry's Get and checks the nodes they
 * sit on. The second follows one manager from before it is added until after it is destroyed.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features;

/// <summary>The game scene's composition gives the content's blueprint registry each feature's and the interface's manager.</summary>
public sealed class GameSceneResourceManagerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void EachFeatureFindsItsOwnManagerOnItsNodeInTheOrderTheSceneHasThem()
    {
        GameSceneResourceManager.AddTo(new SceneObject("Game Scene"));
        BlueprintResourceManager blueprints = SceneResourceManager.Instance!.GetBlueprintResourceManager()!;

        (string Node, Component? Manager)[] given =
        [
            ("Structures", StructureBlueprintResourceManager.Instance),
            ("Vanity Structures", VanityStructureBlueprintResourceManager.Instance),
            ("Notifications", blueprints.Get<NotificationBlueprintResourceManager>()),
            ("Independent", blueprints.Get<IndependentBlueprintResourceManager>()),
            ("Expeditions", ExpeditionBlueprintResourceManager.Instance),
            ("World Map", WorldMapResourceManager.Instance),
        ];

        // A manager that was not found gives a null name here and fails against its node's name,
        // so the parent check below can rely on each entry being present.
        Assert.All(given, entry => Assert.Equal(entry.Node, entry.Manager?.SceneObject.Name));
        Assert.All(given, entry => Assert.Same(blueprints.SceneObject, entry.Manager!.SceneObject.Parent));
        string[] order = [.. Enumerable.Range(0, blueprints.Transform.ChildCount).Select(i => blueprints.Transform.GetChild(i).SceneObject.Name)];
        // Names all ten child nodes, including the four without an entry above: Structure Screens,
        // Carriers, Scene Environments and Tutorial. Adding or moving a node in the composition
        // means changing this list.
        Assert.Equal(["Structures", "Vanity Structures", "Structure Screens", "Notifications", "Independent", "Carriers", "Scene Environments", "Expeditions", "Tutorial", "World Map"], order);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AGivenManagerIsFoundByItsTypeUntilItIsDestroyed()
    {
        var blueprints = new SceneObject("Blueprints").AddComponent<BlueprintResourceManager>();
        var world = new SceneObject("World Map").AddComponent<WorldMapResourceManager>();

        Assert.Null(blueprints.Get<WorldMapResourceManager>());
        blueprints.Add(world);
        Assert.Same(world, blueprints.Get<WorldMapResourceManager>());
        // With a manager of another type registered, the lookup still gives null instead of the
        // nearest thing it has.
        Assert.Null(blueprints.Get<ExpeditionBlueprintResourceManager>());

        // Destroyed at once, so the lookup has to notice the dead manager without a frame passing
        // and without a call to remove it.
        EngineObject.DestroyImmediate(world.SceneObject);
        Assert.Null(blueprints.Get<WorldMapResourceManager>());
    }
}
