using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The exchangeable screen inside a content window.</summary>
public interface IContentPanel
{
    Window? GetWindow();

    void SetWindow(Window? window);

    /// <summary>The transform under which the panel's placeholders and bodies are made.</summary>
    Transform GetTransform();
}
