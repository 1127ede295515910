using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Settings;

/// <summary>The game menu's panel inside the main menu window: the window shows and hides it with itself.</summary>
public class MainMenuPanel : Component
{
    /// <summary>Whether the panel is shown.</summary>
    public bool IsOpen { get; private set; }

    public virtual void Open(bool animate)
    {
        SceneObject.SetActive(true);
        IsOpen = true;
    }

    public virtual void Close(bool animate)
    {
        SceneObject.SetActive(false);
        IsOpen = false;
    }
}
