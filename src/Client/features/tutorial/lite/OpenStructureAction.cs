using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Takes the city camera to a structure of the home city and opens one of its windows there.</summary>
public abstract class OpenStructureAction(Structure structure) : CityLiteAction
{
    public Structure structure { get; } = structure;

    public override bool IsDuplicate(LiteAction other) =>
        other is OpenStructureAction open ? ReferenceEquals(open.structure, structure) : ReferenceEquals(other, this);

    /// <summary>Also needs the structure standing in the city view.</summary>
    protected override bool Validate() => base.Validate() && CityStructureFocus.GetStructureInstance(structure) != null;

    protected override void Execute()
    {
        BaseHud.Instance?.HideCurrentActionPanel();
        GoToSteps.AwaitActivity(this, () =>
        {
            // The structure may have gone from the view while the windows were in the way.
            if (CityStructureFocus.GetStructureInstance(structure) is StructureInstance instance)
            {
                MoveCameraToSlot(instance);
            }
            else
            {
                Cancel();
            }
        });
    }
}
