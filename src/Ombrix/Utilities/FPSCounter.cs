using Engine;

namespace Ombrix.Utilities;

/// <summary>Shows the frame rate measured over each half second of real time in the <see cref="Text"/> on its object.</summary>
public sealed class FPSCounter : SceneComponent
{
    const float fpsMeasurePeriod = 0.5f;
    const string display = "{0} FPS";

    int m_FpsAccumulator;
    float m_FpsNextPeriod;
    int m_CurrentFps;
    Text? m_Text;

    protected override void OnStart()
    {
        m_FpsNextPeriod = (float)Clock.RealtimeSinceStartup + fpsMeasurePeriod;
        m_Text = GetComponent<Text>();
    }

    /// <summary>A period closes at most once a frame, so after a stall the periods catch up one frame at a time.</summary>
    protected override void OnFrame()
    {
        m_FpsAccumulator++;
        if ((float)Clock.RealtimeSinceStartup <= m_FpsNextPeriod)
            return;
        m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_Text != null)
            m_Text.Value = string.Format(display, m_CurrentFps);
    }
}
