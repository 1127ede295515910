/*
 * Builds the node tree of the recommended-alliance popup and stores its widgets in the panel's
 * properties. Name and message start empty, since Init fills them for the alliance being shown.
 * The buttons get their captions here but no click handlers; the panel adds those when enabled and
 * removes them when disabled.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Joining;

public sealed partial class FakeAllianceInvitePanel
{
    public const string ContentKey = "FakeAllianceInvitePanel";
    public const string ViewKey = "fake_invite_view";
    public const string JoinKey = "fake_invite_join";

    /// <summary>The emblem beside the name, the message under them, then view beside join.</summary>
    public static readonly Blueprint<FakeAllianceInvitePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 48f, 24f);
        // Centres the blocks in the popup; it relies on PaddedColumn having put a
        // VerticalLayoutGroup on the root and throws otherwise.
        root.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        FakeAllianceInvitePanel panel = root.AddComponent<FakeAllianceInvitePanel>();
        RectTransform top = WindowParts.Row("Alliance", rect, 24f);
        RectTransform emblem = UiObjects.Create("Emblem", top);
        LayoutElement emblemSize = emblem.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes keep the row from squeezing the emblem below its
        // default size.
        emblemSize.MinWidth = emblemSize.PreferredWidth = emblemSize.MinHeight = emblemSize.PreferredHeight = AllianceEmblemElement.DefaultSize;
        panel.emblemElement = AllianceEmblemElement.Blueprint.Instantiate(emblem.SceneObject);
        panel.emblemElement.SceneObject.SetActive(true);
        panel.nameText = WindowParts.RichMessage(top, string.Empty, TextAnchor.MiddleLeft, "Name");
        // The name is only for reading, so it is kept from catching pointer input.
        panel.nameText.RaycastTarget = false;
        panel.messageText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter, 96f);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 48f);
        panel.viewButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(ViewKey, "View")!, ButtonSkinType.Secondary, name: "View Button");
        panel.joinButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(JoinKey, "Join")!, ButtonSkinType.Primary, name: "Join Button");
        return panel;
    });
}
