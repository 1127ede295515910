using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// What each first-time tutorial hides of the HUD while it runs, by tutorial subtype; both layouts share it. A hidden
/// element is switched off and recorded so that <see cref="BaseHud.ResetHud"/> brings it back; the chat menu and the
/// whole front-left menu are switched off through the menu and not recorded.
/// </summary>
internal static class HudTutorialLayout
{
    private enum Element
    {
        WorldButton,
        BuildButton,
        ToggleContainer,
        CampaignButton,
        EventsButton,
        Objectives,
        FrontBottomMenu,
        FrontLeftMenu,
        PlayerIconAndNames,
        AllianceButton,
    }

    // Each row in the order its elements are handled; true shows the element again.
    private static readonly (Element Element, bool Show)[] FogAndResearchLab =
    [
        (Element.WorldButton, false), (Element.BuildButton, false), (Element.ToggleContainer, false), (Element.EventsButton, false),
        (Element.Objectives, false), (Element.FrontBottomMenu, false), (Element.FrontLeftMenu, false),
    ];

    private static readonly (Element Element, bool Show)[] LevelUp =
    [
        (Element.WorldButton, false), (Element.ToggleContainer, false), (Element.EventsButton, false), (Element.FrontBottomMenu, false),
        (Element.PlayerIconAndNames, true), (Element.AllianceButton, false),
    ];

    private static readonly (Element Element, bool Show)[] Introduction =
    [
        (Element.WorldButton, false), (Element.ToggleContainer, false), (Element.EventsButton, false), (Element.Objectives, true),
        (Element.FrontBottomMenu, false), (Element.PlayerIconAndNames, false), (Element.AllianceButton, false),
    ];

    private static readonly (Element Element, bool Show)[] CommsTower =
    [
        (Element.CampaignButton, false), (Element.EventsButton, false), (Element.FrontBottomMenu, false), (Element.AllianceButton, false),
    ];

    private static readonly (Element Element, bool Show)[] TrainingTroops =
    [
        (Element.WorldButton, false), (Element.CampaignButton, false), (Element.EventsButton, false), (Element.FrontBottomMenu, false),
        (Element.AllianceButton, false),
    ];

    private static readonly Dictionary<string, (Element Element, bool Show)[]> Ongoing = new(StringComparer.Ordinal)
    {
        ["zorvik_tutorial_remove_fog_of_war"] = FogAndResearchLab,
        ["zorvik_tutorial_expedition_battle_research_lab"] = FogAndResearchLab,
        ["zorvik_tutorial_level_up_pellans"] = LevelUp,
        ["zorvik_tutorial_player_level_up"] = LevelUp,
        ["zorvik_tutorial_chapter_introduction"] = Introduction,
        ["zorvik_tutorial_structure_introduction"] = Introduction,
        ["zorvik_tutorial_capture_comms_tower"] = CommsTower,
        ["zorvik_tutorial_training_troops"] = TrainingTroops,
    };

    // Between first-time tutorials, by the next one's subtype: what is hidden (nothing is shown again).
    private static readonly (Element Element, bool Show)[] OffRailsPellans =
    [
        (Element.WorldButton, false), (Element.ToggleContainer, false), (Element.EventsButton, false), (Element.FrontBottomMenu, false),
        (Element.AllianceButton, false),
    ];

    private static readonly (Element Element, bool Show)[] OffRailsLevelUpOrIntroduction =
    [
        (Element.WorldButton, false), (Element.ToggleContainer, false), (Element.EventsButton, false), (Element.FrontBottomMenu, false),
        (Element.PlayerIconAndNames, false), (Element.AllianceButton, false),
    ];

