using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The menu at the front left: the player icon, the alliance, alliance help and mail buttons.</summary>
public class HudFrontLeftMenu : HudMenuBase
{
    public const float HelpFadeSeconds = 0.3f;

    /// <summary>The parent of the player icon.</summary>
    public SceneObject? hudPlayerIconAndNamesTransform;

    /// <summary>The player icon's template.</summary>
    public Blueprint<HudPlayerIcon>? hudPlayerIcon;

    /// <summary>The player icon made from the template, while it lives.</summary>
    public HudPlayerIcon? hudPlayerIconInstance;

    public HudAllianceButton? allianceButton;

    public HudAllianceHelpButton? allianceHelpButton;

    public HudMailButton? notificationButton;

    public HudRecentCombatButton? recentCombatButton;

    /// <summary>Makes the player icon under its parent once and shows it; nothing without a template or a parent.</summary>
    public void SpawnPlayerIcon()
    {
        if (hudPlayerIcon == null || hudPlayerIconAndNamesTransform == null)
        {
            return;
        }

        if (hudPlayerIconInstance == null || !EngineObject.IsAlive(hudPlayerIconInstance))
        {
            hudPlayerIconInstance = hudPlayerIcon.Instantiate<HudPlayerIcon>(hudPlayerIconAndNamesTransform, BlueprintPlacement.Normalised2D);
        }

        hudPlayerIconInstance.Display();
    }

    /// <summary>The main menu opens: the help button is marked hidden and fades out, no longer taking taps.</summary>
    public virtual void OnMainMenuOpening(bool animate)
    {
        if (allianceHelpButton == null)
        {
            return;
        }

        allianceHelpButton.SetHidden(true);
        if (allianceHelpButton.canvasGroup is { } group)
        {
            if (animate)
            {
                group.Fade(0f, HelpFadeSeconds).SetLink(SceneObject);
            }

            group.BlocksRaycasts = false;
        }
    }

    /// <summary>The main menu closes: the help button is recounted and fades back in, taking taps again.</summary>
    public virtual void OnMainMenuClosing(bool animate)
    {
        if (allianceHelpButton == null)
        {
            return;
        }

        allianceHelpButton.SetHidden(false);
        allianceHelpButton.UpdateHelpButton();
        if (allianceHelpButton.canvasGroup is { } group)
        {
            if (animate)
            {
                group.Fade(1f, HelpFadeSeconds).SetLink(SceneObject);
            }

            group.BlocksRaycasts = true;
        }
    }
}
