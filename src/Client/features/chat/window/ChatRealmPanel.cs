using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The line above an event realm's chat that names the realm the player is in.</summary>
public class ChatRealmPanel : ZorvikContentSubComponent
{
    public const string RealmMessage = "chat_event_realm_message";

    /// <summary>The height of the line in the page's column.</summary>
    public const float StripHeight = 36f;

    /// <summary>The sentence, centred on a line as wide as the page's column, built inactive.</summary>
    public static readonly Blueprint<ChatRealmPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Chat Realm Strip", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = StripHeight;
        size.FlexibleWidth = 1f;
        ChatRealmPanel panel = root.AddComponent<ChatRealmPanel>();
        panel.realmText = WindowParts.RichMessage(rect, string.Empty, TextAnchor.MiddleCenter, "Realm Text");
        panel.realmText.RectTransform.Stretch();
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
