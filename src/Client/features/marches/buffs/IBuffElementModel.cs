/*
 * Carries a badge's category and texts; its equality decides which badges
 * MarchBuffsContainer.RemoveBuff destroys.
 */
namespace Zorvikar.Client.Features.Marches;

/// <summary>What one buff badge shows.</summary>
public interface IBuffElementModel : IEquatable<IBuffElementModel>
{
    BuffCategory BuffCategory { get; }

    string? Subtype { get; }

    string? TranslatedName { get; }

    string? FormattedValue { get; }
}
