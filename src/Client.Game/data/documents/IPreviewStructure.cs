namespace Zorvikar.Client.Data.Documents;

/// <summary>Something that can be previewed on the city grid before it is placed: a structure or a vanity structure.</summary>
public interface IPreviewStructure
{
    int GetWidth();

    int GetHeight();

    bool IsStructure();

    bool IsVanityStructure();

    bool IsPreview();

    string GetSubtype();
}
