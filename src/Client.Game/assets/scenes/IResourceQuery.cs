namespace Zorvikar.Client.Assets.Scenes;

/// <summary>Asks for resources by name and is told of each by its index.</summary>
public interface IResourceQuery<T>
{
    int ResourceCount { get; }

    string GetName(int index);

    void OnAssetFound(object? source, string name, int index, T? asset);

    void OnAssetNotFound(string name, string error);
}
