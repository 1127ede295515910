namespace Zorvikar.Client.Data.Rules;

/// <summary>What the minute clock runs once a tick, on the main thread.</summary>
public interface IResourceGenerator
{
    void GenerateResources();
}
