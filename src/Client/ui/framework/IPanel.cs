namespace Zorvikar.Client.Ui.Framework;

/// <summary>A panel on an activity's stack.</summary>
public interface IPanel
{
}
