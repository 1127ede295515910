/*
 * Builds a stretched page with one title label and records what it was opened with. The blueprint
 * leaves the label empty; AllianceLaterPageState.SetUpPage calls Init, which stores its arguments
 * and writes the title from the script text, or from the fallback.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The stand-in of a page whose content comes later: its title, and the alliance it was opened for.</summary>
public sealed class AllianceLaterPage : Component
{
    public static readonly Blueprint<AllianceLaterPage> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Later Page", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        AllianceLaterPage page = root.AddComponent<AllianceLaterPage>();
        page.title = WindowParts.Title(rect, string.Empty);
        page.title.RectTransform.Stretch();
        return page;
    });

    public Label? title { get; private set; }

    /// <summary>
    /// Goes up by one with each Init and is never reset, so a page set up twice reads 2.
    /// </summary>
    public int initCount { get; private set; }

    /// <summary>
    /// Holds 0 before Init, and also when the state found neither a given alliance nor a current
    /// player.
    /// </summary>
    public long allianceUid { get; private set; }

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; private set; }

    public void Init(AllianceDetailsRequestComponent? details, long uid, string titleKey, string fallback)
    {
        initCount++;
        detailsRequestComponent = details;
        allianceUid = uid;
        if (title != null)
        {
            title.Text = LanguageContext.GetScriptText(titleKey, fallback);
        }
    }
}
