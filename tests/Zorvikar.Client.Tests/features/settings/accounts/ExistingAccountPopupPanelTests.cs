/*
 * Fills the existing-account pop-up with literal account fields on a sprite fixture and checks its
 * linked side, once with a portrait number that resolves to a sprite and once with one that does
 * not.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Tests.Assets.Sprites;

namespace Zorvikar.Client.Tests.Features.Settings.Accounts;

/// <summary>The existing-account pop-up filled from a register answer's fields, over the shipped portraits (numbers 0 to 4).</summary>
public sealed class ExistingAccountPopupPanelTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Portrait 4 gives avatar_5, since the number counts from zero; 12 lies past the shipped
    /// portraits 0 to 4 and has no sprite.
    /// </summary>
    [Theory]
    [InlineData(4, "avatar_5")]
    [InlineData(12, null)]
    public void TheLinkedSideShowsTheAnswersHeadquartersLevelAndItsPortraitOrNoneWhenItIsNotFound(int portrait, string? sprite)
    {
        rig.Registry(SpriteResourceUtils.AvatarPortraits);
        ExistingAccountPopupPanel popup = ExistingAccountPopupPanel.Blueprint.Instantiate();
        popup.SceneObject.SetActive(true);

        // The literal 12 is the headquarters level, unrelated to the portrait 12 of the second
        // case.
        popup.Init(null, "match-code", "Marta", 52_000, 12, portrait, SocialLinkType.FacebookMobile);
        rig.Frames();

        Assert.Equal(("Marta", "HQ 12", portrait), (popup.linked!.nameText!.Text, popup.linked.hqText!.Text, popup.linked.icon));
        // An unknown portrait keeps its number in icon; the image alone loses its sprite and is
        // disabled.
        Assert.Equal((sprite, sprite != null), (popup.linked.avatar!.Sprite?.Name, popup.linked.avatar.Enabled));
        Assert.Equal((true, true, false), (popup.linked.button!.Interactable, popup.current!.button!.Interactable, popup.loadingSpinner!.SceneObject.ActiveSelf));
    }
}
