/*
 * Ties the "alliance_cache_level" type text to a factory for blank documents and to the conversion
 * into the model class.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance_cache_level" documents and turns them into <see cref="AllianceCacheLevel"/> objects.</summary>
public sealed class AllianceCacheLevelMoldCreator : MoldCreator<AllianceCacheLevelMold>
{
    public AllianceCacheLevelMoldCreator()
        : base("alliance_cache_level")
    {
    }

    public override AllianceCacheLevelMold Create() => new();

    /// <summary>
    /// The inner cast throws InvalidCastException for a document that is not an
    /// AllianceCacheLevelMold.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (AllianceCacheLevel?)(AllianceCacheLevelMold?)mold;
}
