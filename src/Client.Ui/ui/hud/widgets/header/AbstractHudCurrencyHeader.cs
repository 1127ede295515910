using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Hud.Widgets.Header;

/// <summary>The row of currency elements of a header: one element for each shown currency of the layout it is given.</summary>
public abstract class AbstractHudCurrencyHeader : Component, IHudElement
{
    // Subtypes already reported as unknown, so an authored mistake is logged once rather than at every layout switch.
    private static readonly ContextLocal<HashSet<string>> reportedSubtypes = new(static () => new(StringComparer.Ordinal));

    public Blueprint? hudCurrencyElementBlueprint;

    protected readonly List<HudCurrencyElement> currencyComponents = [];
    protected List<string> currencyTypes = [];

    /// <summary>The currencies a header may show, in this order; tokens and keep skins never show.</summary>
    public virtual List<CurrencyType> currencyBarCurrencies =>
    [
        CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech, CurrencyType.AllianceCredits,
        CurrencyType.DailyTokens, CurrencyType.Titanium, CurrencyType.Stamina, CurrencyType.Fuel, CurrencyType.VuveRazevidi,
        CurrencyType.PellanXP, CurrencyType.ZuvoravXP,
    ];

    /// <summary>The live elements in display order.</summary>
    public IReadOnlyList<HudCurrencyElement> CurrencyComponents => currencyComponents;

    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual void Display() => SceneObject.SetActive(true);

    public virtual void Reload() => SpawnComponents(currencyTypes);

    /// <summary>Destroys the elements and makes one for each subtype of the list that the header may show.</summary>
    public void SpawnComponents(List<string> currencyTypes)
    {
        this.currencyTypes = currencyTypes;
        foreach (HudCurrencyElement element in currencyComponents)
        {
            if (IsAlive(element))
            {
                // Off at once, so it stops listening and leaves the row before the end of the frame removes it.
                element.SceneObject.SetActive(false);
                Destroy(element.SceneObject);
            }
        }

        currencyComponents.Clear();
        if (hudCurrencyElementBlueprint == null)
        {
            return;
        }

        List<CurrencyType> shown = currencyBarCurrencies;
        foreach (string subtype in currencyTypes)
        {
            if (!CurrencyTypeConverter.TryGet(subtype, out CurrencyType type))
            {
                if (reportedSubtypes.Value.Add(subtype))
                {
                    LogUtils.LogWarning("The header names no currency \"" + subtype + "\"");
                }

                continue;
            }

            if (!shown.Contains(type))
            {
                continue;
            }

            HudCurrencyElement element = hudCurrencyElementBlueprint.Instantiate<HudCurrencyElement>(SceneObject);
            element.Init(type);
            currencyComponents.Add(element);
        }
    }

    /// <summary>The first live element of that currency, or null.</summary>
    public HudCurrencyElement? GetPanel(CurrencyType currencyType)
    {
        foreach (HudCurrencyElement element in currencyComponents)
        {
            if (IsAlive(element) && element.currencyType == currencyType)
            {
                return element;
            }
        }

        return null;
    }
}
