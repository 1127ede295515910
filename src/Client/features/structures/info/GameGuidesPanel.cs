using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The game guides window: its header; what it shows lies in its template.</summary>
public class GameGuidesPanel : ZorvikContentPanel
{
    public const string ContentKey = "GameGuidesPanel";
    public const string gameGuidesHeader = "game_guides_panel_header";

    public static readonly Blueprint<GameGuidesPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        root.EnsureRectTransform().Stretch();
        return root.AddComponent<GameGuidesPanel>();
    });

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
