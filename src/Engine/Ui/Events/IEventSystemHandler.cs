namespace Zorvikar.Engine.Ui.Events;

/// <summary>Marks a component that receives events of the event system; each event kind has its own interface.</summary>
public interface IEventSystemHandler
{
}
