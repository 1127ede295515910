using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>What the two pact lists do alike with their rows: shade them and take them down.</summary>
public static class PactRows
{
    /// <summary>Every background takes the palette's light or dark cell colour; nothing without a palette.</summary>
    public static void Shade(IEnumerable<Image?> backgrounds, bool light)
    {
        if (ColorUtils.GetPalette() is not { } palette)
        {
            return;
        }

        foreach (Image? background in backgrounds)
        {
            if (background != null)
            {
                background.Color = light ? palette.cellBackgroundLightColour.color : palette.cellBackgroundDarkColour.color;
            }
        }
    }

    /// <summary>Hides each row at once, since its destruction waits for the end of the frame, destroys it and empties the list.</summary>
    public static void DestroyAll<T>(List<T> rows)
        where T : Component
    {
        foreach (T row in rows)
        {
            row.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        rows.Clear();
    }
}
