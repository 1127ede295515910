using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The game's layer over the framework factory, the base of the scene's and the global window factory.</summary>
public class ZorvikWindowFactory : CoreWindowFactory
{
    public W CreateZorvikWindow<P, W>(P contentPanel, Blueprint windowBlueprint)
        where P : ContentPanel
        where W : ContentWindow => (W)CreateContentWindow(contentPanel, windowBlueprint);

    public W CreateZorvikWindow<P, W>(P contentPanel, Blueprint windowBlueprint, SceneCanvasGroupLayer preferredLayer)
        where P : ContentPanel
        where W : ContentWindow => (W)CreateContentWindow(contentPanel, windowBlueprint, preferredLayer);
}
