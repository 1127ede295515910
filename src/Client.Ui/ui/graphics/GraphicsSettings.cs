/*
 * Holds the graphics options in six mutable structs that can be replaced whole or field by field.
 * Equality is by value and comes in two widths: Equals covers all six parts, CompareQuality only
 * the display, engine, framework and post-processing ones. The hash follows the current values, so
 * an instance must not change while it is a key in a hashed collection.
 */
using Zorvikar.Client.Assets.Content;

namespace Zorvikar.Client.Ui.Graphics;

/// <summary>Every graphics option as one value record, in six parts.</summary>
public sealed class GraphicsSettings : IEquatable<GraphicsSettings>
{
    public GraphicsSettingsDisplay display;
    public GraphicsSettingsEngine engine;
    public GraphicsSettingsFramework framework;
    public GraphicsSettingsPostProcess postProcess;
    public GraphicsSettingsResolution resolution;
    public GraphicsSettingsCustom custom;

    /// <summary>
    /// Leaves every part at its default, so the size and frame rate are 0 until they are set.
    /// </summary>
    public GraphicsSettings()
    {
    }

    public GraphicsSettings(GraphicsSettingsDisplay display, GraphicsSettingsEngine engine, GraphicsSettingsFramework framework, GraphicsSettingsPostProcess postProcess, GraphicsSettingsResolution resolution, GraphicsSettingsCustom custom)
    {
        this.display = display;
        this.engine = engine;
        this.framework = framework;
        this.postProcess = postProcess;
        this.resolution = resolution;
        this.custom = custom;
    }

    /// <summary>
    /// Fills in the other parts: windowed with vSync, 1280x720 at 30 frames, no asset qualities and
    /// preset 0.
    /// </summary>
    public GraphicsSettings(GraphicsSettingsEngine engine, GraphicsSettingsFramework framework, GraphicsSettingsPostProcess postProcess)
        : this(new(false, true), engine, framework, postProcess, new(1280, 720, 30), new(AssetQuality.None, AssetQuality.None, 0))
    {
    }

    public static bool operator ==(GraphicsSettings? x, GraphicsSettings? y) => x is null ? y is null : x.Equals(y);

    public static bool operator !=(GraphicsSettings? x, GraphicsSettings? y) => !(x == y);

    /// <summary>
    /// Two settings that differ only in size, frame rate or asset quality match here; neither
    /// argument may be null.
    /// </summary>
    public static bool CompareQuality(GraphicsSettings x, GraphicsSettings y) =>
        x.display == y.display && x.engine == y.engine && x.framework == y.framework && x.postProcess == y.postProcess;

    public bool CompareQuality(GraphicsSettings y) => CompareQuality(this, y);

    /// <summary>
    /// Copies the structs by value into this instance, so holders of the reference see the new
    /// options and later changes to the source do not reach it.
    /// </summary>
    public void SetValues(GraphicsSettings otherSettings)
    {
        display = otherSettings.display;
        engine = otherSettings.engine;
        framework = otherSettings.framework;
        postProcess = otherSettings.postProcess;
        resolution = otherSettings.resolution;
        custom = otherSettings.custom;
    }

    public bool Equals(GraphicsSettings? other) => other is not null && resolution == other.resolution && custom.Equals(other.custom) && CompareQuality(other);

    public override bool Equals(object? obj) => obj is GraphicsSettings other && Equals(other);

    /// <summary>
    /// The custom part leaves its preset out of both equality and hash, so settings differing only
    /// in preset are equal and hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(display, engine, framework, postProcess, resolution, custom);
}
