using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A scene's factory of content windows: one live content panel per content blueprint, wrapped in a window made
/// from a window blueprint and remembered by the pool, so the next request returns the same panel in the same window.
/// </summary>
public class CoreWindowFactory : SceneNodeFactory
{
    protected GameWindowPool windowPool = new GameWindowPoolLazy();

    public GameWindowPool GetWindowPool() => windowPool;

    /// <summary>Installs another pool (the factories of the game keep the lazy one).</summary>
    public void SetWindowPool(GameWindowPool pool) => windowPool = pool;

    public ContentWindow CreateContentWindow(ContentPanel contentPanel, Blueprint windowBlueprint) =>
        CreateContentWindow(contentPanel, windowBlueprint, null);

    /// <summary>The panel's window, made when missing, prepared under the scene and holding the panel; inactive.</summary>
    public ContentWindow CreateContentWindow(ContentPanel contentPanel, Blueprint windowBlueprint, SceneCanvasGroupLayer? preferredLayer)
    {
        ContentWindow window = windowPool.CreateWindow(() => Make(windowBlueprint), contentPanel);
        if (preferredLayer is { } layer)
        {
            window.SetPreferredLayer(layer);
        }

        PrepareWindow(window);
        window.SetContentPanel(contentPanel);
        return window;
    }

    /// <summary>As <see cref="CreateContentWindow(ContentPanel, Blueprint, SceneCanvasGroupLayer?)"/>, the window as E (another class is an invalid cast).</summary>
    public E CreateWindow<T, E>(T contentPanel, Blueprint windowBlueprint, SceneCanvasGroupLayer? preferredLayer = null)
        where T : ContentPanel
        where E : ContentWindow =>
        (E)CreateContentWindow(contentPanel, windowBlueprint, preferredLayer);

    public WindowResult<T> GetWindowResult<T>(Blueprint contentBlueprint, Blueprint windowBlueprint)
        where T : ContentPanel
    {
        T content = GetObject<T>(contentBlueprint, true);
        return new WindowResult<T>(CreateContentWindow(content, windowBlueprint), content);
    }

    /// <summary>With a current scene the window goes under the scene's transform for its layer (or its canvas), at local z 0.</summary>
    public void PrepareWindow(ContentWindow window)
    {
        if (GameClient.GetManager()?.GetSceneManager().GetScene() is BasicScene)
        {
            Panel.PlaceOnLayer(window.Transform, window.GetPreferredLayer());
        }
    }

    private static ContentWindow Make(Blueprint windowBlueprint)
    {
        SceneObject made = windowBlueprint.Instantiate();
        if (made.ActiveSelf)
        {
            made.SetActive(false);
        }

        return made.GetComponent<ContentWindow>() ?? throw new InvalidCastException($"\"{windowBlueprint.Name}\" makes no content window");
    }

    private static Vector3 Flat(Vector3 position) => position with { Z = 0f };
}
