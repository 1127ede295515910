/*
 * Tests what the model stage of the carrier overview shows when no model catalogue is present. The
 * stage asks the window factory for placeholder figures, so the case with one served must load the
 * golem and the case without must leave both the object and the remembered subtype null.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Carriers.Overview;

/// <summary>The carrier overview's model stage in a scene without the model catalogue.</summary>
public sealed class CarrierDisplayPlaceholderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutTheCatalogueTheStageShowsTheBattlesPlaceholderFighterOrNothingWhereNoneIsServed(bool served)
    {
        using var rig = new GameWindowRig();
        if (served)
        {
            // Registered before the stage is made and initialised, so the figures can be found
            // when it looks for a model.
            rig.Factory.SetEntry<IPlaceholderFigures>(new PlaceholderFigures());
        }

        CarrierDisplay3DComponent stage = new SceneObject("Stage").AddComponent<CarrierDisplay3DComponent>();
        stage.Init(new Carrier("carrier", "golem"), null);
        rig.Engine.Step();

        Assert.Equal(served, stage.currentCharacterObject != null);
        // The subtype is recorded only along with a figure, so an empty stage does not claim to
        // have loaded the golem.
        Assert.Equal(served ? "golem" : null, stage.loadedCarrierSubtype);
    }
}
