/*
 * Opens the roster in a rig built for each case and reads an icon's widgets to check how rank and
 * role are drawn. The icon is found by subtype, so its place in the list does not matter.
 */
using Zorvikar.Client.Features.Carriers.Icons;
using Zorvikar.Client.Ui.Widgets.Carriers;

namespace Zorvikar.Client.Tests.Features.Carriers;

/// <summary>The roster icon's rank stars and role, for an owned carrier of the rig's game.</summary>
public sealed class CarrierIconTests : IDisposable
{
    private CarrierWindowRig? rig;

    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData("sevra", 0, "off off")]
    [InlineData("sevra", 1, "on off")]
    [InlineData("sevra", 5, "on on")]
    [InlineData("grell", 3, "")]
    public void AnOwnedCarrierShowsAStarPlaceForEachRankLitUpToItsOwnAndOneWithoutRanksNone(string subtype, int rank, string stars)
    {
        rig = new CarrierWindowRig(CarrierWindowRig.Owned(subtype, 5, 1, rank));
        CarrierListPanelElement icon = rig.OpenRoster().GetCarrierElement(subtype)!;

        // A star counts as lit by its colour's alpha alone, so a dark star keeps its place in the
        // string: rank 1 of two gives "on off". Rank 5 lies past both stars and simply lights
        // them, and an icon without stars joins to "".
        Assert.Equal(stars, string.Join(" ", icon.iconComponents.Select(star => star.image!.Color.A > 0f ? "on" : "off")));
    }

    [Theory]
    [InlineData("sevra", 1)]
    [InlineData("grell", 0)]
    public void TheRoleTagChoosesTheRoleSpriteAndNoTagIsTheDamageRole(string subtype, int sprite)
    {
        rig = new CarrierWindowRig(CarrierWindowRig.Owned("sevra", 5, 1, 0) + ", " + CarrierWindowRig.Owned("grell", 6, 1, 0));
        CarrierListPanelElement icon = rig.OpenRoster().GetCarrierElement(subtype)!;

        Assert.Same(icon.roleSprites[sprite], icon.roleIcon!.Sprite);
    }
}
