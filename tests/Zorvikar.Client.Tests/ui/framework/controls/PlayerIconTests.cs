/*
 * Checks that a player icon draws its frame and portrait only once their sprites have arrived, and
 * that a failed request leaves the earlier portrait alone. SetPlayerIcon starts the requests and
 * rig.Frames lets them finish, so assertions come after both. The sprite maps a test needs must be
 * registered through the rig before the id is set.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

public sealed class PlayerIconTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheIconShowsTheFrameAndThePortraitOfTheId()
    {
        rig.Registry(SpriteResourceUtils.AvatarPortraits, SpriteResourceUtils.PanelElements);
        PlayerIcon icon = PlayerIcon.IconBlueprint.Instantiate();
        icon.SceneObject.SetActive(true);

        icon.SetPlayerIcon(4);
        rig.Frames();
        Assert.NotNull(icon.playerIconFrame!.Sprite);
        Assert.True(icon.playerIconFrame.Enabled);
        // The portrait's number is one above the id: id 4 gives "avatar_5".
        Assert.Equal("avatar_5", icon.playerIcon!.Sprite!.Name);
        Assert.True(icon.playerIcon.Enabled);
    }

    // Neither the frame nor the portrait is drawn before its picture has come: a plain white square stood there.
    [Fact]
    public void WithoutItsPicturesTheIconDrawsNothing()
    {
        PlayerIcon icon = PlayerIcon.IconBlueprint.Instantiate();
        icon.SceneObject.SetActive(true);

        // No sprite map is registered here, so neither request can deliver a picture and both
        // images must stay disabled.
        icon.SetPlayerIcon(4);
        rig.Frames();

        Assert.Equal((false, false), (icon.playerIconFrame!.Enabled, icon.playerIcon!.Enabled));
    }

    [Fact]
    public void AFailedPortraitRequestKeepsThePortraitShown()
    {
        rig.Registry(SpriteResourceUtils.AvatarPortraits, SpriteResourceUtils.PanelElements);
        PlayerIcon icon = PlayerIcon.IconBlueprint.Instantiate();
        icon.SceneObject.SetActive(true);
        icon.SetPlayerIcon(4);
        rig.Frames();

        // No portrait answers to this id, so the sprite from id 4 must remain, still enabled.
        icon.SetPlayerIcon(9_999);
        rig.Frames();

        Assert.Equal("avatar_5", icon.playerIcon!.Sprite!.Name);
        Assert.True(icon.playerIcon.Enabled);
    }
}
