using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Windows;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Sources;

public partial class ItemSourceLocateElement
{
    public const string ChapterIndexOutOfBounds = "Normal mode chapter index was out of bounds for player's recorded battle chapters!";

    /// <summary>The go button: to where the source's kind is played.</summary>
    public void OnGoToSourceClick()
    {
        switch (sourceType)
        {
            case ItemSourceTypes.BattleChapterMission:
                OnGoToExpeditionClicked();
                break;
            case ItemSourceTypes.BattlePass:
                OnGoToBattlePassClicked();
                break;
            case ItemSourceTypes.Challenge:
                if (WindowFactory.Instance?.GetChallengesWindow() is { } challenges && !ActivityManager.IsCurrentPanelActive(challenges))
                {
                    (challenges.GetContentPanel() as ChallengePanel)?.Init();
                    ActivityManager.NewActivity(challenges, true);
                }

                break;
            case ItemSourceTypes.Location:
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
        ZorvikWindow? window = WindowFactory.Instance?.GetObjectivesWindow();
        (window?.GetContentPanel() as ObjectivesPanel)?.Init(tab);
        ActivityManager.Show(window, true);
    }

    /// <summary>The chapter list on the mission's tab and, when the chapter is open, its map at the mission, as a new activity.</summary>
    private void OnGoToExpeditionClicked()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        ActivityManager.Close(false);
        List<BattleChapter> chapters = [.. (player.GetBattleChapters() ?? []).Select(c => c?.GetInstance()).OfType<BattleChapter>()];
        BattleChapter? chapter = chapters.Find(c => c.GetMissions().Exists(m => m.Subtype == targetSubtype));
        if (chapter == null || WindowFactory.Instance is not { } windows)
        {
            return;
        }

        int missionIndex = chapter.GetMissions().FindIndex(m => m.Subtype == targetSubtype);
        ZorvikWindow? list = windows.GetExpeditionChapterSelectWindow();
        (list?.GetContentPanel() as ExpeditionChapterSelectPanel)?.Init(ExpeditionChapterSelectPanel.GetExpeditionTabForChapter(chapter));
        var panels = new List<IPanel?> { list };
        if (chapter.ValidateRequirements())
        {
            bool hard = chapter.IsHardMode();
            int visualIndex = hard ? CarrierBattleUtils.GetChapterHardMode(chapter) : chapter.GetChapterIndex();
            if (visualIndex >= 0 && visualIndex < chapters.Count)
            {
                ZorvikWindow? map = windows.GetExpeditionChapterMissionSelectWindow();
                (map?.GetContentPanel() as ExpeditionMissionSelectPanel)?.Init(chapter, visualIndex, missionIndex, hard, false);
                panels.Add(map);
            }
            else
            {
                LogUtils.LogError(ChapterIndexOutOfBounds);
            }
        }

        ActivityManager.NewActivity([.. panels], false);
    }

    private void OnGoToBattlePassClicked()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogError("Player was null when attempting to open battle pass panel");
            return;
        }

        ZorvikWindow? window = WindowFactory.Instance?.GetBattlePassPanel();
        if (window?.GetContentPanel() is BattlePassPanel panel)
        {
            if (player.GetActiveBattlePasses()?.Find(p => p?.Subtype == targetSubtype) is { } pass)
            {
                panel.Init(pass.Uid);
            }
            else
            {
                panel.Init();
            }
        }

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

        if (city.GetStructureListByBuildingSubtype(targetSubtype).Count == 0)
        {
            if (TryStructureType(out StructureType type))
            {
                new BuildStructureSoftTutorial(type, null).Start();
            }

            return;
        }

        if (GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState() is { } state && state != SceneState.Game)
        {
            RootGameScene.LoadMainGameScene();
            return;
        }

        if (city.GetHighestLevelStructureByBuildingType(targetSubtype) is not { } structure)
        {
            BaseHud.Instance?.OpenBuildMenu(StructureUtils.GetStructureFromSubtype(targetSubtype)?.GetMold());
            return;
        }

        MissingRequirementSimpleComponent.GoToStructure(city, structure);
    }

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
