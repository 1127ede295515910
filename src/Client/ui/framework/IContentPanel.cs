using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A panel shown inside a window.</summary>
public interface IContentPanel
{
    /// <summary>The transform under which the panel's placeholders and bodies are made.</summary>
    Transform GetTransform();
}
