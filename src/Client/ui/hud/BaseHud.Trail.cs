using Zorvikar.Client.Ui.Hud.Widgets.Trail;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud;

// What the currency trail needs of the frame: the icon to fly, where it flies above everything, and where it lands.
public partial class BaseHud
{
    /// <summary>The flying icon of a currency trail.</summary>
    public Blueprint<HudCurrencyTrail> hudCurrencyTrailBlueprint { get; set; } = HudCurrencyTrail.TrailBlueprint;

    /// <summary>The container above the menus where effects fly; the frame itself when none is set.</summary>
    public RectTransform? effectsContainerTransform { get; set; }

    /// <summary>The header's currency elements that trail icons fly to; none while no header is shown.</summary>
    public ICurrencyTrailTarget? currencyTrailTarget { get; set; }

    /// <summary>The effects container, or the frame's own rectangle without one.</summary>
    public RectTransform? GetEffectsContainer() => effectsContainerTransform ?? SceneObject.GetComponent<RectTransform>();
}
