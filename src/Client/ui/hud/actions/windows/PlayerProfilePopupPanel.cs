using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>Another player's profile; for now it names the player once the lookup has brought them.</summary>
public sealed class PlayerProfilePopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "PlayerProfilePopupPanel";
    public const string HeaderKey = "profile_header";

    public static readonly Blueprint<PlayerProfilePopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        PlayerProfilePopupPanel panel = root.AddComponent<PlayerProfilePopupPanel>();
        panel.title = WindowParts.Title(rect, LanguageContext.GetScriptText(HeaderKey, "Profile")!);
        panel.playerName = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return panel;
    });

    public Label? title { get; private set; }

    public Label? playerName { get; private set; }

    /// <summary>The uid last asked for; a lookup answering for an earlier one is ignored.</summary>
    public long playerUid { get; private set; }

    public override void SetHeader() => GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Profile")!, false);

    public void ShowPanelLoad(long uid)
    {
        playerUid = uid;
        if (playerName != null)
        {
            playerName.Text = string.Empty;
        }

        PlayerContainer.OnPlayerLookup(uid, found =>
        {
            if (!IsDestroyed && playerUid == uid && playerName != null)
            {
                playerName.Text = found.GetDisplayName() ?? string.Empty;
            }
        });
    }
}
