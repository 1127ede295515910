using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The menu at the front right: the objectives widget, the main-menu button with its shortcut strip, the events button
/// and, below it, the battle-pass button.
/// </summary>
public class HudFrontRightMenu : HudMenuBase
{
    public HudQuestContainer? questContainer;

    public HudMainMenuButton? mainMenuButton;

    public MainMenuToggleContainer? mainMenuToggleContainer;

    public SceneObject? eventsButton;

    /// <summary>The main menu opens: the button shows its close picture, the strip stands open, the objectives fold away.</summary>
    public virtual void OnMainMenuOpening(bool animate)
    {
        mainMenuButton?.SetState(true);
        mainMenuToggleContainer?.OnMainMenuOpening();
        questContainer?.OnOpenMainMenu(true);
    }

    public virtual void OnMainMenuClosing(bool animate)
    {
        mainMenuButton?.SetState(false);
        mainMenuToggleContainer?.OnMainMenuClosing();
        questContainer?.OnOpenMainMenu(false);
    }
}
