namespace Zorvikar.Client.Data.Documents;

/// <summary>A named amount with a modifier: stats and buffs, as documents and as runtime objects.</summary>
public interface IStat
{
    string Type { get; }

    string Subtype { get; }

    double StatValue { get; set; }

    double Modifier { get; set; }
}
