namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // Why the entries below still stand: the fault a player sees and the fix it waits for.

    private const string AllianceStoreBuffs = "the alliance store names both of its buff categories, the gathering and combat buffs and the currency boosts, with the one buffs text, as the store's categories are defined: kept, the store's categories give the two that one title";

    // What the screen lint still finds, by its key (the player's case | the window key or HUD state | the widget's
    // path | the kind of fault), with why it stands. A fix takes its lines off in the same change.
    private static readonly Dictionary<string, string> StillFound = new(StringComparer.Ordinal)
    {
        ["new player | BaseItemsPanel tab 0.1 frame | City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Category Bar Parent/Category Bar(Clone)/Tabs/Viewport/Content/Tab Buffs and City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Category Bar Parent/Category Bar(Clone)/Tabs/Viewport/Content/Tab Buffs | reads as another control that does something else"] = AllianceStoreBuffs,
        ["veteran in alliance | AllianceItemsPanel frame | City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/AllianceItemsPanel(Clone)/Store State/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs and City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/AllianceItemsPanel(Clone)/Store State/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs | reads as another control that does something else"] = AllianceStoreBuffs,
        ["veteran in alliance | BaseItemsPanel tab 0.1 frame | City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Category Bar Parent/Category Bar(Clone)/Tabs/Viewport/Content/Tab Buffs and City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Category Bar Parent/Category Bar(Clone)/Tabs/Viewport/Content/Tab Buffs | reads as another control that does something else"] = AllianceStoreBuffs,
        ["veteran in the advent calendar | BaseItemsPanel tab 0.1 frame | City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Category Bar Parent/Category Bar(Clone)/Tabs/Viewport/Content/Tab Buffs and City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Category Bar Parent/Category Bar(Clone)/Tabs/Viewport/Content/Tab Buffs | reads as another control that does something else"] = AllianceStoreBuffs,
        ["veteran | BaseItemsPanel tab 0.1 frame | City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Category Bar Parent/Category Bar(Clone)/Tabs/Viewport/Content/Tab Buffs and City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Category Bar Parent/Category Bar(Clone)/Tabs/Viewport/Content/Tab Buffs | reads as another control that does something else"] = AllianceStoreBuffs,
    };
}
