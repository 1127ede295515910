namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // Why the entries below still stand: the fault a player sees and the fix it waits for.
    private const string ResearchSeeThrough = "the research window lets the scene show through on its overview page (its tree stands on the window's background): not fixed yet";

    private const string ResearchIcons = "the research dial's rotator drawn as a plain square: not fixed yet";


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
    };
}
