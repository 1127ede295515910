/*
 * Fills a GraphicsSettings one part at a time from the store and a preset. Each public method
 * wraps its preset part in a fresh GraphicsSettings, so that the shared DefaultPart can read it
 * through the same field accessors it uses on the target.
 */
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

// The device defaults of a first start, part by part: a stored option keeps its value, any other takes the preset's.
public static class StoredGraphicsDefaults
{
    public static void DefaultDisplaySettings(ManagerGraphicsSettings stored, GraphicsSettingsDisplay preset, GraphicsSettings settings, ref bool hasChanged) =>
        DefaultPart(stored, "display", new GraphicsSettings { display = preset }, settings, ref hasChanged);

    public static void DefaultEngineSettings(ManagerGraphicsSettings stored, GraphicsSettingsEngine preset, GraphicsSettings settings, ref bool hasChanged) =>
        DefaultPart(stored, "engine", new GraphicsSettings { engine = preset }, settings, ref hasChanged);

    public static void DefaultFrameworkSettings(ManagerGraphicsSettings stored, GraphicsSettingsFramework preset, GraphicsSettings settings, ref bool hasChanged) =>
        DefaultPart(stored, "framework", new GraphicsSettings { framework = preset }, settings, ref hasChanged);

    public static void DefaultPostProcessing(ManagerGraphicsSettings stored, GraphicsSettingsPostProcess preset, GraphicsSettings settings, ref bool hasChanged) =>
        DefaultPart(stored, "postProcess", new GraphicsSettings { postProcess = preset }, settings, ref hasChanged);

    /// <summary>
    /// Changes only the given settings and the flag, and writes nothing to the store. Fields of
    /// other parts are skipped, so calls for different parts can fill the same settings in any
    /// order.
    /// </summary>
    private static void DefaultPart(ManagerGraphicsSettings stored, string part, GraphicsSettings preset, GraphicsSettings settings, ref bool hasChanged)
    {
        foreach (GraphicsField field in ManagerGraphicsSettings.Fields)
        {
            if (field.Part != part)
            {
                continue;
            }

            if (stored.IsSaved(field.Key))
            {
                field.Set(settings, stored.Read(field));
            }
            else
            {
                field.Set(settings, field.Get(preset));
                // Only ever raised, so one flag can run through several calls. It is set even when
                // the preset's value equals what settings already held.
                hasChanged = true;
            }
        }
    }
}
