using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The skinned buttons and text lines the settings windows are made of.</summary>
internal static class SettingsParts
{
    /// <summary>A skinned button under <paramref name="parent"/> labelled with the script text of the key.</summary>
    public static FlexibleUIButton Button(RectTransform parent, string name, string key, string fallback, ButtonSkinType skin = ButtonSkinType.Secondary,
        ButtonScaleType scale = ButtonScaleType.Normal)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(UiObjects.Create(name, parent).SceneObject, skin, scale, UiTheme.Default);
        button.SetText(LanguageContext.GetScriptText(key, fallback));
        return button;
    }

    /// <summary>A wrapped line in the theme's option look.</summary>
    public static Zorvikar.Engine.Ui.Text.Label Line(RectTransform parent, string name, string text = "") =>
        WindowParts.Text(name, parent, text, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);

    public static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
