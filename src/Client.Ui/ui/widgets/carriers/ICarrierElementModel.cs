namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>What a list element shows of one carrier.</summary>
public interface ICarrierElementModel
{
    long Id { get; }

    string? Subtype { get; }

    int Level { get; }

    int Rank { get; }

    int MaxRank { get; }

    /// <summary>The subtype of the carrier's battle-role tag, "role_dps" without one.</summary>
    string MinigameRole { get; }

    CarrierListElementState State { get; }

    event Action? StateChanged;
}
