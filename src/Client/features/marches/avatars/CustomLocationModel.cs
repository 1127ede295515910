namespace Zorvikar.Client.Features.Marches;

/// <summary>An avatar given by its parts.</summary>
public sealed class CustomLocationModel(string? subtype, bool isCity, int level) : ILocationAvatarModel
{
    public string? Subtype => subtype;

    public int Level => level;

    public bool IsCity => isCity;
}
