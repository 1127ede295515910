using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// What every stackable screen is underneath: it opens and closes through its presenter (or, without one, only turns
/// its node on and off), and when it is destroyed while on top of the stack it takes itself off with a plain Back.
/// </summary>
public abstract class Panel : Component, IPanel
{
    protected IPanelPresenter? presenter;
    protected IPanelLoader? loader;
    protected bool destroying;

    public abstract bool BlockInput();

    public virtual void Open(bool animate)
    {
        if (presenter != null)
        {
            presenter.Open(animate);
        }
        else if (!IsDestroyed)
        {
            SceneObject.SetActive(true);
        }
    }

    public virtual void Close(bool animate)
    {
        if (presenter != null)
        {
            presenter.Close(animate);
        }
        else if (!IsDestroyed)
        {
            SceneObject.SetActive(false);
        }
    }

    public virtual bool PreventManualClose() => false;

    public virtual bool PreventBackAnimation() => true;

    public virtual void OnPanelRefresh()
    {
    }

    public virtual void OnPanelActivityAdd()
    {
    }

    public virtual void OnPanelActivityRemove()
    {
    }

    public bool IsDestroying() => destroying;

    public void SetPresenter(IPanelPresenter? panelPresenter) => presenter = panelPresenter;

    public IPanelPresenter? GetPresenter() => presenter;

    /// <summary>The held loader, else a new one from <see cref="OnCreatePanelLoader"/> (not stored).</summary>
    public IPanelLoader? CreateLoader() => loader ?? OnCreatePanelLoader();

    public IPanelLoader? GetLoader() => loader;

    /// <summary>The node moves under the current scene's transform for the layer, or its canvas, keeping its local placement at z 0.</summary>
    internal static void PlaceOnLayer(Transform transform, SceneCanvasGroupLayer layer)
    {
        if (GameClient.GetManager()?.GetSceneManager().GetScene() is not BasicScene scene)
        {
            return;
        }

        Transform? parent = scene.GetLayerTransform(layer) ?? scene.GetCanvas()?.Transform;
        if (parent != null)
        {
            PlaceUnder(transform, parent);
        }
    }

    internal static void PlaceUnder(Transform transform, Transform parent)
    {
        transform.SetParent(parent, false);
        Vector3 local = transform.LocalPosition;
        transform.LocalPosition = local with { Z = 0f };
    }

    protected virtual IPanelLoader? OnCreatePanelLoader() => null;

    /// <summary>The destruction step; subclasses that extend it call the base.</summary>
    protected override void OnDestroy()
    {
        destroying = true;
        if (GameClient.IsDisposed())
        {
            return;
        }

        if (ActivityManager.IsCurrentPanelActive(this))
        {
            ActivityManager.Back(false);
        }

        loader?.Release();
    }
}
