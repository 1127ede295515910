namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "location_category" client documents, which never become runtime objects.</summary>
public sealed class LocationCategoryClientCreator : MoldCreator<LocationCategoryClient>
{
    public LocationCategoryClientCreator()
        : base("location_category")
    {
    }

    public override LocationCategoryClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
