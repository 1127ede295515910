/*
 * Numbers the bindable actions from 0 without gaps, so KeybindStates can size its override array
 * by MAX_SIZE and cast each index below it back to an action.
 */
namespace Zorvikar.Client.Core.Settings.Keybinds;

/// <summary>The keyboard actions, used as indexes of the binding arrays.</summary>
public enum KeybindType
{
    SwitchView = 0,
    OpenAlliance = 1,
    OpenNotifications = 2,
    OpenItems = 3,
    OpenChallenges = 4,
    OpenShop = 5,
    OpenLeaderboards = 6,
    OpenObjectives = 7,
    OpenBuffs = 8,
    OpenTroops = 9,
    OpenResearch = 10,
    OpenDefense = 11,
    OpenMedicalBay = 12,
    OpenBunker = 13,
    OpenCarriers = 14,
    OpenBookmarks = 15,
    OpenExpeditions = 16,
    OpenRegionMap = 17,
    CenterFacility = 18,
    MoveUp = 19,
    MoveDown = 20,
    MoveLeft = 21,
    MoveRight = 22,
    ForwardNavigation = 23,
    BackwardNavigation = 24,
    /// <summary>
    /// One past the last action: 25 for indexes 0 to 24, so loops stop before it.
    /// </summary>
    MAX_SIZE = 25,
}
