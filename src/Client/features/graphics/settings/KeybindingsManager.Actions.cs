using System.Numerics;
using CityModel = Zorvikar.Client.Data.Model.Cities.City;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Contracts.Inbox;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Graphics.Settings;

public sealed partial class KeybindingsManager
{
    /// <summary>Closes any open window stack at once, then switches between the world map and the city with animation.</summary>
    public void VisitWorldMap(CoreHudStateManager? stateManager)
    {
        if (stateManager == null)
        {
            LogUtils.LogError("HudStateManager is null");
            return;
        }

        if (ActivityManager.HasActivity())
        {
            ActivityManager.Close(false);
        }

        stateManager.SetState(stateManager.GetState() != HudState.WorldMap ? HudState.WorldMap : HudState.PlayerBase, true);
    }

    /// <summary>The inbox on its reports tab, as a new window stack; nothing where the scene has no window factory.</summary>
    public void OpenNotificationPanel()
    {
        if (WindowFactory.Instance?.GetEntry<IInboxMenu>()?.OpenReports() != true)
        {
            return;
        }

        SoundManager.Instance?.PlayButtonSecondary();
    }

    /// <summary>The challenges window unless it is on top already; nothing where the scene has no window factory.</summary>
    public void OpenChallenges()
    {
        if (WindowFactory.Instance?.GetChallengesWindow() is not { } window || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        (window.GetContentPanel() as IReadiedContent)?.Init();
        ActivityManager.Show(window, true);
    }

    /// <summary>The alliance window that suits the player, as the HUD's alliance button opens it.</summary>
    public void OpenAlliance() => HudAllianceButton.OpenAllianceWindow();

    /// <summary>The market on the inventory, as the HUD's items button opens it.</summary>
    public void OpenItems() => HudInventoryButton.OnInventoryClick();

    /// <summary>The premium shop on its packs, as the side menu's shop entry opens it.</summary>
    public void OpenShop() => HudCurrencyElement.OpenPremiumShop(PremiumShopTabType.Packs);

    /// <summary>The leaderboards on the players' tab, as the side menu's rankings entry opens them.</summary>
    public void OpenLeaderboards() => WindowFactory.Instance?.GetEntry<ILeaderboardsMenu>()?.Open();

    /// <summary>The objectives on their operations tab, as the HUD's objectives button opens them.</summary>
    public void OpenObjectives() => HudQuestContainer.OpenObjectives();

    /// <summary>The region map of the realm being viewed, or back from it; nothing in the city, where the map has no realm.</summary>
    public void OpenRegionMap() => HudRegionsButton.OpenRegionMap();

    public void OpenBuffs()
    {
    }

    public void OpenStructurePanel(string structureType)
    {
    }

    public void OpenCarrierPanel() => LogUtils.LogError("TODO: Open carriers panel");

    public void OpenExpeditionsPanel() => LogUtils.LogError("TODO: Open expeditions panel");

    public void OpenBookmarks() => LogUtils.LogError("TODO: Open bookmarks");

    public void CenterFacility()
    {
    }

    /// <summary>Moves the selection along explicit navigation: down for forward, up for backward; a text field reached starts editing.</summary>
    public void UINavigation(bool isForward)
    {
        if (EventSystem.Current is not { CurrentSelected: { } selected } events || selected.GetComponent<Selectable>() is not { } selectable)
        {
            return;
        }

        var navigation = selectable.Navigation;
        if (navigation.Mode != NavigationMode.Explicit)
        {
            return;
        }

        var target = (isForward ? navigation.SelectOnDown : navigation.SelectOnUp) ?? selectable;
        if (target is InputField field)
        {
            field.ActivateInputField();
        }

        events.SetSelectedObject(target.SceneObject);
    }

    /// <summary>Hands the arrow's ground direction to the active camera's controller; nothing in the battle view.</summary>
    public void HandleMovement(KeybindType keybindType)
    {
        if (CoreHudStateManager.CoreInstance is not { } states || states.GetState() == HudState.MinigameBattle)
        {
            return;
        }

        var movement = keybindType switch
        {
            KeybindType.MoveUp => new Vector3(0f, 0f, -1f),
            KeybindType.MoveDown => new Vector3(0f, 0f, 1f),
            KeybindType.MoveLeft => new Vector3(1f, 0f, 0f),
            KeybindType.MoveRight => new Vector3(-1f, 0f, 0f),
            _ => Vector3.Zero,
        };
        if (movement == Vector3.Zero)
        {
            return;
        }

        if (CameraManager.Instance?.GetActiveCamera()?.SceneObject.GetComponent<ZorvikCameraController>() is { } controller)
        {
            controller.ApplyKeyboardMovement(movement);
        }
    }

    /// <summary>The index-th city (from 0) that is not the home city, in the player's list order.</summary>
    public static CityModel? GetOutpost(int index)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return null;
        }

        foreach (var city in player.GetCities())
        {
            if (city.Subtype != CityModel.HomeSubtype && index-- == 0)
            {
                return city;
            }
        }

        return null;
    }
}
