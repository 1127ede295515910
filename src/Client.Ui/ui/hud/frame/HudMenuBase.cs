using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>One of the HUD's menus around the screen; hiding it switches its node off.</summary>
public abstract class HudMenuBase : Component, IHudElement
{
    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual void Display() => SceneObject.SetActive(true);

    public virtual void Reload()
    {
    }
}
