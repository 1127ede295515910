namespace Zorvikar.Client.Ui.Contracts.WorldMap;

/// <summary>A feature's window content about one realm, which the HUD's map buttons open on the realm being viewed.</summary>
public interface IRealmContent
{
    void Init(long realm, string? realmSubtype);
}
