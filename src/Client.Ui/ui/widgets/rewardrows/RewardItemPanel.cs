using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>One line of a reward list.</summary>
public class RewardItemPanel : Component
{
    public Label? rewardText { get; set; }

    public Button? detailsButton { get; set; }

    public void Init(GameData? gameData) => Init(gameData, false, 100);

    public void Init(GameData? gameData, bool verbose) => Init(gameData, verbose, 100);

    /// <summary>The line of whatever the reward grants, by its runtime type; a type without a line sets no text.</summary>
    public void Init(GameData? gameData, bool verbose, float chance)
    {
        switch (gameData)
        {
            case Currency currency:
                SetCurrency(currency, verbose);
                break;
            case Stat stat:
                SetStat(stat);
                break;
            case Item item:
                SetItem(item);
                break;
            case Unit unit:
                SetUnit(unit);
                break;
            case Cache cache:
                SetCache(cache, chance);
                break;
        }

        SetGameData(gameData);
    }

    /// <summary>The amount, grouped; verbose, the currency's name and amount.</summary>
    public virtual void SetCurrency(Currency currency, bool verbose) => SetText(verbose
        ? LanguageContextHelper.GetCurrencyNameFromMold(currency.Subtype ?? string.Empty) + " x " + TextUtils.ToString(currency.Quantity)
        : SharedFormatUtils.LargeValueFormat(currency.Quantity));

    public virtual void SetUnit(Unit unit) => SetText(LanguageContext.GetServerLanguageEntry(unit.GetName()) + " x " + TextUtils.ToString(unit.GetQuantity()));

    public void SetStat(Stat stat) => SetText(LanguageContext.GetServerLanguageEntry(stat.Name) ?? string.Empty);

    /// <summary>The cache's name and quantity, with its chance as a whole percentage (halves to even) below 100.</summary>
    public virtual void SetCache(Cache cache, float chance)
    {
        string text = LanguageContext.GetServerLanguageEntry(cache.Name) + " x " + cache.Quantity;
        if (chance < 100)
        {
            float percent = chance * 100f;
            text += " (" + (int)MathF.Round(percent, MidpointRounding.ToEven) + "%)";
        }

        SetText(text);
    }

    /// <summary>The quantity and the item's name from its document, else its own name without the language marker.</summary>
    public virtual void SetItem(Item item)
    {
        string? name = LanguageContextHelper.GetItemNameFromMold(item.Subtype ?? string.Empty);
        SetText(TextUtils.ToString(item.GetQuantity()) + " x " + (name ?? LanguageUtils.StripLanguagePrefix(item.GetName())));
    }

    public void InitHeroXp(long xp)
    {
        SetText(FormatUtils.DisplayShortenedValue(xp) + " xp");
        detailsButton?.OnClick.AddListener(static () => { });
    }

    public void InitPower(long power)
    {
        SetText(FormatUtils.DisplayShortenedValue(power) + " power");
        detailsButton?.OnClick.AddListener(static () => { });
    }

    // A row has no details action of its own; the button only answers the tap.
    private void SetGameData(GameData? gameData) => detailsButton?.OnClick.AddListener(static () => { });

    private void SetText(string text)
    {
        if (rewardText is not null)
        {
            rewardText.Text = text;
        }
    }
}
