using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Content windows kept by the instance id of the content panel each one holds.</summary>
public abstract class GameWindowPool
{
    public abstract void OnWindowActivated(ContentWindow window);

    public abstract void OnWindowDeactivated(ContentWindow window);

    public abstract bool OnWindowRemoved(ContentWindow window);

    public abstract int Count();

    public abstract ContentWindow? Get(int uniqueId);

    public abstract ContentWindow CreateWindow(WindowCreateDelegate createDelegate, ContentPanel? content);

    public ContentWindow? Get(ContentPanel contentPanel) => Get(contentPanel.InstanceId);

    /// <summary>The instance id of the window's content panel; -1 when it has none.</summary>
    public static int GetInstanceId(ContentWindow window) =>
        window.GetContentPanel() is { } content && !content.IsDestroyed ? content.InstanceId : EngineObject.NoInstanceId;

    protected static void CheckContent(ContentPanel? content)
    {
        if (content == null || content.IsDestroyed)
        {
            throw new NullReferenceException("Content Panel is null or destroyed");
        }
    }

    /// <summary>One pooled window with whether it is shown and when that last changed (engine seconds; 0 until then).</summary>
    public sealed class GameWindowState
    {
        public GameWindowState(ContentWindow window)
        {
            this.window = window;
        }

        public ContentWindow window { get; }

        public bool active { get; set; }

        public double lastActiveTime { get; set; }
    }
}
