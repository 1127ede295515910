using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>A column's header: its button sorts the column, and it shows whether and how the column is sorted.</summary>
public abstract class GUITableHeaderEntry : Component
{
    public Button? button { get; set; }

    public abstract void OnHeaderSelect(bool sortAscending);

    public abstract void OnHeaderDeselect();
}
