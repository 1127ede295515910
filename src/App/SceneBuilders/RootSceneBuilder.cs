using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.App.SceneBuilders;

/// <summary>The root scene: the canvas and layers that the game scenes share.</summary>
internal static class RootSceneBuilder
{
    public const int CanvasOrder = 10;

    public static void Build(Scene scene)
    {
        (RootGameScene root, _) = CanvasSceneBuilder.Create<RootGameScene>("Root Canvas", CanvasOrder);
        CanvasSceneBuilder.Activate(root);
    }
}
