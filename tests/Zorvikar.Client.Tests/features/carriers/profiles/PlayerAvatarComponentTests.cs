/*
 * Checks what a player avatar shows after Init: its level badge, edit control, portrait and
 * response to presses. Place builds the avatar on the canvas of the shared AllianceWindowRig, and
 * the test then calls Init with a model and a display type before it reads or clicks anything. The
 * last test goes through a gift row instead, because there the badge lies over a larger target
 * that must get the press. Tooltips are read from a static controller, so Dispose resets it as
 * well as the rig.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers.Profiles;

/// <summary>What the avatar shows for each display type and each kind of record it pictures.</summary>
public sealed class PlayerAvatarComponentTests : IDisposable
{
    private readonly AllianceWindowRig rig = new();

    public void Dispose()
    {
        // The controller is reached through a static instance that outlives the rig, so a tooltip
        // left open here could be found by a later test.
        TooltipController.Instance.Reset();
        rig.Dispose();
    }

    /// <summary>
    /// The columns are the record to picture, the display type, the expected level text and whether
    /// editing is offered. A null level means the badge must be hidden, not blank.
    /// </summary>
    public static TheoryData<string, AvatarDisplayType, string?, bool> Cases => new()
    {
        { "another player of level 12", AvatarDisplayType.LevelOnly, "12", false },
        { "another player of level 12", AvatarDisplayType.None, null, false },
        { "another player of level 12", AvatarDisplayType.TitleOnly, null, false },
        { "another player of level 12", AvatarDisplayType.FullDisplay, "12", true },
        { "a rally", AvatarDisplayType.LevelOnly, null, false },
        { "a help request", AvatarDisplayType.LevelAndTitle, null, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBadgeShowsTheModelsOwnLevelWhenItHasOneAndOnlyTheFullDisplayEdits(string record, AvatarDisplayType type, string? level, bool edits)
    {
        PlayerAvatarComponent avatar = Place();
        // Names matched by neither of the first two arms become a player, whose core_level of 12
        // is where the expected "12" comes from.
        IPlayerAvatarModel model = record switch
        {
            "a rally" => new RallyPlayerModel(null),
            "a help request" => new AllianceHelpRequestModel(new AllianceHelpRequest("alliance_help_request", "item") { PlayerIcon = 4 }),
            _ => new PlayerModel(rig.World.Parse("""{"type": "player", "subtype": "player", "uid": 7, "core_level": 12, "player_icon": 4}""")),
        };

        avatar.Init(avatar.Context, model, type);

        Assert.Equal(level != null, avatar.levelContainer!.ActiveSelf);
        // With a null level both sides become the empty string, so the text is compared only when
        // the badge is showing.
        Assert.Equal(level ?? string.Empty, level == null ? string.Empty : avatar.level!.Text);
        Assert.Equal(edits, avatar.editContainer!.ActiveSelf);
        Assert.Equal(model.Icon, avatar.portraitId);
    }

    [Fact]
    public void TheFullDisplaysLevelBadgeExplainsTheLevel()
    {
        PlayerAvatarComponent avatar = Place();
        avatar.Init(null, new PlayerModel(rig.World.Parse("""{"type": "player", "subtype": "player", "uid": 7, "core_level": 3}""")), AvatarDisplayType.FullDisplay);

        rig.Engine.Click(avatar.levelInfoButton!);

        Assert.Equal("The hero's level.", TooltipController.Instance.GetTooltipInstance()?.contentText?.Text);
    }

    // Only the full display explains the level: elsewhere the badge was still a button that did nothing when pressed.
    [Theory]
    [InlineData(AvatarDisplayType.LevelOnly)]
    [InlineData(AvatarDisplayType.LevelAndTitle)]
    public void ABadgeThatExplainsNothingTakesNoPress(AvatarDisplayType type)
    {
        PlayerAvatarComponent avatar = Place();
        avatar.Init(null, new PlayerModel(rig.World.Parse("""{"type": "player", "subtype": "player", "uid": 7, "core_level": 3}""")), type);
        rig.Engine.Step();

        Assert.True(avatar.levelContainer!.ActiveInHierarchy);
        // WhyNotClickable returns a reason, so a non-null result means the press is refused even
        // though the badge is visible.
        Assert.NotNull(rig.Engine.WhyNotClickable(avatar.levelInfoButton!));
    }

    // The badge sat over a gift row's lower middle and kept a press there from choosing the member.
    [Fact]
    public void APressOnAGiftRowsLevelBadgeChoosesTheMember()
    {
        GiftAllyComponent row = AllianceItemsWindowsBlueprints.AllyRow.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        row.SceneObject.SetActive(true);
        GiftAllyComponent? chosen = null;
        row.Init(null, rig.World.Parse("""{"type": "player", "subtype": "player", "uid": 7, "core_level": 3}"""), picked => chosen = picked);
        rig.Engine.Step();

        // The press is made by window coordinates, not by naming a button, so it lands on whatever
        // takes input at the badge's position. That is what shows the badge letting it through to
        // the row.
        System.Numerics.Vector2 badge = rig.Engine.WindowPointOf(row.avatarComponent!.levelContainer!.Transform);
        rig.Engine.ClickAt(badge.X, badge.Y);

        Assert.Same(row, chosen);
    }

    private PlayerAvatarComponent Place()
    {
        PlayerAvatarComponent avatar = PlayerAvatarComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        avatar.SceneObject.SetActive(true);
        // One frame runs after activation, so the avatar is live in the scene before a test calls
        // Init.
        rig.Engine.Step();
        return avatar;
    }
}
