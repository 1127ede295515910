using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// What message boxes and tooltips are built from: their blueprints, the skins of the box buttons and the style
/// colours of a box's title.
/// </summary>
public sealed class NotificationBoxResources
{
    private static readonly ContextLocal<NotificationBoxResources?> current = new(() => FromTheme(UiTheme.Default));

    /// <summary>The resources the boxes read; null while there are none, when no box or tooltip can be shown.</summary>
    public static NotificationBoxResources? Current { get => current.Value; set => current.Value = value; }

    public Blueprint<TooltipPanel>? tooltipPanelBlueprint { get; set; }

    public Blueprint<NotificationWindow>? notificationBlueprint { get; set; }

    public Blueprint<FlexibleUIButton>? buttonBlueprint { get; set; }

    public FlexibleUIButtonSkin? primaryButtonSkin { get; set; }

    public FlexibleUIButtonSkin? secondaryButtonSkin { get; set; }

    public FlexibleUIButtonSkin? premiumButtonSkin { get; set; }

    public FlexibleUIButtonSkin? freeCompleteButtonSkin { get; set; }

    public Color successColor { get; set; }

    public Color attentionColor { get; set; }

    public Color errorColor { get; set; }

    public Color defaultColor { get; set; }

    /// <summary>The resources of <paramref name="theme"/>: its blueprints, its action, primary, premium and positive skins and its style colours.</summary>
    public static NotificationBoxResources FromTheme(UiTheme theme) => new()
    {
        tooltipPanelBlueprint = TooltipPanel.PanelBlueprint,
        notificationBlueprint = NotificationWindow.WindowBlueprint,
        buttonBlueprint = FlexibleUIButton.ButtonBlueprint,
        primaryButtonSkin = theme.GetButtonSkin(ButtonSkinType.Action, ButtonScaleType.Normal),
        secondaryButtonSkin = theme.GetButtonSkin(ButtonSkinType.Primary, ButtonScaleType.Normal),
        premiumButtonSkin = theme.GetButtonSkin(ButtonSkinType.Premium, ButtonScaleType.Normal),
        freeCompleteButtonSkin = theme.GetButtonSkin(ButtonSkinType.Positive, ButtonScaleType.Normal),
        successColor = theme.Palette.Success,
        attentionColor = theme.Palette.Attention,
        errorColor = theme.Palette.Error,
        defaultColor = theme.Palette.Ink,
    };

    public Color GetColor(NotificationBoxStyle style) => style switch
    {
        NotificationBoxStyle.Success => successColor,
        NotificationBoxStyle.Error => errorColor,
        NotificationBoxStyle.Attention => attentionColor,
        _ => defaultColor,
    };

    /// <summary>The skin of a box button of that kind; none for the kinds a box does not use.</summary>
    public FlexibleUIButtonSkin? GetFlexibleUISkin(ButtonSkinType skin) => skin switch
    {
        ButtonSkinType.Action => primaryButtonSkin,
        ButtonSkinType.Primary => secondaryButtonSkin,
        ButtonSkinType.Premium => premiumButtonSkin,
        ButtonSkinType.Positive => freeCompleteButtonSkin,
        _ => null,
    };
}
