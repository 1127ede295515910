using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Core.Scenes;

public sealed class CoreCanvasSceneTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public CoreCanvasSceneTests() => GameClient.SetManager(manager);

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void ACanvasSceneBuildsItsThreeLayersUnderTheCanvasContent()
    {
        GameScene scene = Build<GameScene>(withContent: true);
        Transform content = scene.GetCanvas()!.Transform.GetChild(0);

        Assert.Same(content, scene.GetWindowTransform()!.Parent);
        Assert.Equal(CoreCanvasScene.WindowLayerName, scene.GetLayerTransform(SceneCanvasGroupLayer.Window)!.SceneObject.Name);
        Assert.Same(scene.GetWindowTransform(), scene.GetLayerTransform(SceneCanvasGroupLayer.Default));
        Assert.Equal(2, scene.GetTutorialTransform()!.SceneObject.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(3, scene.GetCriticalTransform()!.SceneObject.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(SceneLayers.UI, scene.GetCriticalTransform()!.SceneObject.Layer);
        Assert.Null(scene.GetWindowTransform()!.SceneObject.GetComponent<Canvas>());
    }

    [Fact]
    public void ACanvasWithoutContentKeepsTheLayersAtTheSceneRootWithAWarning()
    {
        GameScene scene = Build<GameScene>(withContent: false);

        Assert.Null(scene.GetWindowTransform()!.Parent);
        Assert.Contains("This could be bad news!", process.Log.Warnings);
    }

    [Fact]
    public void TheCurrentCanvasSceneIsFoundOnlyForTheKindItsStateAsksFor()
    {
        Build<TutorialScene>(withContent: true);
        Assert.IsType<TutorialScene>(CoreCanvasScene.Get());

        Build<RootGameScene>(withContent: true);
        Assert.Null(CoreCanvasScene.Get());
    }

    private T Build<T>(bool withContent)
        where T : CoreCanvasScene, new()
    {
        RectTransform root = UiObjects.Create(typeof(T).Name);
        root.SceneObject.SetActive(false);
        Canvas canvas = root.SceneObject.AddComponent<Canvas>();
        if (withContent)
        {
            UiObjects.Create("Content", root);
        }

        T scene = root.SceneObject.AddComponent<T>();
        scene.SceneCanvas = canvas;
        root.SceneObject.SetActive(true);
        process.Engine.Step();
        return scene;
    }
}
