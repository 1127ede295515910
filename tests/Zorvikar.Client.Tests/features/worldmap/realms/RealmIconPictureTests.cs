using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.WorldMap.Realms;

/// <summary>The realm windows' pictures of a realm over the shipped icons atlas.</summary>
public sealed class RealmIconPictureTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // The realm list's rows drew a plain blue square where the realm's picture belongs.
    [Fact]
    public void ARealmListRowShowsTheRealmPictureInItsOwnColours()
    {
        RealmViewComponent row = RealmViewComponent.Blueprint.Instantiate(new SceneObject("Realm List"));
        row.SceneObject.SetActive(true);
        Image icon = row.realmIcon!;

        Assert.True(rig.Engine.StepUntil(() => icon.Sprite != null, maxFrames: 30), "the realm's picture");
        Assert.Equal(RealmParts.RealmIcon, icon.Sprite!.Name);
        Assert.Equal(Color.White, icon.Color);
        Assert.Equal("Realm", PlaceholderWords.Current.WordOf(RealmParts.RealmIcon));
    }
}
