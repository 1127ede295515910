using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Tests.Features.Alliance.Help;

/// <summary>A member's row of the gift window with the shipped portraits: its left area is the member's portrait.</summary>
public sealed class GiftAllyRowPortraitTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // The row's left area stood empty: the portrait was made inside the row but never shown.
    [Fact]
    public void AMembersRowDrawsTheMembersPortraitOnceItHasCome()
    {
        rig.Registry(SpriteResourceUtils.AvatarPortraits, SpriteResourceUtils.PanelElements);
        GiftAllyComponent row = AllianceItemsWindowsBlueprints.AllyRow.Instantiate();
        row.SceneObject.SetActive(true);
        var member = new Player(new PlayerMold()) { UniqueId = 7002, PlayerIcon = 4 };

        row.Init(new EngineComponentContext(row, new AssetTrackerSet(row, isGlobal: false)), member, null);
        rig.Frames();

        var portrait = row.avatarComponent!.avatarIcon!;
        Assert.Equal(("avatar_5", true, true), (portrait.Sprite?.Name, portrait.Enabled, portrait.SceneObject.ActiveInHierarchy));
    }
}
