/*
 * Builds a static information page from a blueprint: a padded column holding one localised
 * paragraph. The paragraph is looked up while the blueprint builds, the title when the framework
 * calls SetHeader.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Spoils;

/// <summary>What the alliance's spoils are: a paragraph under its title, with nothing to do.</summary>
public sealed class AllianceAboutSpoilsPanel : ZorvikContentPanel
{
    public const string ContentKey = "AllianceAboutSpoilsPanel";
    public const string allianceSpoilsInfoTitle = "alliance_spoils_info_title";
    public const string InfoTextKey = "alliance_spoils_info_text";

    public static readonly Blueprint<AllianceAboutSpoilsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 48f, 24f);
        AllianceAboutSpoilsPanel panel = root.AddComponent<AllianceAboutSpoilsPanel>();
        // The key doubles as the fallback, so a missing translation shows the key itself rather
        // than an empty page. The header does the same with its own key.
        panel.infoText = WindowParts.Message(rect, LanguageContext.GetScriptText(InfoTextKey, InfoTextKey)!, TextAnchor.UpperLeft);
        return panel;
    });

    public Label? infoText { get; private set; }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(allianceSpoilsInfoTitle, allianceSpoilsInfoTitle)!, false);
}
