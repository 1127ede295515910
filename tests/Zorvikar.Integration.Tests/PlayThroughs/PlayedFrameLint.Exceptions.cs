namespace Zorvikar.Integration.Tests.PlayThroughs;

internal sealed partial class PlayedFrameLint
{
    // Why the entries below still stand: the fault a player sees and the work it waits for.

    private const string HeaderUnderPanelBackground = "the HUD's header (the currencies' amounts, stamina and fuel) is drawn under the HUD's own panel background while a full window is open, so the window hides the figures it should show: waits for the HUD's layering over windows";

    private const string NoPicture = "a plain square is drawn where a picture belongs (a level plate, a portrait, a tab's or a reward's icon, a switch's handle): waits for its sprite";

    private const string AllianceStoreBuffs = "the alliance store names both of its buff categories, the gathering and combat buffs and the currency boosts, with the one buffs text, as the store's categories are defined: kept, the store's categories give the two that one title";

    // What the frame lint still finds in the play-throughs, by the widget's path and the kind of fault (the screen it
    // is met on varies with the step), with the screens and play-throughs it was met in. A fix takes its lines off in
    // the same change.
    private static readonly Dictionary<string, string> StillFound = new(StringComparer.Ordinal)
    {
        ["City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Currencies/Currency Header(Clone)/Currency Element(Clone)/Amounts/Amount under City Canvas/Content/HUD/Mobile HUD(Clone)/Panel Background | text drawn under an opaque picture of its own window"] = HeaderUnderPanelBackground + " (met on HUD PlayerBase | LeaderboardPanel; HUD PlayerBase | ResearchPanel; HUD PlayerBase | UnitTrainingPanel in the alliance, day, first, keys play-throughs)",
        ["City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Currencies/Currency Header(Clone)/Currency Element(Clone)/Extra Button under City Canvas/Content/HUD/Mobile HUD(Clone)/Panel Background | text drawn under an opaque picture of its own window"] = HeaderUnderPanelBackground + " (met on HUD PlayerBase | LeaderboardPanel; HUD PlayerBase | ResearchPanel; HUD PlayerBase | UnitTrainingPanel in the alliance, day, first, keys play-throughs)",
        ["City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Fuel Container/Fuel Component(Clone)/Fuel under City Canvas/Content/HUD/Mobile HUD(Clone)/Panel Background | text drawn under an opaque picture of its own window"] = HeaderUnderPanelBackground + " (met on HUD PlayerBase | LeaderboardPanel; HUD PlayerBase | ResearchPanel; HUD PlayerBase | UnitTrainingPanel in the alliance, day, first, keys play-throughs)",
        ["City Canvas/Content/HUD/Mobile HUD(Clone)/Header/Header Bar(Clone)/Stamina And Fuel/Stamina Container/Stamina Component(Clone)/Stamina under City Canvas/Content/HUD/Mobile HUD(Clone)/Panel Background | text drawn under an opaque picture of its own window"] = HeaderUnderPanelBackground + " (met on HUD PlayerBase | LeaderboardPanel; HUD PlayerBase | ResearchPanel; HUD PlayerBase | UnitTrainingPanel in the alliance, day, first, keys play-throughs)",
        ["City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ChatExpandedPanel(Clone)/Channel Page/Channel Panel/Lines/Viewport/Content/Other Player Chat(Clone)/Player Avatar(Clone)/Portrait | draws no picture where one belongs"] = NoPicture + " (met on HUD PlayerBase | ChatExpandedPanel in the first, second play-throughs)",
        ["City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ChatExpandedPanel(Clone)/Conversation Page/Message Room/Conversation/Messages/Viewport/Content/Other Player Message(Clone)/Player Avatar(Clone)/Portrait | draws no picture where one belongs"] = NoPicture + " (met on HUD PlayerBase | ChatExpandedPanel in the first, second play-throughs)",
        ["City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ChatExpandedPanel(Clone)/Room Tabs/Chat Room Button(Clone)/Icon | draws no picture where one belongs"] = NoPicture + " (met on HUD PlayerBase | ChatExpandedPanel in the day play-through)",
        ["World Map Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/TerritorySeasonsMainPanel(Clone)/Content/Territory Seasons Right Panel(Clone)/Top/Rank Reward Tiers/Rank Reward Tier(Clone)/Reward Icon | draws no picture where one belongs"] = NoPicture + " (met on HUD WorldMap | TerritorySeasonsMainPanel in the realm-ends play-through, opened from the region map: the tier's cache picture, which the window walk sees, has not come)",
        ["City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs and City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs | reads as another control that does something else"] = AllianceStoreBuffs + " (met on HUD PlayerBase | HasAlliancePanel in the day play-through)",
        ["City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Rows/Viewport/Content/Alliance Buy Row(Clone)/Item Info(Clone)/Reward(Clone) | draws no picture where one belongs"] = NoPicture + " (met on HUD PlayerBase | HasAlliancePanel in the day play-through)",
        ["Expeditions Canvas/Content/Minigame Hud Spawner/Mobile Minigame HUD(Clone)/Battle Hud/Main Components/Speed Controls/Auto Battle/Switch/Handle Area/Handle/Handle On | draws no picture where one belongs"] = NoPicture + " (met on no HUD in the alliance play-through)",
    };
}
