using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Tests.Features.Settings.Elements;

/// <summary>A row made from its blueprint in a column across the current canvas, as a page holds it, after one frame.</summary>
internal static class RowHost
{
    public static T Show<T>(TestEngine engine, Blueprint<T> blueprint)
        where T : Component
    {
        var layer = CoreCanvasScene.Get()!.GetCanvasChildTransform()!;
        var host = UiObjects.Create("Host", layer, r => r.Stretch());
        VerticalLayoutGroup column = host.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        T made = blueprint.Instantiate(host.SceneObject);
        made.SceneObject.SetActive(true);
        engine.Step();
        return made;
    }
}
