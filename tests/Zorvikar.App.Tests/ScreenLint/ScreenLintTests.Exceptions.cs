namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // Why the entries below still stand: the fault a player sees and the fix it waits for.
    private const string ResearchSeeThrough = "the research window lets the scene show through on its overview page (its tree stands on the window's background): not fixed yet";

    private const string ResearchIcons = "the research dial's rotator drawn as a plain square: not fixed yet";

    private const string Pointer = "the tutorial's pointer laid over a scene label of what it points at (a structure's level badge or upgrade mark, a location's level): waits for the pointer to keep clear of the scene's labels";

    private const string StatusOverNeighbour = "a structure's status button floats over the level badge of the structure beside it, which the alliance hall's spot leaves close: waits for the city's labels to keep clear of each other";

    private const string StatusOverOwnLevel = "a structure's status button stands over its own level badge or upgrade mark: waits for the status button and the level badge to keep apart";

    private const string MapLabelUnderHud = "a location's level on the world map drawn half under the HUD laid over the map (its header's fuel, its objectives) where the camera puts it: waits for the scene's labels to step back under the HUD's edge";

    private const string PlainIcon = "an icon drawn as a plain square, no sprite named for it: not fixed yet";

    // What the screen lint still finds, by its key (the player's case | the window key or HUD state | the widget's
    // path | the kind of fault), with why it stands. A fix takes its lines off in the same change.
    private static readonly Dictionary<string, string> StillFound = new(StringComparer.Ordinal)
    {
        ["new player | AllianceContributePanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/AllianceContributePanel(Clone)/Storage/Alliance Currency | draws no picture where one belongs"] = PlainIcon,
        ["new player | PlayerChangeAvatarPanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/PlayerChangeAvatarPanel(Clone)/Footer/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["new player | RenamePlayerPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/RenamePlayerPanel(Clone)/Item Info/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["new player | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone) | window lets the scene show through"] = ResearchSeeThrough,
        ["new player | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ResearchPanel(Clone)/Content/Research Categories Overview(Clone)/Categories/Dial/Rotator | draws no picture where one belongs"] = ResearchIcons,
        ["new player | SendGiftPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/SendGiftPanel(Clone)/Send Gift Info(Clone)/Item | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | AllianceTerritoryPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/AllianceTerritoryPanel(Clone)/Alliance Territory Contents Panel(Clone)/Right Column/Right Content/Territory Season Info Panel(Clone)/Territory Points Panel(Clone)/Alliance Territory No Landmarks Element(Clone)/Icon | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | AllianceTerritoryPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/AllianceTerritoryPanel(Clone)/Alliance Territory Contents Panel(Clone)/Right Column/Right Content/Territory Season Info Panel(Clone)/Territory Points Panel(Clone)/Alliance Territory Points Element(Clone)/Icon | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | HasAlliancePanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Information State/Alliance Information Page(Clone)/Message Block/Chat Link/Chat Logo | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | PlayerChangeAvatarPanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/PlayerChangeAvatarPanel(Clone)/Footer/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | RenamePlayerPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/RenamePlayerPanel(Clone)/Item Info/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone) | window lets the scene show through"] = ResearchSeeThrough,
        ["veteran in alliance | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ResearchPanel(Clone)/Content/Research Categories Overview(Clone)/Categories/Dial/Rotator | draws no picture where one belongs"] = ResearchIcons,
        ["veteran in the advent calendar | AllianceContributePanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/AllianceContributePanel(Clone)/Storage/Alliance Currency | draws no picture where one belongs"] = PlainIcon,
        ["veteran in the advent calendar | PlayerChangeAvatarPanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/PlayerChangeAvatarPanel(Clone)/Footer/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran in the advent calendar | RenamePlayerPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/RenamePlayerPanel(Clone)/Item Info/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran in the advent calendar | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone) | window lets the scene show through"] = ResearchSeeThrough,
        ["veteran in the advent calendar | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ResearchPanel(Clone)/Content/Research Categories Overview(Clone)/Categories/Dial/Rotator | draws no picture where one belongs"] = ResearchIcons,
        ["veteran in the advent calendar | SendGiftPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/SendGiftPanel(Clone)/Send Gift Info(Clone)/Item | draws no picture where one belongs"] = PlainIcon,
        ["veteran | AllianceContributePanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/AllianceContributePanel(Clone)/Storage/Alliance Currency | draws no picture where one belongs"] = PlainIcon,
        ["veteran | PlayerChangeAvatarPanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/PlayerChangeAvatarPanel(Clone)/Footer/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran | RenamePlayerPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/RenamePlayerPanel(Clone)/Item Info/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone) | window lets the scene show through"] = ResearchSeeThrough,
        ["veteran | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ResearchPanel(Clone)/Content/Research Categories Overview(Clone)/Categories/Dial/Rotator | draws no picture where one belongs"] = ResearchIcons,
        ["veteran | SendGiftPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/SendGiftPanel(Clone)/Send Gift Info(Clone)/Item | draws no picture where one belongs"] = PlainIcon,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_capture_comms_tower step 1 substep 6 (ClientTutorialSelectWorldLocationSubstep) pointer frame | World Map Objects/Location zuvorav comms_tower(Clone)/Location Level Canvas/Level Plate/Level under World Map Canvas/Content/Tutorial Windows/Tutorial Indicator Overlay(Clone)/Indicator/Tutorial Indicator(Clone)/Arrow | tutorial pointer drawn over a text"] = Pointer,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_chapter_introduction step 1 substep 0 (ClientTutorialMoldDialogueSubstep) dialogue frame | City View/Structures/Structure farm/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City View/Structures/Structure farm/Status Canvas Anchor/Structure Status Canvas(Clone)/Default Button/Status Button(Clone) | control drawn over a text"] = StatusOverOwnLevel,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_structure_introduction step 2 substep 0 (ClientTutorialSelectStructureSubstep) pointer frame | City View/Structures/Structure farm/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City Canvas/Content/Tutorial Windows/Tutorial Indicator Overlay(Clone)/Indicator/Tutorial Indicator(Clone)/Arrow | tutorial pointer drawn over a text"] = Pointer,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_structure_introduction step 2 substep 0 (ClientTutorialSelectStructureSubstep) pointer frame | City View/Structures/Structure headquarters/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City Canvas/Content/Tutorial Windows/Tutorial Indicator Overlay(Clone)/Indicator/Tutorial Indicator(Clone)/Arrow | tutorial pointer drawn over a text"] = Pointer,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_structure_introduction step 2 substep 0 (ClientTutorialSelectStructureSubstep) pointer frame | City View/Structures/Structure headquarters/Level Canvas Anchor/Structure Level Canvas(Clone)/Upgrade Arrow/Text under City Canvas/Content/Tutorial Windows/Tutorial Indicator Overlay(Clone)/Indicator/Tutorial Indicator(Clone)/Arrow | tutorial pointer drawn over a text"] = Pointer,
        ["veteran in alliance | HUD PlayerBase frame | City View/Structures/Structure alliance_hall/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City View/Structures/Structure recovery_center/Status Canvas Anchor/Structure Status Canvas(Clone)/Default Button/Status Button(Clone) | control drawn over a text"] = StatusOverNeighbour,
        ["veteran in alliance | HUD WorldMap frame | World Map Objects/Location mine iron_mine(Clone)/Location Level Canvas/Level Plate/Level under City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Fuel Container/Fuel Component(Clone) | control drawn over a text"] = MapLabelUnderHud,
        ["veteran in alliance | HUD WorldMap frame | World Map Objects/Location zuvorav missile_silo(Clone)/Location Level Canvas/Level Plate/Level under City Canvas/Content/HUD/Mobile HUD(Clone)/Front Right Menu/Objectives(Clone)/Expanded UI | text cut by a picture"] = MapLabelUnderHud,
        ["veteran in the advent calendar | HUD WorldMap frame | World Map Objects/Location mine iron_mine(Clone)/Location Level Canvas/Level Plate/Level under City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Fuel Container/Fuel Component(Clone) | control drawn over a text"] = MapLabelUnderHud,
        ["veteran in the advent calendar | HUD WorldMap frame | World Map Objects/Location zuvorav missile_silo(Clone)/Location Level Canvas/Level Plate/Level under City Canvas/Content/HUD/Mobile HUD(Clone)/Front Right Menu/Objectives(Clone)/Expanded UI | text cut by a picture"] = MapLabelUnderHud,
        ["veteran | HUD WorldMap frame | World Map Objects/Location mine iron_mine(Clone)/Location Level Canvas/Level Plate/Level under City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Fuel Container/Fuel Component(Clone) | control drawn over a text"] = MapLabelUnderHud,
        ["veteran | HUD WorldMap frame | World Map Objects/Location zuvorav missile_silo(Clone)/Location Level Canvas/Level Plate/Level under City Canvas/Content/HUD/Mobile HUD(Clone)/Front Right Menu/Objectives(Clone)/Expanded UI | text cut by a picture"] = MapLabelUnderHud,
    };
}
