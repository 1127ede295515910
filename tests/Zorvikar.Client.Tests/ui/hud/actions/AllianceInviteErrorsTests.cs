using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Hud.Actions.Windows;

namespace Zorvikar.Client.Tests.Ui.Hud.Actions;

/// <summary>Why the player cannot invite another player: one text for each refusal, none for success or an unknown value.</summary>
public sealed class AllianceInviteErrorsTests
{
    [Theory]
    [InlineData(1, "alliance_invite_source_player_error")]
    [InlineData(2, "alliance_invite_target_error")]
    [InlineData(3, "alliance_invite_alliance_error")]
    [InlineData(4, "alliance_invite_permission_warning")]
    [InlineData(5, "alliance_server_fail_already_invited")]
    [InlineData(6, "alliance_invite_declined_warning")]
    [InlineData(7, "alliance_closed_warning")]
    [InlineData(8, "alliance_max_invites")]
    [InlineData(9, "alliance_different_region_invite")]
    [InlineData(0, "")]
    [InlineData(42, "")]
    public void EachRefusalHasItsTextAndSuccessOrAnUnknownValueNone(int result, string key)
    {
        // Without language files a text reads as its key.
        Assert.Equal(key, AllianceInviteErrors.GetInviteValidationString((AllianceInviteTask.ValidationResult)result));
    }
}
