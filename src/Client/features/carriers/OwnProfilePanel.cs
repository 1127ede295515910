using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The player's own profile: it reopens on the tab the player left it on; its one page so far names the player.</summary>
public class OwnProfilePanel : ZorvikContentPanel
{
    public const string ContentKey = "OwnProfilePanel";
    public const string HeaderKey = "profile_header";

    public static readonly Blueprint<OwnProfilePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        OwnProfilePanel panel = root.AddComponent<OwnProfilePanel>();
        panel.title = WindowParts.Title(rect, LanguageContext.GetScriptText(HeaderKey, "Profile")!);
        panel.playerName = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return panel;
    });

    /// <summary>How many times the panel was reopened on its last tab.</summary>
    public int reopenCount { get; private set; }

    public Label? title { get; private set; }

    public Label? playerName { get; private set; }

    public virtual void OpenLastState()
    {
        reopenCount++;
        if (playerName != null)
        {
            playerName.Text = Player.GetCurrentPlayer()?.Name ?? string.Empty;
        }
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Profile")!, false);
}