    private static readonly Dictionary<string, (Element Element, bool Show)[]> OffRails = new(StringComparer.Ordinal)
    {
        ["zorvik_tutorial_level_up_pellans"] = OffRailsPellans,
        ["zorvik_tutorial_player_level_up"] = OffRailsLevelUpOrIntroduction,
        ["zorvik_tutorial_chapter_introduction"] = OffRailsLevelUpOrIntroduction,
        ["zorvik_tutorial_structure_introduction"] = OffRailsLevelUpOrIntroduction,
        ["zorvik_tutorial_training_troops"] = TrainingTroops,
        ["zorvik_tutorial_capture_comms_tower"] = CommsTower,
        ["zorvik_tutorial_zuvorav_biodome"] = [],
        ["zorvik_tutorial_alliance_intro"] = [],
    };

    // The structure the off-rails indicator points at, by the next first-time tutorial's subtype.
    private static readonly Dictionary<string, StructureType> OffRailsStructures = new(StringComparer.Ordinal)
    {
        ["zorvik_tutorial_level_up_pellans"] = StructureType.PellansQuarters,
        ["zorvik_tutorial_player_level_up"] = StructureType.PellansQuarters,
        ["zorvik_tutorial_training_troops"] = StructureType.Barracks,
        ["zorvik_tutorial_zuvorav_biodome"] = StructureType.ZuvoravBiodome,
        ["zorvik_tutorial_alliance_intro"] = StructureType.AllianceHall,
    };

    /// <summary>
    /// Points the off-rails indicator at the next first-time tutorial's structure, then hides what that tutorial asks
    /// while the player is between tutorials; nothing without a tutorial, and a reset for one not listed. Nothing
    /// hidden before is shown again.
    /// </summary>
    public static void ApplyOffRails(BaseHud hud, string? nextTutorial)
    {
        if (nextTutorial == null)
        {
            return;
        }

        if (!OffRails.TryGetValue(nextTutorial, out var row))
        {
            hud.ResetHud();
            return;
        }

        if (OffRailsStructures.TryGetValue(nextTutorial, out StructureType structure))
        {
            hud.ShowStructureOffRailsIndicator(structure);
        }

        foreach ((Element element, bool show) in row)
        {
            Apply(hud, element, show);
        }
    }

    /// <summary>Hides and shows the running tutorial's elements; without a tutorial, or for one not listed, resets the HUD.</summary>
    public static void ApplyOngoing(BaseHud hud, string? tutorial)
    {
        if (tutorial == null || !Ongoing.TryGetValue(tutorial, out var row))
        {
            hud.ResetHud();
            return;
        }

        foreach ((Element element, bool show) in row)
        {
            Apply(hud, element, show);
        }
    }

    private static void Apply(BaseHud hud, Element element, bool show)
    {
        switch (element)
        {
            case Element.FrontBottomMenu:
                hud.FrontBottomHudMenu?.Hide();
                return;
            case Element.FrontLeftMenu:
                hud.FrontLeftHUDMenu?.Hide();
                return;
        }

        if (Find(hud, element) is not { } node)
        {
            return;
        }

        node.SetActive(show);
        if (show)
        {
            hud.hiddenTutorialElements.Remove(node);
        }
        else
        {
            hud.hiddenTutorialElements.Add(node);
        }
    }

    private static SceneObject? Find(BaseHud hud, Element element) => element switch
    {
        Element.WorldButton => hud.BehindRightHUDMenu?.worldButton?.SceneObject,
        Element.BuildButton => hud.BehindRightHUDMenu?.buildButton?.SceneObject,
        Element.ToggleContainer => hud.FrontRightHUDMenu?.mainMenuToggleContainer?.SceneObject,
        Element.CampaignButton => hud.FrontRightHUDMenu?.mainMenuToggleContainer?.campaignButton?.SceneObject,
        Element.EventsButton => hud.FrontRightHUDMenu?.eventsButton,
        Element.Objectives => hud.FrontRightHUDMenu?.questContainer?.SceneObject,
        Element.PlayerIconAndNames => hud.FrontLeftHUDMenu?.hudPlayerIconAndNamesTransform,
        Element.AllianceButton => hud.FrontLeftHUDMenu?.allianceButton?.SceneObject,
        _ => null,
    };
}
