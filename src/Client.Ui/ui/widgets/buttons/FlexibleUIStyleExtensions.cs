using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The named looks timers and cost panels put on the game's buttons: a skin kind, a border, texts and a common icon.</summary>
public static class FlexibleUIStyleExtensions
{
    /// <summary>The store of button skins, or null while there is none.</summary>
    public static GlobalButtonSkinResourceManager? GetResourceManager() => GlobalButtonSkinResourceManager.Instance;

    /// <summary>Gives the button a timer look: its skin, border and icon, with both labels hidden.</summary>
    public static void SetStyle(this FlexibleUIButton button, TimerButtonStyle style)
    {
        if (GetResourceManager() is null)
        {
            LogUtils.LogWarning("Resource Manager not available");
            return;
        }

        UIColorPalette palette = ColorDefines.GetPalette() ?? UIColorPalette.Default;
        (ButtonSkinType kind, bool border, Color iconColour)? look = style switch
        {
            TimerButtonStyle.TimerRequestHelp => (ButtonSkinType.Action, true, Color.White),
            TimerButtonStyle.TimerFreeComplete => (ButtonSkinType.Positive, true, Color.White),
            TimerButtonStyle.TimerFreeCompleteTick => (ButtonSkinType.Positive, true, Color.White),
            TimerButtonStyle.TimerSpeedUp => (ButtonSkinType.Primary, true, Color.White),
            TimerButtonStyle.TimerIdle => (ButtonSkinType.Secondary, false, Color.White),
            TimerButtonStyle.TimerFind => (ButtonSkinType.Primary, false, palette.tertiary._95.color),
            TimerButtonStyle.TimerFindPlus => (ButtonSkinType.Primary, true, palette.primary._90.color),
            TimerButtonStyle.TimerInfo => (ButtonSkinType.Secondary, false, palette.tertiary._90.color),
            TimerButtonStyle.TimerUnlock => (ButtonSkinType.Premium, true, Color.White),
            _ => null,
        };
        if (look is not { } l)
        {
            LogUtils.LogError("Style not implemented: " + style);
            return;
        }

        button.SetSkin(l.kind, button.buttonType, ScaleOf(button), false);
        if (l.border)
        {
            button.EnableBorder();
        }
        else
        {
            button.DisableBorder();
        }

        button.SetText(null);
        button.SetExtraText(null);
        button.SetIconColor(l.iconColour);
        SetIcon(button, GetCommonIconType(style));
    }

    /// <summary>Gives the stacked button a cost look: its skin, one or two rows, the rows' texts and the icon.</summary>
    public static void SetStyle(this FlexibleUIButtonStacked button, CostButtonStyle style)
    {
        if (GetResourceManager() is null)
        {
            LogUtils.LogWarning("Resource Manager not available");
            return;
        }

        // Upper and lower texts are client text keys; a null key leaves that row's text as it is.
        (ButtonSkinType kind, bool single, string? upper, string? lower)? look = style switch
        {
            CostButtonStyle.CostInstantComplete => (ButtonSkinType.Premium, false, "instant_upgrade_button_text", null),
            CostButtonStyle.CostUpgrade => (ButtonSkinType.Action, false, "upgrade_button_text", null),
            CostButtonStyle.CostResearch => (ButtonSkinType.Action, false, "research_button_text", null),
            CostButtonStyle.CostTrain => (ButtonSkinType.Action, false, "train_button_text", null),
            CostButtonStyle.CostRequestHelp => (ButtonSkinType.Action, true, "request_help_text_upper", null),
            CostButtonStyle.CostFreeComplete => (ButtonSkinType.Positive, true, "free_complete_caps", null),
            CostButtonStyle.CostSpeedUp => (ButtonSkinType.Positive, true, "speed_up_text_upper", null),
            CostButtonStyle.CostUnlock => (ButtonSkinType.Premium, false, "unlock_queue_text", "second_queue_upper"),
            CostButtonStyle.CostDisabled => (ButtonSkinType.Disabled, true, null, null),
            _ => null,
        };
        if (look is not { } l)
        {
            LogUtils.LogError("Style not implemented: " + style);
            return;
        }

        button.ResetIconColor();
        button.SetSkin(l.kind, button.buttonType, ScaleOf(button), false);
        button.SetSingleRow(l.single);
        if (l.upper is not null)
        {
            button.GetUpperRow()?.SetText(LanguageContext.GetScriptLanguageEntry(l.upper, null));
        }

        if (l.lower is not null)
        {
            button.GetLowerRow()?.SetText(LanguageContext.GetScriptLanguageEntry(l.lower, null));
        }

        if (style == CostButtonStyle.CostInstantComplete)
        {
            SetPremiumCurrencyIcon(button);
        }
        else
        {
            SetIcon(button, GetCommonIconType(style));
        }
    }

