/*
 * Writes one reward as a single line of text: a cache with its quantity and chance, or a shortened
 * amount of XP or power. Each public method composes its text and passes it to SetText.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>One line of a reward list.</summary>
public class RewardItemPanel : Component
{
    public Label? rewardText { get; set; }

    public Button? detailsButton { get; set; }

    /// <summary>The cache's name and quantity, with its chance as a whole percentage (halves to even) below 100.</summary>
    public virtual void SetCache(Cache cache, float chance)
    {
        string text = LanguageContext.GetServerLanguageEntry(cache.Name) + " x " + cache.Quantity;
        if (chance < 100)
        {
            // The chance is a fraction here: 0.125 becomes 12.5 and shows as 12%, while 0.375
            // becomes 37.5 and shows as 38%.
            float percent = chance * 100f;
            text += " (" + (int)MathF.Round(percent, MidpointRounding.ToEven) + "%)";
        }

        SetText(text);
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

    /// <summary>
    /// Without a label the text is dropped, not kept, so rewardText must be assigned before a line
    /// is filled.
    /// </summary>
    private void SetText(string text)
    {
        if (rewardText is not null)
        {
            rewardText.Text = text;
        }
    }
}
