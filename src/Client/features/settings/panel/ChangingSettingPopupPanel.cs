/*
 * Builds a popup that holds one message and has no buttons, events or state of its own, so whoever
 * opens it must also take it down when the change is done.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The wait popup shown while a graphics change is applied; its window's close button is hidden meanwhile.</summary>
public class ChangingSettingPopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "ChangingSettingPopupPanel";
    public const string ownedText = "settings_change_header_text";
    public const string WaitTag = "settings_change_wait_text";

    public static readonly Blueprint<ChangingSettingPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = SettingsPages.PopupColumn(root, 560f, 32);
        // Relies on PopupColumn having put a LayoutElement on the root; the call above must
        // therefore come first.
        LayoutElement size = root.GetComponent<LayoutElement>()!;
        // Minimum and preferred height share one value, so a layout short of room has no smaller
        // height to shrink the box to.
        size.MinHeight = size.PreferredHeight = 160f;
        WindowParts.Text("Message", rect, LanguageContext.GetScriptText(WaitTag, "Applying the new settings…"), UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        return root.AddComponent<ChangingSettingPopupPanel>();
    });

    public override void SetHeader() => GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(ownedText, "Changing settings"), false);
}
