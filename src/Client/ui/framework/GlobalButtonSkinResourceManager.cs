using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The application's button skins by kind, each in a normal and a square form. A small scale asks for the square
/// form; the disabled kinds have no skin of their own, so a button asked to be one keeps its skin and draws its
/// disabled look.
/// </summary>
public sealed class GlobalButtonSkinResourceManager
{
    private const int Kinds = (int)ButtonSkinType.Disabled;

    private readonly FlexibleUIButtonSkin?[] normal = new FlexibleUIButtonSkin?[Kinds];
    private readonly FlexibleUIButtonSkin?[] square = new FlexibleUIButtonSkin?[Kinds];

    /// <summary>The store the buttons read; null while there is no global resource manager.</summary>
    public static GlobalButtonSkinResourceManager? Instance { get; set; } = FromTheme(UiTheme.Default);

    /// <summary>The seven kinds from Action to Locked of <paramref name="theme"/>, each with its square form.</summary>
    public static GlobalButtonSkinResourceManager FromTheme(UiTheme theme)
    {
        var store = new GlobalButtonSkinResourceManager();
        for (int kind = 0; kind < Kinds; kind++)
        {
            store.normal[kind] = theme.GetButtonSkin((ButtonSkinType)kind, ButtonScaleType.Normal);
            store.square[kind] = theme.GetButtonSkin((ButtonSkinType)(kind + (int)ButtonSkinType.ActionSquare), ButtonScaleType.Normal);
        }

        return store;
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
            case ButtonSkinType.Disabled or ButtonSkinType.DisabledSquare:
                return null;
            case >= ButtonSkinType.Action and < ButtonSkinType.Disabled:
                return normal[(int)kind];
            case >= ButtonSkinType.ActionSquare and < ButtonSkinType.DisabledSquare:
                return square[kind - ButtonSkinType.ActionSquare];
            default:
                LogUtils.LogError("No skin setup [skinType=" + kind + ", scaleType=" + scaleType + "]");
                return null;
        }
    }
}
