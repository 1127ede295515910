namespace Zorvikar.Client.Ui.Framework;

/// <summary>A window that hosts one content panel.</summary>
public class ContentWindow : IPanel
{
    public ContentWindow(IPanel? contentPanel)
    {
        ContentPanel = contentPanel;
    }

    public IPanel? ContentPanel { get; set; }

    /// <summary>The content panel as the asked type; null when it has none or another type.</summary>
    public T? GetContentPanel<T>()
        where T : class, IPanel => ContentPanel as T;
}
