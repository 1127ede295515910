using System.Numerics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Lite;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>The place a guide takes the camera to, with no city shown.</summary>
public sealed class TutorialUtilsTests
{
    // Without a city's structures there is nothing to step aside from: the tile as asked, on the ground whatever the height asked.
    [Fact]
    public void WithoutACityTheTargetIsTheTileOnTheGround()
    {
        Assert.Null(StructureController.Instance);

        TargetTileInfo target = TutorialUtils.GetStructureTargetLocation(StructureType.Farm, new RealmVectorStruct(3, 4), 2f);

        Assert.Equal(new TargetTileInfo(new RealmVectorStruct(3, 4), new Vector3(30f, 0f, 40f)), target);
    }
}
