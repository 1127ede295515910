using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>Another alliance's profile: which alliance it was opened on; its content and the joining come later.</summary>
public sealed class AllianceProfilePanel : ZorvikContentPanel
{
    public const string ContentKey = "AllianceProfilePanel";

    public static readonly Blueprint<AllianceProfilePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        AllianceProfilePanel panel = root.AddComponent<AllianceProfilePanel>();
        panel.title = WindowParts.Title(rect, string.Empty);
        panel.title.RectTransform.Stretch();
        return panel;
    });

    public Label? title { get; private set; }

    public long shownAllianceUid { get; private set; }

    public void ShowJoinAlliance(long allianceUid)
    {
        shownAllianceUid = allianceUid;
        if (title != null)
        {
            title.Text = LanguageContext.GetScriptText("alliance_profile_header", "Alliance") + " " + allianceUid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText("alliance_profile_header", "Alliance"), false);
}
