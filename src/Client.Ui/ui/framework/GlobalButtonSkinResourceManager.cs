using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The application's button skins by kind, each in a normal and a square form. A small scale asks for the square
/// form; the disabled kinds have no skin of their own, so a button asked to be one keeps its skin and draws its
/// disabled look.
/// </summary>
public sealed class GlobalButtonSkinResourceManager
{
    public FlexibleUIButtonSkin? actionButtonSkin { get; set; }

    public FlexibleUIButtonSkin? actionButtonSkinSquare { get; set; }

    public FlexibleUIButtonSkin? primaryButtonSkin { get; set; }

    public FlexibleUIButtonSkin? primaryButtonSkinSquare { get; set; }

    public FlexibleUIButtonSkin? secondaryButtonSkin { get; set; }

    public FlexibleUIButtonSkin? secondaryButtonSkinSquare { get; set; }

    public FlexibleUIButtonSkin? premiumButtonSkin { get; set; }

    public FlexibleUIButtonSkin? premiumButtonSkinSquare { get; set; }

    public FlexibleUIButtonSkin? positiveButtonSkin { get; set; }

    public FlexibleUIButtonSkin? positiveButtonSkinSquare { get; set; }

    public FlexibleUIButtonSkin? negativeButtonSkin { get; set; }

    public FlexibleUIButtonSkin? negativeButtonSkinSquare { get; set; }

    public FlexibleUIButtonSkin? lockedButtonSkin { get; set; }

    public FlexibleUIButtonSkin? lockedButtonSkinSquare { get; set; }

    private static readonly ContextLocal<GlobalButtonSkinResourceManager?> instance = new(() => FromTheme(UiTheme.Default));

    /// <summary>The store the buttons read, made from the default theme on first use.</summary>
    public static GlobalButtonSkinResourceManager? Instance { get => instance.Value; set => instance.Value = value; }

    /// <summary>The seven kinds from Action to Locked of <paramref name="theme"/>, each with its square form.</summary>
    public static GlobalButtonSkinResourceManager FromTheme(UiTheme theme)
    {
        FlexibleUIButtonSkin? Skin(ButtonSkinType type) => theme.GetButtonSkin(type, ButtonScaleType.Normal);
        return new GlobalButtonSkinResourceManager
        {
            actionButtonSkin = Skin(ButtonSkinType.Action),
            actionButtonSkinSquare = Skin(ButtonSkinType.ActionSquare),
            primaryButtonSkin = Skin(ButtonSkinType.Primary),
            primaryButtonSkinSquare = Skin(ButtonSkinType.PrimarySquare),
            secondaryButtonSkin = Skin(ButtonSkinType.Secondary),
            secondaryButtonSkinSquare = Skin(ButtonSkinType.SecondarySquare),
            premiumButtonSkin = Skin(ButtonSkinType.Premium),
            premiumButtonSkinSquare = Skin(ButtonSkinType.PremiumSquare),
            positiveButtonSkin = Skin(ButtonSkinType.Positive),
            positiveButtonSkinSquare = Skin(ButtonSkinType.PositiveSquare),
            negativeButtonSkin = Skin(ButtonSkinType.Negative),
            negativeButtonSkinSquare = Skin(ButtonSkinType.NegativeSquare),
            lockedButtonSkin = Skin(ButtonSkinType.Locked),
            lockedButtonSkinSquare = Skin(ButtonSkinType.LockedSquare),
        };
    }

    /// <summary>A small base kind becomes its square form; every other pair keeps its kind.</summary>
    public static ButtonSkinType TransformSkinByScale(ButtonSkinType skinType, ButtonScaleType scaleType) =>
        scaleType == ButtonScaleType.Small && skinType is >= ButtonSkinType.Action and <= ButtonSkinType.Disabled
            ? skinType + (int)ButtonSkinType.ActionSquare
            : skinType;

    /// <summary>The skin of that kind at that scale; null for the disabled kinds, and null with an error for a kind without one.</summary>
    public FlexibleUIButtonSkin? GetButtonSkin(ButtonSkinType skinType, ButtonScaleType scaleType)
    {
        ButtonSkinType kind = TransformSkinByScale(skinType, scaleType);
        switch (kind)
        {
            case ButtonSkinType.Action: return actionButtonSkin;
            case ButtonSkinType.Primary: return primaryButtonSkin;
            case ButtonSkinType.Secondary: return secondaryButtonSkin;
            case ButtonSkinType.Premium: return premiumButtonSkin;
            case ButtonSkinType.Positive: return positiveButtonSkin;
            case ButtonSkinType.Negative: return negativeButtonSkin;
            case ButtonSkinType.Locked: return lockedButtonSkin;
            case ButtonSkinType.ActionSquare: return actionButtonSkinSquare;
            case ButtonSkinType.PrimarySquare: return primaryButtonSkinSquare;
            case ButtonSkinType.SecondarySquare: return secondaryButtonSkinSquare;
            case ButtonSkinType.PremiumSquare: return premiumButtonSkinSquare;
            case ButtonSkinType.PositiveSquare: return positiveButtonSkinSquare;
            case ButtonSkinType.NegativeSquare: return negativeButtonSkinSquare;
            case ButtonSkinType.LockedSquare: return lockedButtonSkinSquare;
            case ButtonSkinType.Disabled or ButtonSkinType.DisabledSquare: return null;
            default:
                LogUtils.LogError("No skin setup [skinType=" + kind + ", scaleType=" + scaleType + "]");
                return null;
        }
    }
}
