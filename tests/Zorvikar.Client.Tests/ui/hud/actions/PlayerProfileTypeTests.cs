using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Hud.Actions.Windows;

namespace Zorvikar.Client.Tests.Ui.Hud.Actions;

/// <summary>
/// How the viewer (7001, realm 3, alliance 501) stands to the player another profile shows, and the actions that
/// profile offers: a member of the same alliance in the same realm is an ally, anyone else in an alliance an enemy,
/// the rest neutral; an ally may also be reinforced, traded with and gone to; the viewer's own profile offers nothing.
/// </summary>
public sealed class PlayerProfileTypeTests
{
    private static Player Someone(long uid, long realm, long alliance) => new(new PlayerMold { uid = uid, realm_uid = realm, allianceUid = alliance });

    public static TheoryData<long, long, long, PlayerProfileType> Players => new()
    {
        { 7002, 3, 501, PlayerProfileType.Ally },
        { 7002, 4, 501, PlayerProfileType.Enemy },
        { 7002, 3, 502, PlayerProfileType.Enemy },
        { 7002, 3, -1, PlayerProfileType.Neutral },
        { 7002, 4, -1, PlayerProfileType.Neutral },
        { 7001, 3, 501, PlayerProfileType.Self },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void TheProfileTypeFollowsRealmAndAlliance(long uid, long realm, long alliance, PlayerProfileType expected)
    {
        Player viewer = Someone(7001, 3, 501);

        Assert.Equal(expected, PlayerProfilePopupPanel.GetProfileType(viewer, Someone(uid, realm, alliance)));
    }

    [Theory]
    [InlineData(PlayerProfileType.Enemy)]
    [InlineData(PlayerProfileType.Neutral)]
    public void AnotherPlayersProfileOffersMessageReportAndBlockInThatOrder(PlayerProfileType type) =>
        Assert.Equal(
            [ProfileActionButtonType.SendMessage, ProfileActionButtonType.ReportUser, ProfileActionButtonType.BlockUser],
            PlayerProfilePopupPanel.GetProfileActionButtons(type));

    [Fact]
    public void AnAllysProfileOffersSixActionsWithGoToLast() =>
        Assert.Equal(
            [
                ProfileActionButtonType.Reinforce, ProfileActionButtonType.Trade, ProfileActionButtonType.SendMessage,
                ProfileActionButtonType.ReportUser, ProfileActionButtonType.BlockUser, ProfileActionButtonType.GoTo,
            ],
            PlayerProfilePopupPanel.GetProfileActionButtons(PlayerProfileType.Ally));

    [Fact]
    public void TheViewersOwnProfileOffersNothing() => Assert.Empty(PlayerProfilePopupPanel.GetProfileActionButtons(PlayerProfileType.Self));
}
