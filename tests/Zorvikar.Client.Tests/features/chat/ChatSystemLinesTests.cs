using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The alliance's notices in the chat window of a member (uid 1) of alliance 9 "ABC": in the alliance room each row
/// carries the alliance's emblem, and a rally notice a button under its text that opens the alliance's rally list.
/// </summary>
public sealed class ChatSystemLinesTests : IDisposable
{
    private static readonly ChatRoom AllianceRoom = new(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, AllianceWindowRig.AllianceUid, 9501);
    private static readonly ChatRoom RealmRoom = new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77);

    private const string Rally = """{"source": "rally", "player_name": "Ava", "player_uid": 40, "seconds": 300, "target_x": 120, "target_y": 45}""";
    private const string Join = """{"source": "join", "player_name": "Bo", "player_uid": 41}""";
    private const string Attacked = """{"subtype": "alliance_notification", "sent_ts": 100, "data": {"source": "attacked", "owner_name": "Cy", "target_owner_name": "Bo"}}""";

    private readonly AllianceWindowRig rig = new();
    private readonly ChatExpandedTextAreaPanel list;

    public ChatSystemLinesTests()
    {
        ChatExpandedPanel panel = ChatExpandedPanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        panel.SceneObject.SetActive(true);
        panel.channelState!.SceneObject.SetActive(true);
        list = panel.channelState.channelPanel!.messagesPanel!;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ARallyNoticesButtonOpensTheAlliancesRallyList()
    {
        MessageViewChat row = Show(AllianceRoom, Rally);
        MessageViewSystemOptional extras = row.systemOptionalComponent!;

        Assert.True(extras.actionButtonContainer!.ActiveInHierarchy);
        Assert.Equal(ChatUIDefines.JoinRallyButton, extras.actionButtonText!.Text);
        rig.Engine.Click(extras.actionButton!);
        rig.Engine.StepFrames(3);

        var rallies = Assert.IsType<AllianceRallyPanel>(ActivityUtils.GetActivePanel());
        Assert.Same(rig.Alliance, rallies.alliance);
    }

    // Every row starts without a button: a row that showed a rally and is given another notice hides it again.
    [Theory]
    [InlineData(Join)]
    [InlineData(Attacked)]
    public void OnlyARallyNoticeShowsTheButton(string notice)
    {
        MessageViewChat row = Show(AllianceRoom, Rally);

        row.Init(new ChatModel(Notice(2, notice), ChatSourceType.System, AllianceRoom), list.chatPresenterSystem, null);

        Assert.False(row.systemOptionalComponent!.actionButtonContainer!.ActiveSelf);
    }

    // Outside the alliance room the emblem's place goes too, so that the notice is centred on the whole row.
    [Fact]
    public void InTheAllianceRoomANoticeShowsTheAlliancesEmblemAndInARealmRoomNone()
    {
        MessageViewSystemOptional extras = Show(AllianceRoom, Join).systemOptionalComponent!;

        Assert.True(extras.AllianceEmblem!.SceneObject.ActiveInHierarchy);
        Assert.Equal(EmblemData.Create(rig.Alliance.Icon), extras.AllianceEmblem.shown);

        MessageViewChat realmRow = Show(RealmRoom, Join);
        Assert.False(realmRow.systemOptionalComponent!.AllianceEmblem is { SceneObject.ActiveSelf: true });
        Assert.False(realmRow.systemOptionalComponent.iconTransform!.SceneObject.ActiveSelf);
    }

    // A rally notice and a notice of an ally's march keep room for a button under their text; a member's joining does not.
    [Theory]
    [InlineData(Rally, true)]
    [InlineData(Attacked, true)]
    [InlineData(Join, false)]
    [InlineData("not a notice", false)]
    public void TheEstimateKeepsRoomForTheButtonOfANoticeThatHasOne(string notice, bool button)
    {
        ChatPresenterSystem presenter = list.chatPresenterSystem;
        MessageViewChat measuring = MessageViewChat.SystemBlueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        ChatLine line = Notice(1, notice);
        measuring.contentText!.Text = string.Empty;

        float text = ChatPresenter.MeasureText(measuring.contentText, presenter.GetMessageContent(new ChatModel(line, ChatSourceType.System, AllianceRoom), null),
            presenter.defaultTextWidth, presenter.defaultTextHeight);
        float estimate = presenter.EstimateHeight(new ChatModel(line, ChatSourceType.System, AllianceRoom), measuring);

        Assert.Equal(ChatPresenterSystem.ChatWouldActivateButton(line), button);
        Assert.Equal(presenter.baseChatHeight + text + presenter.footerPanelHeight + (button ? presenter.buttonContainerHeight : 0f), estimate);
    }

    private MessageViewChat Show(ChatRoom room, string notice)
    {
        list.SetChatRoom(room);
        list.HandleChatPoll([Notice(1, notice)]);
        rig.Engine.StepFrames(3);
        return Assert.Single(list.Rows);
    }

    private static ChatLine Notice(long id, string content) => new(new ChatMold
    {
        id = id, sender = 0, content = content, display = (int)ChatDisplayType.System, language = "en-US", sent_ts = PlayerWorld.ServerTime,
    });
}
