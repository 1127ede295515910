/*
 * Checks what avatar models report when data is missing: models built on null give zeros, no admin
 * badge and a null title instead of throwing, and a unit group without an owner icon borrows one
 * from its units.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Avatars;

public sealed class PlayerAvatarModelTests
{
    public static TheoryData<IPlayerAvatarModel> ModelsWithoutASource =>
    [
        new PlayerModel(null),
        new AllianceHelpRequestModel(null),
        new MarchDestinationPlayerModel(null),
        new RallyPlayerModel(null),
        new UnitGroupModel(null),
    ];

    [Theory]
    [MemberData(nameof(ModelsWithoutASource))]
    public void AModelWithoutItsSourceShowsNoIconNoVipLevelAndNoBadges(IPlayerAvatarModel model) =>
        Assert.Equal((0, 0, false, (string?)null), (model.Icon, model.DisplayVipLevel, model.IsAdmin, model.TitleSubtype));

    [Fact]
    public void AUnitGroupWithoutAnOwnerIconShowsItsFirstUnitsIcon()
    {
        // An owner icon of -1 counts as none, so the 7 of the added unit shows through.
        var group = new UnitGroup(new UnitGroupMold { _owner_icon = -1 });
        group.GetUnits().Add(new Unit("unit", "infantry") { NetworkOwnerIcon = 7 });

        Assert.Equal(7, new UnitGroupModel(group).Icon);
    }
}
