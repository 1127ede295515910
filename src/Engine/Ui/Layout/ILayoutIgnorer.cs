namespace Zorvikar.Engine.Ui.Layout;

/// <summary>Lets a node opt out of its parent group's layout.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
