using Zorvikar.Client.Ui.Hud.Frame;

namespace Zorvikar.Client.Ui.Hud;

// Hiding the whole HUD, the sources that ask for parts of it hidden, and the panels the scene shows through.
public partial class BaseHud
{
    private readonly List<IHudVisibilityController> visibilityControllers = [];

    /// <summary>Set by <see cref="HideHUD"/>, cleared by <see cref="ShowHUD"/>.</summary>
    public bool hudHidden { get; protected set; }

    /// <summary>The sources of hide states, in the order they were added.</summary>
    public IReadOnlyList<IHudVisibilityController> VisibilityControllers => visibilityControllers;

    /// <summary>Marks the HUD hidden; the layouts do it, the frame itself does nothing.</summary>
    public virtual void HideHUD()
    {
    }

    /// <summary>Marks the HUD shown again; the layouts do it, the frame itself does nothing.</summary>
    public virtual void ShowHUD()
    {
    }

    public void AddHudVisibilityController(IHudVisibilityController controller)
    {
        visibilityControllers.Add(controller);
        ApplyHudVisibility();
    }

    public void RemoveHudVisibilityController(IHudVisibilityController controller)
    {
        visibilityControllers.Remove(controller);
        ApplyHudVisibility();
    }

    /// <summary>
    /// Applies what the active controllers ask. What a hide state should hide is not settled yet and nothing registers
    /// a controller, so this shows and hides nothing.
    /// </summary>
    public void ApplyHudVisibility()
    {
    }

    // A selected world map cell shows its ring and information plate over the HUD: what covers the map with a menu or
    // a see-through backdrop lets it go first.
    private static void ClearWorldMapSelection() =>
        Zorvikar.Client.Data.WorldMap.CoreWorldMapController.Instance?.GetCurrentSelection()?.Deselect();

    /// <summary>
    /// A panel that lets the scene show through opens (true) or closes (false). Opening hides the five menus and clears
    /// the world map's selection, whose ring and information plate would read through the panel's backdrop; closing
    /// shows the menus again and lays the HUD out for the tutorial.
    /// </summary>
    public void ToggleElementsForTransparentBackground(bool toggle)
    {
        if (toggle)
        {
            ClearWorldMapSelection();
            FrontRightHUDMenu?.Hide();
            FrontLeftHUDMenu?.Hide();
            FrontBottomHudMenu?.Hide();
            BehindRightHUDMenu?.Hide();
            BehindLeftHUDMenu?.Hide();
            return;
        }

        FrontRightHUDMenu?.Display();
        FrontLeftHUDMenu?.Display();
        FrontBottomHudMenu?.Display();
        BehindRightHUDMenu?.Display();
        BehindLeftHUDMenu?.Display();
        AdjustHudForTutorial();
    }
}
