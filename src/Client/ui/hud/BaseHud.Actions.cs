using Zorvikar.Client.Ui.Hud.Actions;

namespace Zorvikar.Client.Ui.Hud;

public partial class BaseHud
{
    private CityViewActionsPanel? cityViewActionsPanel;

    /// <summary>The radial panel over the city's selection, made on first need.</summary>
    public CityViewActionsPanel GetCityViewActionsPanel()
    {
        if (!Zorvikar.Engine.EngineObject.IsAlive(cityViewActionsPanel))
        {
            cityViewActionsPanel = CityViewActionsPanel.GetOrCreate(SceneObject);
        }

        return cityViewActionsPanel!;
    }
}
