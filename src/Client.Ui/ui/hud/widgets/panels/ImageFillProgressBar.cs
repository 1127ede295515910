using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>A progress bar drawn by filled images. A value set through <see cref="Value"/> is drawn, clamped, in the next frame.</summary>
public partial class ImageFillProgressBar : Component
{
    public float m_Value;
    public List<Image?> progressImages = [];
    public UiEvent<float> m_OnValueChanged = new();
    public bool m_DelayedUpdateVisuals;

    /// <summary>Stored as given; the next frame clamps it into 0 to 1 and redraws.</summary>
    public float Value
    {
        get => m_Value;
        set
        {
            m_Value = value;
            m_DelayedUpdateVisuals = true;
        }
    }

    public UiEvent<float> onValueChanged
    {
        get => m_OnValueChanged;
        set => m_OnValueChanged = value;
    }

    /// <summary>Clamps into 0 to 1; a changed value is drawn and, when asked, announced.</summary>
    public virtual void Set(float input, bool sendCallback)
    {
        input = Math.Clamp(input, 0f, 1f);
        if (input == m_Value)
        {
            return;
        }

        m_Value = input;
        UpdateVisuals();
        if (sendCallback)
        {
            m_OnValueChanged.Invoke(input);
        }
    }

    public void UpdateVisuals()
    {
        foreach (Image? image in progressImages)
        {
            if (image != null && image.Type == ImageType.Filled)
            {
                image.FillAmount = m_Value;
            }
        }
    }

    protected override void Update()
    {
        if (!m_DelayedUpdateVisuals)
        {
            return;
        }

        m_DelayedUpdateVisuals = false;
        // Set clamps a value the setter stored out of range; an in-range one equals itself and is only drawn.
        Set(m_Value, false);
        UpdateVisuals();
    }
}
