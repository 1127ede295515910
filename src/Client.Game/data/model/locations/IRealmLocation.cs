namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>Anything that stands on one tile of a realm: its kind, its tile and its unique id.</summary>
public interface IRealmLocation
{
    RealmLocationType GetLocationType();

    int GetX();

    int GetY();

    long GetUniqueId();
}
