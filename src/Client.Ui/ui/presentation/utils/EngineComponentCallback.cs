using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>A callback kept together with the component that owns it, so the holder can skip it once the owner is gone.</summary>
public readonly struct EngineComponentCallback<T>(Component engineComponent, Action<T> callback)
{
    public readonly Component engineComponent = engineComponent;
    public readonly Action<T> callback = callback;
}
