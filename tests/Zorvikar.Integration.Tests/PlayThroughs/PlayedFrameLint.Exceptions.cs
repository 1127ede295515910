namespace Zorvikar.Integration.Tests.PlayThroughs;

internal sealed partial class PlayedFrameLint
{
    // Why the entries below still stand: the fault a player sees and the work it waits for.

    private const string SceneLabelUnderInterface = "a label of the scene (a structure's level, status or claim mark) is drawn under another structure's label where the camera stood in that step: waits for the scene's labels to give way to each other";

    private const string NoPicture = "a plain square is drawn where a picture belongs (a level plate, a portrait, a tab's or a reward's icon, a switch's handle): waits for its sprite";

    private const string AllianceStoreBuffs = "the alliance store names both of its buff categories, the gathering and combat buffs and the currency boosts, with the one buffs text, as the store's categories are defined: kept, the store's categories give the two that one title";

    // What the frame lint still finds in the play-throughs, by the widget's path and the kind of fault (the screen it
    // is met on varies with the step), with the screens and play-throughs it was met in. A fix takes its lines off in
    // the same change.
    private static readonly Dictionary<string, string> StillFound = new(StringComparer.Ordinal)
    {
        ["City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs and City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs | reads as another control that does something else"] = AllianceStoreBuffs + " (met on HUD PlayerBase | HasAlliancePanel in the day play-through)",
        ["City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Rows/Viewport/Content/Alliance Buy Row(Clone)/Item Info(Clone)/Reward(Clone) | draws no picture where one belongs"] = NoPicture + " (met on HUD PlayerBase | HasAlliancePanel in the day play-through)",
        ["City View/Structures/Structure barracks/Level Canvas Anchor/Structure Level Canvas(Clone)/Upgrade Arrow/Text under City View/Structures/Structure barracks/Status Canvas Anchor/Structure Status Canvas(Clone)/Progress | text cut by a picture"] = SceneLabelUnderInterface + " (met on HUD PlayerBase | ExpeditionMissionSelectPanel in the alliance play-through)",
        ["City View/Structures/Structure barracks/Level Canvas Anchor/Structure Level Canvas(Clone)/Upgrade Arrow/Text under City View/Structures/Structure barracks/Status Canvas Anchor/Structure Status Canvas(Clone)/Progress/Status Progress/Background | text cut by a picture"] = SceneLabelUnderInterface + " (met on HUD PlayerBase | ExpeditionMissionSelectPanel in the alliance play-through)",
        ["City View/Structures/Structure bunker/Level Canvas Anchor/Structure Level Canvas(Clone)/Plate | draws no picture where one belongs"] = NoPicture + " (met on HUD PlayerBase in the keys play-through)",
        ["City View/Structures/Structure factory/Level Canvas Anchor/Structure Level Canvas(Clone)/Claim Icon/Text under City View/Structures/Structure farm/Status Canvas Anchor/Structure Status Canvas(Clone)/Progress | text cut by a picture"] = SceneLabelUnderInterface + " (met on HUD PlayerBase | AllianceJoinPromptPanel; HUD PlayerBase | ChatExpandedPanel; HUD PlayerBase | HospitalPanel; HUD PlayerBase | NoAlliancePanel; HUD PlayerBase | NotificationsPanelController; HUD PlayerBase | ObjectivesPanel; HUD PlayerBase | PremiumShopPanel in the day play-through)",
        ["City View/Structures/Structure recovery_center/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City View/Structures/Structure headquarters/Level Canvas Anchor/Structure Level Canvas(Clone)/Upgrade Arrow | text cut by a picture"] = SceneLabelUnderInterface + " (met on HUD PlayerBase in the keys play-through)",
        ["City View/Structures/Structure recovery_center/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City View/Structures/Structure headquarters/Level Canvas Anchor/Structure Level Canvas(Clone)/Upgrade Arrow/Text | text drawn over another text"] = SceneLabelUnderInterface + " (met on HUD PlayerBase in the keys play-through)",
        ["City View/Structures/Structure research_lab/Status Canvas Anchor/Structure Status Canvas(Clone)/Progress/Status Progress Text under City View/Structures/Structure farm/Status Canvas Anchor/Structure Status Canvas(Clone)/Default Button/Status Button(Clone) | control drawn over a text"] = SceneLabelUnderInterface + " (met on HUD PlayerBase in the keys play-through)",
        ["City View/Structures/Walls Structure(Clone)/Walls(Clone)/Pieces/Level Canvas Offset/Structure Level Canvas(Clone)/Plate | draws no picture where one belongs"] = NoPicture + " (met on HUD PlayerBase in the keys play-through)",
        ["Expeditions Canvas/Content/Minigame Hud Spawner/Mobile Minigame HUD(Clone)/Battle Hud/Main Components/Speed Controls/Auto Battle/Switch/Handle Area/Handle/Handle On | draws no picture where one belongs"] = NoPicture + " (met on no HUD in the alliance play-through)",
        ["World Map Objects/Location lair_skarn skarn_shore_lair(Clone)/Zuvorav Level Canvas/Level Plate | draws no picture where one belongs"] = NoPicture + " (met on HUD WorldMap in the world-second play-through)",
        ["World Map Objects/Location mine iron_mine(Clone)/Location Level Canvas/Level Plate | draws no picture where one belongs"] = NoPicture + " (met on HUD WorldMap in the keys play-through)",
        ["World Map Objects/Location zuvorav missile_silo(Clone)/Location Level Canvas/Level Plate | draws no picture where one belongs"] = NoPicture + " (met on HUD WorldMap; HUD WorldMap | AllianceRallyPanel in the alliance, keys, world-second play-throughs)",
    };
}
