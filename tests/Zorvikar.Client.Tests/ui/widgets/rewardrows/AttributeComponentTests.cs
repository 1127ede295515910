/*
 * Checks that both SetAttribute overloads, for a document mold and for a model attribute, show the
 * value, and that a zero makes the row remove itself.
 */
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Tests.Ui.Widgets.RewardRows;

public sealed class AttributeComponentTests : IDisposable
{
    private readonly ModelWorld world = new("{}");
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The model overload groups thousands (1,500) and the mold overload does not (1500). With 0
    /// the method returns false and the row goes, yet its label has been set to 0 by then.
    /// </summary>
    [Theory]
    [InlineData(false, 1500, "1,500", true)]
    [InlineData(false, 0, "0", false)]
    [InlineData(true, 1500, "1500", true)]
    [InlineData(true, 0, "0", false)]
    public void AnAttributeWithNothingToShowRemovesItsRow(bool fromDocument, int value, string shown, bool kept)
    {
        var row = Row();

        bool result = fromDocument
            ? row.SetAttribute(new AttributeMold { subtype = "attack", value = value })
            : row.SetAttribute(new Attribute("attribute", "attack") { Value = value });
        // The step lets the removal complete before the row is checked for being alive; the
        // label's text can still be read afterwards.
        engine.Step();

        Assert.Equal(kept, result);
        Assert.Equal(shown, row.attributeValue!.Text);
        Assert.Equal(kept, EngineObject.IsAlive(row.SceneObject));
    }

    private static AttributeComponent Row()
    {
        var row = new SceneObject("attribute").AddComponent<AttributeComponent>();
        row.attributeName = UiObjects.Create<Label>("name", row.Transform);
        row.attributeValue = UiObjects.Create<Label>("value", row.Transform);
        return row;
    }
}
