using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The recall page's list: the troops in the bunker, each offered whole.</summary>
public sealed class BunkerRecallContainer : BaseBunkerContainer
{
    public static readonly Blueprint<BunkerRecallContainer> Blueprint = BunkerContainerParts.Create<BunkerRecallContainer>("Bunker Recall Container");

    public override void ListTroops(Data.Model.Cities.City? city) => ShowTroops(city, HomeBunker(city)?.Units ?? [], false);
}
