using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud;

// The main menu: made on first use over the menus it covers, which fade and slide away while it is open.
public partial class BaseHud
{
    private MainMenuWindow? mainMenuWindow;

    /// <summary>
    /// The main-menu button: open windows close first; then an open main menu closes and the HUD comes back, or a
    /// closed one opens and the HUD makes way.
    /// </summary>
    public void OnMainMenuToggleClick()
    {
        ActivityManager.Close(true);
        if (GetMainMenu() is not { } menu)
        {
            return;
        }

        if (menu.IsOpen())
        {
            menu.Close(true, false);
            FadeInFromMainMenu(true);
        }
        else
        {
            menu.Open(true);
            FadeOutToMainMenu(true);
        }
    }

    /// <summary>The main menu, made by the feature that owns it under its layer the first time; none without the scene's window factory.</summary>
    public MainMenuWindow? GetMainMenu()
    {
        if (IsAlive(mainMenuWindow))
        {
            return mainMenuWindow;
        }

        if (WindowFactory.Instance?.GetEntry<IMainMenuWindow>() is not { } maker)
        {
            return null;
        }

        mainMenuWindow = maker.Make(mainMenuTransform ?? SceneObject);
        return mainMenuWindow;
    }

    /// <summary>
    /// The menus and the sidebar make way for the main menu; the front-right menu's part never animates. The world
    /// map's selection is cleared: the challenges' cards the menu brings out stood over its ring's information plate.
    /// </summary>
    public virtual void FadeOutToMainMenu(bool animate)
    {
        ClearWorldMapSelection();
        FrontLeftHUDMenu?.OnMainMenuOpening(animate);
        FrontRightHUDMenu?.OnMainMenuOpening(false);
        BehindRightHUDMenu?.OnMainMenuOpening(animate);
        sideBarContainer?.OnMainMenuOpening(animate);
    }

    /// <summary>The menus and the sidebar come back once the main menu has closed.</summary>
    public virtual void FadeInFromMainMenu(bool animate)
    {
        FrontLeftHUDMenu?.OnMainMenuClosing(animate);
        FrontRightHUDMenu?.OnMainMenuClosing(animate);
        BehindRightHUDMenu?.OnMainMenuClosing(animate);
        sideBarContainer?.OnMainMenuClosing(animate);
    }
}
