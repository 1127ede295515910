/*
 * Builds a PCConversationListPanel on its own page beside the spawned HUD and deletes
 * conversations through the real confirmation popup. The constructor registers the chat windows,
 * gives the rig's player three conversations, and fills the list from them. Tests select and
 * delete by clicking rows found by partner id, then answer the DeleteMessagesPanel. Since the
 * player has other conversations too, results are narrowed to Partners before they are compared.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The desktop conversation list, on the HUD spawned as on a desktop: a row's delete button marks it and every
/// selected row, shifting their content by 80, and asks; cancelling shifts them back, confirming deletes them.
/// </summary>
public sealed class PCConversationListPanelTests : IDisposable
{
    // Beside the conversations the rig's player starts with.
    private static readonly long[] Partners = [8002, 8003, 8004];

    private readonly SidebarRig rig = new();
    private readonly PCConversationListPanel list;

    public PCConversationListPanelTests()
    {
        HudSpawns.Spawn(rig, desktop: true);
        // The delete popup is one of these windows, so the factory has to know them before a
        // delete button is clicked.
        ChatWindows.Register(rig.Windows.Factory);
        foreach (long partner in Partners)
        {
            var conversation = new Conversation(new ConversationMold { target = partner }) { TargetName = "P" + partner };
            // Subtracting the partner id gives each message a different time, with 8002 the newest
            // and 8004 the oldest.
            conversation.AddMessage(new Message(new MessageMold { sender = partner, target = rig.Player.UniqueId, sent_ts = rig.Now - partner, content = "hi", read = true }));
            rig.Player.AddConversation(conversation);
        }

        RectTransform page = UiObjects.Create("Desktop List", rig.Windows.Scene.GetCanvas()!.Transform, rect => rect.Stretch());
        // The page stays inactive until the panel has its content transform and row blueprint, so
        // the component does not wake with those fields unset.
        page.SceneObject.SetActive(false);
        WindowParts.PaddedColumn(page.SceneObject, 16f, 8f);
        page.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildForceExpandWidth = true;
        list = page.SceneObject.AddComponent<PCConversationListPanel>();
        list.scrollViewContent = page;
        list.conversationBlueprint = ConversationView.PCBlueprint;
        page.SceneObject.SetActive(true);
        list.PopulateConversations();
        rig.Engine.StepFrames(2);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Searches the list's current rows at each call, so a rebuilt row is never confused with an
    /// old one. Single throws when a partner has no row or more than one.
    /// </summary>
    private ConversationView Row(long partner) => list.Rows.Single(row => row.Model!.conversation.Target == partner);

    /// <summary>
    /// Thirty frames give the popup time to open before it is looked up under the canvas.
    /// </summary>
    private DeleteMessagesPanel Popup()
    {
        rig.Engine.StepFrames(30);
        return rig.Windows.Scene.GetCanvas()!.SceneObject.GetComponentInChildren<DeleteMessagesPanel>()!;
    }

    [Fact]
    public void ADeleteButtonMarksItsRowAndTheSelectedOnesAndCancellingShiftsThemBack()
    {
        // Only 8003 is selected, and the delete button belongs to 8002, which is not. Both must be
        // marked.
        rig.Engine.Click(Row(8003).selectToggle!);
        rig.Engine.Click(Row(8002).deleteButton!);
        rig.Engine.StepFrames(1);

        // The offsets follow the order of Partners: 8002 is marked by its button, 8003 by its
        // selection, and 8004 stays at 0.
        Assert.Equal([80f, 80f, 0f], Partners.Select(p => Row(p).contentTransform!.OffsetMin.X));
        Assert.True(Row(8002).Model!.deleteMode);
        DeleteMessagesPanel popup = Popup();

        rig.Engine.Click(popup.cancelButton!);
        rig.Engine.StepFrames(30);

        Assert.All(Partners.Select(Row), row => Assert.Equal(0f, row.contentTransform!.OffsetMin.X));
        // Cancelling ends the delete mode but keeps the selection, so 8003 is still ticked.
        Assert.True(Row(8003).selectToggle!.IsOn);
    }

    [Fact]
    public void ConfirmingDeletesEverySelectedRowAndLeavesTheOthers()
    {
        rig.Engine.Click(Row(8004).selectToggle!);
        rig.Engine.Click(Row(8002).deleteButton!);
        DeleteMessagesPanel popup = Popup();

        rig.Engine.Click(popup.deleteButton!);
        rig.Engine.StepFrames(30);

        // 8004 was selected and 8002 clicked, which leaves 8003. The rows and the player's own
        // conversations are both checked, since removing a row from view alone would not delete
        // anything.
        Assert.Equal([8003L], list.Rows.Select(row => row.Model!.conversation.Target).Where(Partners.Contains));
        Assert.Equal([8003L], rig.Player.GetConversations().Select(c => c.Target).Where(Partners.Contains));
    }
}
