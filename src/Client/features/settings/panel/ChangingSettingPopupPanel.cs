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
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(32, 32, 32, 32);
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = 560f;
        size.MinHeight = size.PreferredHeight = 160f;
        WindowParts.Text("Message", rect, LanguageContext.GetScriptText(WaitTag, "Applying the new settings…"), UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        return root.AddComponent<ChangingSettingPopupPanel>();
    });

    public override void SetHeader() => GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(ownedText, "Changing settings"), false);
}
