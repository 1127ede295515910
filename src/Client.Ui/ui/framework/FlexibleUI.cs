using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A widget that takes its look from a shared skin asset, so that one skin restyles every widget using it and a widget
/// is restyled at run time by handing it another skin.
/// </summary>
public abstract class FlexibleUI<TSkin> : Component
    where TSkin : class
{
    public TSkin? skin { get; protected set; }

    /// <summary>Stores <paramref name="newSkin"/> and draws the widget with it.</summary>
    public void SetSkin(TSkin? newSkin)
    {
        skin = newSkin;
        OnSkinUI();
    }

    /// <summary>Applies the skin to the widget's visuals.</summary>
    protected abstract void OnSkinUI();

    protected override void Awake() => OnSkinUI();

    /// <summary>Checks the widget's settings after they were changed by hand; the base redraws when a skin is set.</summary>
    public virtual void OnValidate()
    {
        if (skin is not null)
        {
            OnSkinUI();
        }
    }
}
