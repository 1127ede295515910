/*
 * Turns a button name from the substep into a real HUD button, points the indicator at it and
 * reacts to the press. Set checks the HUD that belongs to the current scene state, looks the
 * button up and shows the indicator, and it skips the step when either stage fails.
 * OnIndicatorPressed reads the scene state again and branches on the name once more. For the game
 * HUD the name is therefore handled by three switches, in ValidateHudMenu,
 * GetTargetButtonGameScene and GameSceneOnIndicatorPressed, and a new name needs an arm in each.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points the indicator at a button of the heads-up display named by the substep, in the city or world view or in
/// the tutorial scene, and completes on the press; three buttons also have their own click forwarded.
/// </summary>
public class SelectHudButtonAction : AbstractPressButtonTutorialAction
{
    /// <summary>
    /// These names are constant patterns in the switches below, so they must stay const and match
    /// exactly, case included: "City" from a substep would land in the default arm and skip the
    /// step.
    /// </summary>
    public const string City = "city";
    public const string World = "world";
    public const string Alliance = "alliance";
    public const string MainMenu = "main_menu";
    public const string PlayerButton = "player";
    public const string Campaign = "campaign";
    public const string Build = "build";
    public const string Missions = "missions";
    public const string Scan = "scan";
    public const string Notifications = "notifications";

    public SelectHudButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>
    /// Read from the step on each use; a step of another type gives null, which no name pattern
    /// matches.
    /// </summary>
    private string? ButtonName => (step as ClientTutorialSelectHudButtonSubstep)?.GetHudButtonType();

    public override void Set()
    {
        ListenForPresses();
        IScene? scene = GameClient.GetManager()?.GetSceneManager().GetScene();
        if (!ValidateSceneHud(scene))
        {
            LogUtils.LogError("Hud failed validation!");
            Skip();
            return;
        }

        // The null-forgiving scene is sound here: a null scene has a null state, which
        // ValidateSceneHud has already turned into false.
        if (GetTargetButton(scene!) is not { } button)
        {
            LogUtils.LogError("Could not find target button");
            Skip();
            return;
        }

        // A hidden button is switched on so that there is something to point at; nothing in this
        // class switches it off again.
        if (!button.IsActiveAndEnabled)
        {
            button.SceneObject.SetActive(true);
        }

        ActivityManager.Close(true);
        DisplayIndicator(button);
    }

    public override void Unset() => StopListeningForPresses();

    public override void OnIndicatorPressed()
    {
        // Listening stops before a click is forwarded to the real button, so the forwarded click
        // runs with this action no longer listening.
        StopListeningForPresses();
        switch (GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState())
        {
            case SceneState.Game or SceneState.World:
                GameSceneOnIndicatorPressed();
                break;
            case SceneState.Tutorial:
                TutorialSceneOnIndicatorPressed();
                break;
            case SceneState.Minigame:
                Complete();
                break;
        }
    }

    /// <summary>
    /// City, world and scan are checked only as far as their menu, so a missing button is caught
    /// later: with "scan" and no scanButton this returns true, GetTargetButtonGameScene returns
    /// null and Set skips on its second check. The other names are checked down to the button or
    /// the widget that holds it.
    /// </summary>
    public virtual bool ValidateHudMenu()
    {
        if (BaseHud.Instance is not { } hud || step is not ClientTutorialSelectHudButtonSubstep)
        {
            return false;
        }

        // Each && chain tests the outer part before the inner one is read, so the null-forgiving
        // reads run only on parts already found.
        return ButtonName switch
        {
            City or World or Scan => Require(hud.BehindRightHUDMenu, "Could not find HudBehindRightMenu"),
            Build => Require(hud.BehindRightHUDMenu, "Could not find HudBehindRightMenu") && hud.BehindRightHUDMenu!.buildButton != null,
            Alliance => Require(hud.FrontLeftHUDMenu, "Could not find FrontLeftHUDMenu") && Require(hud.FrontLeftHUDMenu!.allianceButton, "Alliance button on hud was null!"),
            Notifications => Require(hud.FrontLeftHUDMenu, "Could not find FrontLeftHUDMenu") && Require(hud.FrontLeftHUDMenu!.notificationButton, "Notification button on hud was null!"),
            PlayerButton => Require(hud.FrontLeftHUDMenu, "Could not find HudFrontLeftMenu") && hud.GetPlayerIconAndName() != null,
            MainMenu => Require(hud.FrontRightHUDMenu, "Could not find HudFrontRightMenu") && hud.FrontRightHUDMenu!.mainMenuButton != null,
            Missions => Require(hud.FrontRightHUDMenu, "Could not find HudFrontRightMenu") && hud.FrontRightHUDMenu!.questContainer != null,
            Campaign => Require(hud.FrontRightHUDMenu, "Could not find FrontRightHUDMenu")
                && Require(hud.FrontRightHUDMenu!.mainMenuToggleContainer, "FrontRightHUDMenu main menu container was null!")
                && Require(hud.FrontRightHUDMenu.mainMenuToggleContainer!.campaignButton, "Campaign button on hud was null!"),
            _ => Unrecognised(),
        };
    }

    /// <summary>
    /// World and city both stand for the one cityButton here; any other name fails validation, and
    /// so does a missing HUD.
    /// </summary>
    public virtual bool ValidateTutorialHudMenu() => TutorialHud.Instance is { cityButton: not null } && ButtonName is World or City;

    public virtual bool ValidateMinigameHud() => false;

    private bool ValidateSceneHud(IScene? scene) => scene?.GetState() switch
    {
        SceneState.Game or SceneState.World => ValidateHudMenu(),
        SceneState.Tutorial => ValidateTutorialHudMenu(),
        SceneState.Minigame => ValidateMinigameHud(),
        _ => false,
    };

    private Button? GetTargetButton(IScene scene) => scene.GetState() switch
    {
        SceneState.Game or SceneState.World => GetTargetButtonGameScene(),
        SceneState.Tutorial => GetTargetButtonTutorialScene(),
        _ => null,
    };

    private Button? GetTargetButtonGameScene()
    {
        if (BaseHud.Instance is not { } hud)
        {
            return null;
        }

        // City and world resolve to the same worldButton. A missing link in a ?. chain makes the
        // result null, which Set treats as no target and the press handler as no click to forward.
        return ButtonName switch
        {
            City or World => hud.BehindRightHUDMenu?.worldButton?.button,
            Alliance => hud.FrontLeftHUDMenu?.allianceButton?.button,
            MainMenu => hud.FrontRightHUDMenu?.mainMenuButton?.button,
            PlayerButton => hud.GetPlayerIconAndName()?.button,
            Campaign => hud.FrontRightHUDMenu?.mainMenuToggleContainer?.campaignButton,
            Build => hud.BehindRightHUDMenu?.buildButton?.button,
            Missions => hud.FrontRightHUDMenu?.questContainer?.questsButton,
            Scan => hud.BehindRightHUDMenu?.scanButton?.button,
            Notifications => hud.FrontLeftHUDMenu?.notificationButton?.button,
            _ => null,
        };
    }

    private Button? GetTargetButtonTutorialScene()
    {
        if (TutorialHud.Instance is not { } hud || ButtonName is not (World or City))
        {
            return null;
        }

        // The lookup also changes the HUD: the city button is shown before it is handed back, so
        // call this only when about to point at it.
        hud.ShowCityButton(true);
        return hud.cityButton;
    }

    private void DisplayIndicator(Button button)
    {
        // Points at the button's graphic when that is a Component, and at the button itself when
        // the graphic is null or something else.
        Component target = button.TargetGraphic as Component ?? button;
        TutorialUIController.Instance?.DisplayUITutorialIndicator(step, target, null, null);
    }

    private void GameSceneOnIndicatorPressed()
    {
        if (step is not ClientTutorialSelectHudButtonSubstep)
        {
            LogUtils.LogError("Substep was null or not the correct type for this action!");
            Skip();
            return;
        }

        if (BaseHud.Instance == null)
        {
            LogUtils.LogError("Base hud was null in game scene!");
            Skip();
            return;
        }

        switch (ButtonName)
        {
            case Notifications or MainMenu or Missions:
                // The click goes out before the step is ended. A button that can no longer be
                // found is passed over and the step completes all the same.
                GetTargetButtonGameScene()?.OnClick.Invoke();
                Complete();
                break;
            case City or World or Alliance or PlayerButton or Campaign or Build or Scan:
                Complete();
                break;
            default:
                LogUnrecognised();
                Skip();
                break;
        }
    }

    private void TutorialSceneOnIndicatorPressed()
    {
        if (step is not ClientTutorialSelectHudButtonSubstep)
        {
            LogUtils.LogError("Substep was null or not the correct type for this action!");
            Skip();
            return;
        }

        if (TutorialHud.Instance == null)
        {
            LogUtils.LogError("Tutorial hud was null in tutorial scene!");
            Skip();
            return;
        }

        if (ButtonName is World or City)
        {
            Complete();
            return;
        }

        LogUnrecognised();
        Skip();
    }

    private bool Unrecognised()
    {
        LogUnrecognised();
        return false;
    }

    private void LogUnrecognised() =>
        LogUtils.LogError("Unrecognised button in tutorial hud for current tutorial step! Tried to get button with name: [" + ButtonName + "]");

    /// <summary>
    /// Because part is typed object, this is a plain reference test; an equality operator defined
    /// by the part's own type is not used.
    /// </summary>
    private static bool Require(object? part, string error)
    {
        if (part != null)
        {
            return true;
        }

        LogUtils.LogError(error);
        return false;
    }
}
