using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>The window content that calls a rally, which the HUD's rally helper opens on its target (with the player fought, when another's).</summary>
public interface IRallyContent
{
    void Init(RealmCity city, IPlayer? player);

    void Init(Location location, IPlayer? player);

    void Init(TerritoryNode node, IPlayer? player);
}
