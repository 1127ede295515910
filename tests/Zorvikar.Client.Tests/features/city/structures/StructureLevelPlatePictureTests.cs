using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

/// <summary>The level badge's plate over the shipped atlases.</summary>
public sealed class StructureLevelPlatePictureTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();
    private readonly PlayerWorld world = new("""{"structure": {"_subtypes": {"barracks": {"levels": [{"subtype": "barracks_0"}, {"subtype": "barracks_1"}, {"subtype": "barracks_2"}]}}}}""");

    public void Dispose()
    {
        world.Dispose();
        rig.Dispose();
    }

    // The plate was a plain square of the look's tint, drawn so wherever the level it carries was not (off the edge
    // of the screen, or empty for an abandoned structure): it is the chip, in that tint, hidden until it has come, and
    // a badge's refresh keeps it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0)]
    public void ThePlateIsTheChipInTheLooksTintAndStaysSoWhenTheBadgeRefreshes(int level)
    {
        StructureLevelCanvas badge = StructureLevelCanvas.Blueprint.Instantiate(new SceneObject("Structure"));
        Assert.False(badge.levelBackground!.Enabled && badge.levelBackground.Sprite == null, "the plate is drawn before its picture has come");

        Assert.True(rig.Engine.StepUntil(() => badge.levelBackground.Sprite != null, maxFrames: 30), "the plate's picture");
        badge.SetStructure(Barracks(level));
        rig.Engine.Step();

        Assert.Equal(MarkSprites.Chip, badge.levelBackground.Sprite?.Name);
        Assert.True(badge.levelBackground.Enabled);
        Assert.Equal(level <= 1 ? badge.activeColor : badge.inactiveColor, badge.levelBackground.Color);
    }

    // Level 1 of 2 can grow; level 2 is the top; level 0 is abandoned and waits for its claim.
    private Zorvikar.Client.Data.Model.Cities.Structure Barracks(int level)
    {
        string barracks = $$"""{"subtype": "barracks", "uid": 2, "level": {{level}}, "x": 0, "y": 0, "width": 2, "height": 2}""";
        var cities = """[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [""" + barracks + "]}]";
        return world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))).GetHome()!.GetStructures().Single();
    }
}
