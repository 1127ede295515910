using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Ui.Graphics;
namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>
/// One part of the stored graphics options, read and written as its plain part: every write goes through the setting
/// registry, so each changed option raises its setting's change event.
/// </summary>
public abstract class ManagerGraphicsSettingsPart<TPart>
    where TPart : struct
{
    private readonly ManagerGraphicsSettings owner;
    private readonly GraphicsField[] fields;
    private readonly Func<GraphicsSettings, TPart> read;
    private readonly Action<GraphicsSettings, TPart> write;

    private protected ManagerGraphicsSettingsPart(ManagerGraphicsSettings owner, string part, Func<GraphicsSettings, TPart> read, Action<GraphicsSettings, TPart> write)
    {
        this.owner = owner;
        fields = [.. ManagerGraphicsSettings.Fields.Where(field => field.Part == part)];
        this.read = read;
        this.write = write;
    }

    /// <summary>True when every stored option of the part equals the plain part's, but for those the part leaves out of comparisons.</summary>
    public bool Compare(TPart other)
    {
        GraphicsSettings values = With(other);
        return fields.Where(IsCompared).All(field => owner.Read(field) == field.Get(values));
    }

    private protected void From(TPart values) => From(values, _ => true);

    private protected void From(TPart values, Func<GraphicsField, bool> which)
    {
        GraphicsSettings settings = With(values);
        foreach (GraphicsField field in fields.Where(which))
        {
            owner.Write(field, field.Get(settings));
        }
    }

    private protected TPart To()
    {
        var settings = new GraphicsSettings();
        foreach (GraphicsField field in fields.Where(IsCompared))
        {
            field.Set(settings, owner.Read(field));
        }

        return read(settings);
    }

    // The preset chosen on the settings page is stored but is never told apart from another: the same options under
    // another preset number are the same settings.
    private protected static bool IsCompared(GraphicsField field) => field.Key != GraphicsKeys.QualityPreset;

    private GraphicsSettings With(TPart values)
    {
        var settings = new GraphicsSettings();
        write(settings, values);
        return settings;
    }
}
