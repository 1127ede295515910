using Zorvikar.Client.Features.City;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

/// <summary>The timer's plate holds the whole name of the job it times, however long, and keeps its size for a short one.</summary>
public sealed class StructureStatusPlateTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("Drill")]
    [InlineData("Recovery Center")]
    [InlineData("Recovery Center of the Northern Shore")]
    public void ThePlateHoldsTheWholeName(string name)
    {
        StructureStatusCanvas status = StructureStatusCanvas.Blueprint.Instantiate();
        status.progressContainer!.SetActive(true);
        status.statusText!.Text = name;

        status.FitPlate();
        engine.Step();

        var plate = (RectTransform)status.progressContainer.Transform;
        float inset = status.statusText.RectTransform.OffsetMin.X;
        Assert.True(status.statusText.PreferredWidth + 2f * inset <= plate.Rect.Width + 0.5f,
            $"\"{name}\" {status.statusText.PreferredWidth:0} wide on a plate {plate.Rect.Width:0} wide");
        Assert.True(plate.Rect.Width >= StructureStatusCanvas.ProgressWidth, "a short name keeps the plate's own width");
        Assert.Equal(StructureStatusCanvas.PlateHome, plate.AnchoredPosition);
    }

    // A tap on a timer's plate counted as one on the interface, so the structure it stood over could not be chosen
    // through it: nothing of the plate takes a press.
    [Fact]
    public void NothingOfThePlateTakesAPress()
    {
        StructureStatusCanvas status = StructureStatusCanvas.Blueprint.Instantiate();
        var graphics = new List<Zorvikar.Engine.Ui.Graphics.Graphic>();
        status.progressContainer!.GetComponentsInChildren(graphics, includeInactive: true);

        Assert.NotEmpty(graphics);
        Assert.Equal([], graphics.Where(graphic => graphic.RaycastTarget).Select(graphic => graphic.SceneObject.Name));
    }
}