    /// <summary>Loads the common icon onto the button; <see cref="CommonIconType.None"/> loads nothing.</summary>
    public static void SetIcon(FlexibleUICoreButton button, CommonIconType icon)
    {
        if (icon != CommonIconType.None)
        {
            PlaceholderWords.Current.AddSource(new CommonIconWords());
            SpriteResourceUtils.LoadCommonIconSprite(button, icon, button);
        }
    }

    /// <summary>The icon of a timer look; <see cref="CommonIconType.None"/> for a value outside the looks.</summary>
    public static CommonIconType GetCommonIconType(TimerButtonStyle style) => style switch
    {
        TimerButtonStyle.TimerRequestHelp => CommonIconType.IconAllianceHelp,
        TimerButtonStyle.TimerFreeComplete => CommonIconType.IconClaim,
        TimerButtonStyle.TimerFreeCompleteTick => CommonIconType.IconTick,
        TimerButtonStyle.TimerSpeedUp => CommonIconType.IconSpeedUp,
        TimerButtonStyle.TimerIdle => CommonIconType.IconArrow,
        TimerButtonStyle.TimerFind => CommonIconType.IconSearch,
        TimerButtonStyle.TimerFindPlus => CommonIconType.IconPlus,
        TimerButtonStyle.TimerInfo => CommonIconType.IconInfo,
        TimerButtonStyle.TimerUnlock => CommonIconType.IconPlus,
        _ => CommonIconType.None,
    };

    /// <summary>The icon of a cost look; none for the premium look (it shows the currency's sprite), the unlock and disabled looks.</summary>
    public static CommonIconType GetCommonIconType(CostButtonStyle style) => style switch
    {
        CostButtonStyle.CostUpgrade or CostButtonStyle.CostResearch or CostButtonStyle.CostTrain => CommonIconType.IconTime,
        CostButtonStyle.CostRequestHelp => CommonIconType.IconAllianceHelp,
        CostButtonStyle.CostFreeComplete => CommonIconType.IconClaim,
        CostButtonStyle.CostSpeedUp => CommonIconType.IconSpeedUp,
        _ => CommonIconType.None,
    };

    private static ButtonScaleType ScaleOf(FlexibleUICoreButton button) => button.skin?.buttonScaleType ?? ButtonScaleType.Normal;

    private static void SetPremiumCurrencyIcon(FlexibleUIButtonStacked button)
    {
        string subtype = SharedCurrencyDefines.PremiumCurrencySubtype;
        CurrencyClient? currency = MoldManager.GetClient() is { } client && client.HasMold<CurrencyClient>(subtype) ? client.GetMold<CurrencyClient>(subtype) : null;
        if (currency?.GetSprite().GetSpriteRef() is { } reference)
        {
            // The price is a picture of the currency in its own colours: the skin's text colour, which tints the
            // other looks' glyph icons, left the premium skin's dark shade over it, a black square beside the price.
            button.SetIconColor(Color.White);
            reference.LoadButtonSprite(GlobalAssetTrackerSet.Get(true)?.AssetTrackers, button, button);
        }
        else
        {
            button.SetIcon(null, null);
        }
    }
}
