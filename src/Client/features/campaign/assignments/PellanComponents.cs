using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Assignments;

/// <summary>One carrier slot of the assignment pop-up: its tile when it holds a carrier, its empty look when not.</summary>
public sealed class PellanComponents
{
    public SceneObject? pellanObject { get; init; }

    public SceneObject? availablePellanObject { get; init; }

    public SceneObject? noPellanObject { get; init; }

    public AssignmentPellanElement? pellanElement { get; init; }

    /// <summary>The slot's press, over its filled and empty looks.</summary>
    public Button? slotButton { get; init; }

    /// <summary>The carrier the slot holds, or none.</summary>
    public Carrier? carrier { get; set; }
}
