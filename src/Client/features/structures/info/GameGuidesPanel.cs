using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The game guides window: its header; what it shows lies in its template.</summary>
public class GameGuidesPanel : ZorvikContentPanel
{
    public const string ContentKey = "GameGuidesPanel";
    public const string gameGuidesHeader = "game_guides_panel_header";
    public const string noGuidesText = "game_guides_none_text";

    // The game ships no guides yet: the window says so rather than opening on an empty frame.
    public static readonly Blueprint<GameGuidesPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        GameGuidesPanel panel = root.AddComponent<GameGuidesPanel>();
        panel.noGuidesLabel = WindowParts.Message(rect, LanguageContext.GetScriptText(noGuidesText, "No guides are available yet.")!, TextAnchor.MiddleCenter);
        panel.noGuidesLabel.RectTransform.Stretch(48f, 48f, 48f, 48f);
        return panel;
    });

    public Label? noGuidesLabel { get; private set; }

    public override void SetHeader()
    {
        string? header = LanguageContext.GetScriptLanguageEntry(gameGuidesHeader, null)?.ToUpperInvariant();
        if (!string.IsNullOrEmpty(header))
        {
            GetWindow()?.SetHeaderText(header, true);
        }
    }

    public void Init()
    {
    }
}
