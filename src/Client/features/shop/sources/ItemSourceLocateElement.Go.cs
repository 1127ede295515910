/*
 * Takes the player from an item source to the place where it can be earned. OnGoToSourceClick
 * chooses the route by sourceType, and targetSubtype narrows it to a particular mission, battle
 * pass or structure. Window routes initialise the content panel first and show the window
 * afterwards. The structure route is a chain of early returns, in which each check relies on the
 * ones before it having passed.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Sources;

public partial class ItemSourceLocateElement
{
    /// <summary>The go button: to where the source's kind is played.</summary>
    public void OnGoToSourceClick()
    {
        // A kind without a case here, such as ItemSourceTypes.Purchase, makes the click do
        // nothing.
        switch (sourceType)
        {
            case ItemSourceTypes.BattleChapterMission:
                OnGoToExpeditionClicked();
                break;
            case ItemSourceTypes.BattlePass:
                OnGoToBattlePassClicked();
                break;
            case ItemSourceTypes.Challenge:
                // Skipped when the challenges window is already the active panel, so a click there
                // neither resets its content nor stacks a second activity.
                if (WindowFactory.Instance?.GetChallengesWindow() is { } challenges && !ActivityManager.IsCurrentPanelActive(challenges))
                {
                    (challenges.GetContentPanel() as IReadiedContent)?.Init();
                    ActivityManager.NewActivity(challenges, true);
                }

                break;
            case ItemSourceTypes.Location:
                // The state is set only when it differs, so a player already on the world map sees
                // no change.
                if (HudStateManager.Instance is not { } hud)
                {
                    LogUtils.LogError("Failed to get HudStateManager");
                }
                else if (hud.GetState() != HudState.WorldMap)
                {
                    hud.SetState(HudState.WorldMap, true);
                }

                break;
            case ItemSourceTypes.Objective:
                ShowObjectives(ObjectivesTabType.Operations);
                break;
            case ItemSourceTypes.Structure:
                OnGoToStrutureClicked();
                break;
            case ItemSourceTypes.SupplyShop:
                ZorvikWindow? shop = WindowFactory.Instance?.GetSupplyShopPanel();
                (shop?.GetContentPanel() as SupplyShopPanel)?.Init();
                ActivityManager.Show(shop, true);
                break;
            case ItemSourceTypes.Trial:
                ShowObjectives(ObjectivesTabType.Daily);
                break;
        }
    }

    private static void ShowObjectives(ObjectivesTabType tab)
    {
        // The tab is passed to the content before the window is shown, so it opens on the
        // requested tab.
        ZorvikWindow? window = WindowFactory.Instance?.GetObjectivesWindow();
        (window?.GetContentPanel() as IObjectivesContent)?.Init(tab);
        ActivityManager.Show(window, true);
    }

    private void OnGoToExpeditionClicked()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            WindowFactory.Instance?.GetEntry<IExpeditionMissions>()?.OpenMissionOfSubtype(player, targetSubtype);
        }
    }

    private void OnGoToBattlePassClicked()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogError("Player was null when attempting to open battle pass panel");
            return;
        }

        ZorvikWindow? window = WindowFactory.Instance?.GetBattlePassPanel();
        if (window?.GetContentPanel() is IBattlePassContent panel)
        {
            // Looks for an active pass whose subtype matches this source and opens that one by its
            // Uid. With no match, or no active passes, the panel opens through its parameterless
            // Init instead.
            if (player.GetActiveBattlePasses()?.Find(p => p?.Subtype == targetSubtype) is { } pass)
            {
                panel.Init(pass.Uid);
            }
            else
            {
                panel.Init();
            }
        }

        // Stands outside the content check, so the window is shown even when its content is not an
        // IBattlePassContent.
        ActivityManager.Show(window, true);
    }

    /// <summary>
    /// To the structure that pays the item: a build hint while the city has none, the city from elsewhere, the build menu,
    /// the structure in the city while its tutorial has yet to build it, else its window.
    /// </summary>
    private void OnGoToStrutureClicked()
    {
        if (Player.GetCurrentHome() is not { } city)
        {
            return;
        }

        // Returns whether or not a hint could be given, because the steps below need at least one
        // structure of this subtype.
        if (city.GetStructureListByBuildingSubtype(targetSubtype).Count == 0)
        {
            if (TryStructureType(out StructureType type))
            {
                WindowFactory.Instance?.GetEntry<IRequirementGuides>()?.GuideToBuild(type);
            }

            return;
        }

        // Only a known scene state other than Game triggers the load; if the manager, scene or
        // state is missing, the method carries on. After loading, this click is finished and
        // nothing here resumes it.
        if (GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState() is { } state && state != SceneState.Game)
        {
            RootGameScene.LoadMainGameScene();
            return;
        }

        // The list above was not empty, yet no highest-level structure came back, so the build
        // menu is opened at this structure's mold.
        if (city.GetHighestLevelStructureByBuildingType(targetSubtype) is not { } structure)
        {
            BaseHud.Instance?.OpenBuildMenu(StructureUtils.GetStructureFromSubtype(targetSubtype)?.GetMold());
            return;
        }

        MissingRequirementSimpleComponent.GoToStructure(city, structure);
    }

    /// <summary>
    /// Turns the converter's ArgumentException into false, so an unknown subtype costs the player
    /// only the hint. Other exceptions still reach the caller. On false, type holds just the
    /// default and must not be used.
    /// </summary>
    private bool TryStructureType(out StructureType type)
    {
        try
        {
            type = StructureTypeConverter.Get(targetSubtype);
            return true;
        }
        catch (ArgumentException)
        {
            LogUtils.LogError("No build hint for structure " + targetSubtype);
            type = default;
            return false;
        }
    }
}
