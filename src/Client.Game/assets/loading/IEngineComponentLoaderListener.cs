namespace Zorvikar.Client.Assets.Loading;

/// <summary>Told when a component loader has made its copy.</summary>
public interface IEngineComponentLoaderListener<T>
    where T : Zorvikar.Engine.Component
{
    void OnTargetEngineComponentInstantiated(EngineComponentLoader<T> loader, T instance);
}
