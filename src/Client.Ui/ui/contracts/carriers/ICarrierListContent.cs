namespace Zorvikar.Client.Ui.Contracts.Carriers;

/// <summary>The carrier list's window content, which the city's action panel opens on one race: its carriers owned and recruitable.</summary>
public interface ICarrierListContent
{
    /// <summary>Readies the list on the pellans.</summary>
    void PellanInit();

    /// <summary>Readies the list on the zuvoravs.</summary>
    void ZuvoravInit();
}
