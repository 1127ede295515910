using System.Collections;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Widgets.Extensions;

/// <summary>Preparing a carrier model and the scene light for display in a window.</summary>
public static class CharacterUIUtils
{
    public const float SceneLightFadeTime = 2.0f;
    public const float SceneLightFadeDelayTime = 1.0f;

    /// <summary>Only the player's human carriers have the base idle pose.</summary>
    public static bool HasBaseIdle(string? carrierSubtype) =>
        MoldManager.Get() is { } molds && molds.HasMold<CarrierMold>(carrierSubtype)
        && molds.GetMold<CarrierMold>(carrierSubtype).GetCategoryType() == CarrierCategoryType.Pellans;

    /// <summary>The node's render layer, and that of every node below it, depth first.</summary>
    public static void SetLayerRecursively(SceneObject? obj, int layerIndex)
    {
        if (obj == null)
        {
            return;
        }

        obj.Layer = layerIndex;
        foreach (SceneObject child in obj.Children)
        {
            SetLayerRecursively(child, layerIndex);
        }
    }

    /// <summary>The light goes dark, then after a second comes up to its intensity over two seconds.</summary>
    public static IEnumerator CharacterSceneIntroRoutine(Light? sceneLight, float sceneLightIntensity)
    {
        if (sceneLight != null)
        {
            sceneLight.Intensity = 0f;
        }

        // The shared one-second wait: the delay is SceneLightFadeDelayTime.
        yield return EngineUtils.WaitOneSecond;
        if (EngineObject.IsAlive(sceneLight))
        {
            Light light = sceneLight;
            Tweens.To(() => light.Intensity, value => light.Intensity = value, sceneLightIntensity, SceneLightFadeTime).SetLink(light.SceneObject).Play();
        }
    }
}
