/*
 * Builds a row holding one left-aligned title label, which starts empty and gets its text when
 * Init is called.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Settings.Elements.Stored;

/// <summary>A heading over older rows.</summary>
public class SettingHeaderElement : Component
{
    public static readonly Blueprint<SettingHeaderElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Setting Header", root =>
    {
        SettingHeaderElement element = root.AddComponent<SettingHeaderElement>();
        element.titleText = WindowParts.Text("Title", root.EnsureRectTransform(), string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        return element;
    });

    public Label? titleText { get; set; }

    public void Init(string title, bool convertTitleToUpper)
    {
        if (titleText != null)
        {
            // Upper-casing is culture-independent, so a title looks the same under every system
            // language; a Turkish locale, for one, would otherwise turn "i" into a dotted capital.
            titleText.Text = convertTitleToUpper ? title.ToUpperInvariant() : title;
        }
    }
}
