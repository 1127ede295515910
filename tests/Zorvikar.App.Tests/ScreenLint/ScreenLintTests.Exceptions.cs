namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // Why the entries below still stand: the fault a player sees and the fix it waits for.
    private const string SideMenuWraps = "the side menu's community buttons wrap their initials (\"D C\") in a button of one line: not fixed yet";

    private const string TitleOverBar = "the HUD's stamina and fuel drawn under a window's header (the squad selection keeps its header at the top) or the tutorial's pointer there: not fixed yet";

    private const string Offline = "the HUD shield button's icon, a plain square beside \"Offline\" (the word is the game's own for no shield): no shield picture yet";

    private const string ResearchSeeThrough = "the research window lets the scene show through on its overview page (its tree stands on the window's background): not fixed yet";

    private const string ResearchIcons = "the research dial's rotator drawn as a plain square: not fixed yet";

    private const string PlainIcon = "an icon drawn as a plain square, no sprite named for it: not fixed yet";

    private const string HudUnderOwnBackground = "the HUD's stamina and fuel drawn under a window that now stands on its own background picture (the rankings, the training): the HUD beneath such a window is not put away yet";

    // What the screen lint still finds, by its key (the player's case | the window key or HUD state | the widget's
    // path | the kind of fault), with why it stands. A fix takes its lines off in the same change.
    private static readonly Dictionary<string, string> StillFound = new(StringComparer.Ordinal)
    {
        ["new player | LeaderboardPanel HUD | Stamina And Fuel/Fuel Container/Fuel Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["new player | LeaderboardPanel HUD | Stamina And Fuel/Stamina Container/Stamina Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["new player | UnitTrainingPanel HUD | Stamina And Fuel/Fuel Container/Fuel Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["new player | UnitTrainingPanel HUD | Stamina And Fuel/Stamina Container/Stamina Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran in alliance | LeaderboardPanel HUD | Stamina And Fuel/Fuel Container/Fuel Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran in alliance | LeaderboardPanel HUD | Stamina And Fuel/Stamina Container/Stamina Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran in alliance | UnitTrainingPanel HUD | Stamina And Fuel/Fuel Container/Fuel Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran in alliance | UnitTrainingPanel HUD | Stamina And Fuel/Stamina Container/Stamina Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran in the advent calendar | LeaderboardPanel HUD | Stamina And Fuel/Fuel Container/Fuel Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran in the advent calendar | LeaderboardPanel HUD | Stamina And Fuel/Stamina Container/Stamina Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran in the advent calendar | UnitTrainingPanel HUD | Stamina And Fuel/Fuel Container/Fuel Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran in the advent calendar | UnitTrainingPanel HUD | Stamina And Fuel/Stamina Container/Stamina Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran | LeaderboardPanel HUD | Stamina And Fuel/Fuel Container/Fuel Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran | LeaderboardPanel HUD | Stamina And Fuel/Stamina Container/Stamina Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran | UnitTrainingPanel HUD | Stamina And Fuel/Fuel Container/Fuel Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["veteran | UnitTrainingPanel HUD | Stamina And Fuel/Stamina Container/Stamina Component(Clone) | drawn over by the window it is shown with"] = HudUnderOwnBackground,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_chapter_introduction step 0 substep 9 (ClientTutorialSelectCarrierListIconSubstep) pointer frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Fuel Container/Fuel Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_chapter_introduction step 0 substep 9 (ClientTutorialSelectCarrierListIconSubstep) pointer frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Stamina Container/Stamina Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_structure_introduction step 2 substep 2 (ClientTutorialPressUpgadeStructureSubstep) pointer frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Front Left Menu/Player Status/Shield Button(Clone)/Shield Icon | draws no picture where one belongs"] = Offline,
        ["new player | AllianceContributePanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/AllianceContributePanel(Clone)/Storage/Alliance Currency | draws no picture where one belongs"] = PlainIcon,
        ["new player | HUD PlayerBase frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Front Left Menu/Player Status/Shield Button(Clone)/Shield Icon | draws no picture where one belongs"] = Offline,
        ["new player | HUD side menu frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Main Menu/Main Menu Window(Clone)/Main Menu Panel/Entries/Community/Discord/Text | label wraps in a button of one line"] = SideMenuWraps,
        ["new player | PlayerChangeAvatarPanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/PlayerChangeAvatarPanel(Clone)/Footer/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["new player | RenamePlayerPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/RenamePlayerPanel(Clone)/Item Info/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["new player | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone) | window lets the scene show through"] = ResearchSeeThrough,
        ["new player | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ResearchPanel(Clone)/Content/Research Categories Overview(Clone)/Categories/Dial/Rotator | draws no picture where one belongs"] = ResearchIcons,
        ["new player | SendGiftPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/SendGiftPanel(Clone)/Send Gift Info(Clone)/Item | draws no picture where one belongs"] = PlainIcon,
        ["new player | SquadSelectPanel frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Fuel Container/Fuel Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
        ["new player | SquadSelectPanel frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Stamina Container/Stamina Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
        ["veteran in alliance | AllianceTerritoryPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/AllianceTerritoryPanel(Clone)/Alliance Territory Contents Panel(Clone)/Right Column/Right Content/Territory Season Info Panel(Clone)/Territory Points Panel(Clone)/Alliance Territory No Landmarks Element(Clone)/Icon | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | AllianceTerritoryPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/AllianceTerritoryPanel(Clone)/Alliance Territory Contents Panel(Clone)/Right Column/Right Content/Territory Season Info Panel(Clone)/Territory Points Panel(Clone)/Alliance Territory Points Element(Clone)/Icon | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | HUD PlayerBase frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Front Left Menu/Player Status/Shield Button(Clone)/Shield Icon | draws no picture where one belongs"] = Offline,
        ["veteran in alliance | HUD side menu frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Main Menu/Main Menu Window(Clone)/Main Menu Panel/Entries/Community/Discord/Text | label wraps in a button of one line"] = SideMenuWraps,
        ["veteran in alliance | HasAlliancePanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Information State/Alliance Information Page(Clone)/Message Block/Chat Link/Chat Logo | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | PlayerChangeAvatarPanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/PlayerChangeAvatarPanel(Clone)/Footer/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | RenamePlayerPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/RenamePlayerPanel(Clone)/Item Info/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran in alliance | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone) | window lets the scene show through"] = ResearchSeeThrough,
        ["veteran in alliance | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ResearchPanel(Clone)/Content/Research Categories Overview(Clone)/Categories/Dial/Rotator | draws no picture where one belongs"] = ResearchIcons,
        ["veteran in alliance | SquadSelectPanel frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Fuel Container/Fuel Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
        ["veteran in alliance | SquadSelectPanel frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Stamina Container/Stamina Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
        ["veteran in the advent calendar | AllianceContributePanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/AllianceContributePanel(Clone)/Storage/Alliance Currency | draws no picture where one belongs"] = PlainIcon,
        ["veteran in the advent calendar | HUD PlayerBase frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Front Left Menu/Player Status/Shield Button(Clone)/Shield Icon | draws no picture where one belongs"] = Offline,
        ["veteran in the advent calendar | HUD side menu frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Main Menu/Main Menu Window(Clone)/Main Menu Panel/Entries/Community/Discord/Text | label wraps in a button of one line"] = SideMenuWraps,
        ["veteran in the advent calendar | PlayerChangeAvatarPanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/PlayerChangeAvatarPanel(Clone)/Footer/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran in the advent calendar | RenamePlayerPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/RenamePlayerPanel(Clone)/Item Info/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran in the advent calendar | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone) | window lets the scene show through"] = ResearchSeeThrough,
        ["veteran in the advent calendar | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ResearchPanel(Clone)/Content/Research Categories Overview(Clone)/Categories/Dial/Rotator | draws no picture where one belongs"] = ResearchIcons,
        ["veteran in the advent calendar | SendGiftPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/SendGiftPanel(Clone)/Send Gift Info(Clone)/Item | draws no picture where one belongs"] = PlainIcon,
        ["veteran in the advent calendar | SquadSelectPanel frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Fuel Container/Fuel Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
        ["veteran in the advent calendar | SquadSelectPanel frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Stamina Container/Stamina Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
        ["veteran | AllianceContributePanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/AllianceContributePanel(Clone)/Storage/Alliance Currency | draws no picture where one belongs"] = PlainIcon,
        ["veteran | HUD PlayerBase frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Front Left Menu/Player Status/Shield Button(Clone)/Shield Icon | draws no picture where one belongs"] = Offline,
        ["veteran | HUD side menu frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Main Menu/Main Menu Window(Clone)/Main Menu Panel/Entries/Community/Discord/Text | label wraps in a button of one line"] = SideMenuWraps,
        ["veteran | PlayerChangeAvatarPanel frame | City Canvas/Content/Windows/Zorvik Popup Window(Clone)/Frame/Content/PlayerChangeAvatarPanel(Clone)/Footer/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran | RenamePlayerPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/RenamePlayerPanel(Clone)/Item Info/Reward(Clone) | draws no picture where one belongs"] = PlainIcon,
        ["veteran | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone) | window lets the scene show through"] = ResearchSeeThrough,
        ["veteran | ResearchPanel frame | City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ResearchPanel(Clone)/Content/Research Categories Overview(Clone)/Categories/Dial/Rotator | draws no picture where one belongs"] = ResearchIcons,
        ["veteran | SendGiftPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/SendGiftPanel(Clone)/Send Gift Info(Clone)/Item | draws no picture where one belongs"] = PlainIcon,
        ["veteran | SquadSelectPanel frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Fuel Container/Fuel Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
        ["veteran | SquadSelectPanel frame | City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Stamina Container/Stamina Component(Clone) under City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Header/Header Text | text drawn over a control's face"] = TitleOverBar,
    };
}
