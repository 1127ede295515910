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

    private ICurrencyTrailTarget? trailTarget;

    /// <summary>
    /// The header's currency elements that trail icons fly to: the one set, else the header bar the frame shows;
    /// none while no header is shown.
    /// </summary>
    public ICurrencyTrailTarget? currencyTrailTarget
    {
        get => trailTarget ?? HeaderBarInstance;
        set => trailTarget = value;
    }

    /// <summary>The effects container, or the frame's own rectangle without one.</summary>
    public RectTransform? GetEffectsContainer() => effectsContainerTransform ?? SceneObject.GetComponent<RectTransform>();
}
