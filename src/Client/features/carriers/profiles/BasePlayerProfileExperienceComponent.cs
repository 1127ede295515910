using System.Globalization;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>One bar of a profile: how far the hero is into its level, or how full the fuel or stamina storage is.</summary>
public sealed class BasePlayerProfileExperienceComponent : Component
{
    public Label? value { get; set; }

    public Slider? progressSlider { get; set; }

    public ProfileExperienceType profileExperienceType { get; private set; }

    /// <summary>The bar's current and maximum values: within the hero's level, or a currency against its storage.</summary>
    public static (long Current, long Maximum) GetProgress(ProfileExperienceType type)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogWarning("Player is null.");
            return (0, 0);
        }

        switch (type)
        {
            case ProfileExperienceType.Experience:
                if (player.GetHero() is not { } hero)
                {
                    return (0, 0);
                }

                long maximum = hero.GetXpNext() - hero.GetXpCurrent();
                return (maximum - hero.GetXpRemaining(), maximum);
            case ProfileExperienceType.Fuel:
            case ProfileExperienceType.Stamina:
                string subtype = CurrencyTypeConverter.Get(type == ProfileExperienceType.Fuel ? CurrencyType.Fuel : CurrencyType.Stamina);
                return (CostUtils.GetVisualCurrencyQuantity(subtype, player.CurrencySet.Quantity(subtype)),
                    CostUtils.GetVisualCurrencyQuantity(subtype, player.GetStorageLimit(subtype)));
            default:
                LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, "Unhandled profile experience type {0}.", type));
                return (0, 0);
        }
    }

    public void Init(ProfileExperienceType type)
    {
        profileExperienceType = type;
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        (long current, long maximum) = GetProgress(profileExperienceType);
        if (value != null)
        {
            value.Text = FormatUtils.FormatMinMax(FormatUtils.DisplayShortenedValue(current), FormatUtils.DisplayShortenedValue(maximum));
        }

        if (progressSlider != null)
        {
            progressSlider.MinValue = 0f;
            progressSlider.MaxValue = maximum;
            progressSlider.Value = current;
        }
    }
}
