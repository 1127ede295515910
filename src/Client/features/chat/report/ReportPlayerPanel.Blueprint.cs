/*
 * Lays out the report popup and hands its controls to the panel's fields, through which the rest
 * of the panel works. The toggles decide the ticket's tags and whether the report button is
 * enabled; the button starts the report. Labels are looked up by language key while the content is
 * built.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Report;

public partial class ReportPlayerPanel
{
    public const string AbusiveLanguageKey = "chat_report_abusive_language";
    public const string SpamKey = "chat_report_spam";
    public const string CheatingKey = "chat_report_cheating";
    public const string OtherKey = "chat_report_other";
    public const string ReportKey = "chat_report_button";

    /// <summary>The popup's content: the four reasons in a column above the report button.</summary>
    public static readonly Blueprint<ReportPlayerPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = ChatPopups.Column(root, 640f, new RectOffset(48, 48, 24, 24), TextAnchor.MiddleLeft, 16f);
        ReportPlayerPanel panel = root.AddComponent<ReportPlayerPanel>();
        panel.abusiveLanguageToggle = Reason(rect, AbusiveLanguageKey, "Abusive language", "Abusive Language Toggle");
        panel.spamToggle = Reason(rect, SpamKey, "Spam", "Spam Toggle");
        panel.cheatingToggle = Reason(rect, CheatingKey, "Cheating", "Cheating Toggle");
        // Enables the report button like the other reasons but has no tag in BuildTags, so
        // choosing it alone yields just player_report.
        panel.otherToggle = Reason(rect, OtherKey, "Other", "Other Toggle");
        RectTransform buttons = WindowParts.Row("Buttons", rect);
        panel.reportButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(ReportKey, "Report") ?? "Report", ButtonSkinType.Action, name: "Report");
        return panel;
    });

    /// <summary>
    /// The fallback is given to the lookup and again after it, so a null result still leaves a
    /// label; an empty text is kept.
    /// </summary>
    private static Toggle Reason(RectTransform parent, string key, string fallback, string name) =>
        WindowParts.CheckBox(parent, LanguageContext.GetScriptText(key, fallback) ?? fallback, name);
}
