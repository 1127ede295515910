using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// The content of an alliance window whose own content comes later (rallies, territory, items, spoils, log,
/// contribution, item requests, chat link): its title, and the alliance it was opened for.
/// </summary>
public sealed class AllianceStandInPanel : ZorvikContentPanel
{
    public string titleKey { get; set; } = string.Empty;

    public Label? title { get; set; }

    public int initCount { get; private set; }

    public AllianceRecord? shownAlliance { get; private set; }

    public static Blueprint<AllianceStandInPanel> Create(string contentKey, string titleKey) => Blueprint.Create(contentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        AllianceStandInPanel panel = root.AddComponent<AllianceStandInPanel>();
        panel.titleKey = titleKey;
        panel.title = WindowParts.Title(rect, LanguageContext.GetScriptText(titleKey, titleKey));
        panel.title.RectTransform.Stretch();
        return panel;
    });

    public void Init(AllianceRecord? alliance)
    {
        initCount++;
        shownAlliance = alliance;
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(titleKey, titleKey), false);
}
