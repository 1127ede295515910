using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

public partial class HudShieldButton
{
    public static readonly Vector2 ButtonSize = new(180f, 56f);

    /// <summary>The icons atlas's picture of a shield.</summary>
    public const string ShieldSprite = "shield";

    /// <summary>The shield icon beside the time left on the shield.</summary>
    public static readonly Blueprint<HudShieldButton> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Shield Button", root => Build(root, UiTheme.Default), startsActive: true, size: ButtonSize);

    public static HudShieldButton Build(SceneObject root, UiTheme theme)
    {
        var button = PlayerWidgetParts.Face(root, ButtonSize, theme, column: false);
        RectTransform iconSlot = PlayerWidgetParts.Square("Shield Icon", root.Transform, 40f);
        Image icon = iconSlot.SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        NamedIcons.Show(icon, icon, ShieldSprite, ShieldWord);
        var timer = PlayerWidgetParts.Text("Timer", root.Transform, theme);

        HudShieldButton made = root.AddComponent<HudShieldButton>();
        made.button = button;
        made.shieldIcon = icon;
        made.timerText = timer;
        made.NoShieldColor = theme.Palette.MutedInk;
        return made;
    }

    // The placeholder reads the word the shield's own line writes before its state ("Shield: "), without the colon.
    public static string? ShieldWord() => LanguageContext.GetScriptText(CombatReportShieldElement.shield_text, null)?.Trim().TrimEnd(':').TrimEnd();
}
