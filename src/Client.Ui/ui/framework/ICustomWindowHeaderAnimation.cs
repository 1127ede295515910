using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>What the overlay transitions move and fade: the content container and the header and content canvas groups.</summary>
public interface ICustomWindowHeaderAnimation
{
    CanvasGroup? GetContentCanvasGroup();

    Transform? GetContentContainer();

    CanvasGroup? GetHeaderCanvasGroup();
}
