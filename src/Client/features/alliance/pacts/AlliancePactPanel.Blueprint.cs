/*
 * Holds the two blueprints behind the pact list: the page with its info button and scroll area,
 * and the section that PopulatePacts instantiates inside that area. The builders lay out nodes and
 * fill the settable references, while header text and rows come at run time. AlliancePactsState
 * builds its page from Blueprint, and AlliancePactsWindows registers the same one under
 * ContentKey.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Pacts;

public sealed partial class AlliancePactPanel
{
    /// <summary>The content key of the pacts window, whose content is this list.</summary>
    public const string ContentKey = "AlliancePactPanel";

    public const string AboutPactsButtonKey = "alliance_about_pacts_button";

    /// <summary>The section's header over its rows.</summary>
    public static readonly Blueprint<AlliancePactSectionContainer> SectionBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Pact Section", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 0, 0, 8f);
        AlliancePactSectionContainer section = root.AddComponent<AlliancePactSectionContainer>();
        // Left empty here because PopulatePacts writes the translated title whenever it makes a
        // section.
        section.headerText = WindowParts.Text("Header", rect, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft, 56f);
        section.contentTransform = WindowParts.Column("Rows", rect, 8f);
        return section;
    });

    /// <summary>The info button over the list, which scrolls.</summary>
    public static readonly Blueprint<AlliancePactPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 8, 12f);
        AlliancePactPanel panel = root.AddComponent<AlliancePactPanel>();
        RectTransform top = WindowParts.Row("Top", rect, 16f, TextAnchor.MiddleRight);
        panel.infoButton = WindowParts.Button(top, LanguageContext.GetScriptText(AboutPactsButtonKey, "About pacts")!, ButtonSkinType.Secondary,
            ButtonScaleType.Small, "Info Button");
        panel.pactContentTransform = AlliancePages.ScrollingRows(rect, "Pacts Scroll View", AlliancePactElement.RowHeight);
        // SectionBlueprint must stay declared above Blueprint: static initialisers in a file run
        // in textual order, so it is already set here however early this builder runs.
        panel.containerBlueprint = SectionBlueprint;
        panel.pactElementBlueprint = AlliancePactElement.Blueprint;
        return panel;
    });
}
