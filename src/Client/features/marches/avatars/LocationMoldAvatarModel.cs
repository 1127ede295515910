using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The avatar of a map location's document: its picture and its level.</summary>
public sealed class LocationMoldAvatarModel(LocationMold locationMold) : ILocationAvatarModel
{
    public LocationMold LocationMold { get; } = locationMold;

    public string? Subtype => LocationMold.GetDocumentSubtype();

    public int Level => LocationMold.level;

    public bool IsCity => false;
}
