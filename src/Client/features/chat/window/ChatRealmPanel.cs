using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The line above an event realm's chat that names the realm the player is in.</summary>
public class ChatRealmPanel : ZorvikContentSubComponent
{
    public const string RealmMessage = "chat_event_realm_message";

    /// <summary>The sentence, centred, built inactive.</summary>
    public static readonly Blueprint<ChatRealmPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Chat Realm Strip", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        ChatRealmPanel panel = root.AddComponent<ChatRealmPanel>();
        panel.realmText = WindowParts.RichMessage(rect, string.Empty, TextAnchor.MiddleCenter, "Realm Text");
        return panel;
    });

    public RichLabel? realmText;

    public void Init(long realmUid)
    {
        if (realmText == null)
        {
            return;
        }

        // The name comes from the server's configuration; its tags are made literal so that only ours colour it.
        string name = TextUtils.ColorTag(PlayerText.ForRichText(Realm.DetermineRealmName(realmUid)), ColorDefines.HighlightedHex);
        realmText.Text = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(RealmMessage, RealmMessage), name);
    }
}
