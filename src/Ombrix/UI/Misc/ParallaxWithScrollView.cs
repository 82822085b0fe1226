using System.Numerics;
using Engine;

namespace Ombrix.UI;

/// <summary>A background larger than its view that moves across its extra size in step with a scroll view.</summary>
public sealed class ParallaxWithScrollView : SceneComponent
{
    const float ExtraWidth = 200;

    public ScrollView m_scrollRect = null!;
    public UiRect m_objectParallax = null!;
    public bool m_keepNotShorterParrent = true;
    UiRect m_rectTransform = null!;
    Vector2 m_endPos;
    Vector2 m_targetPos;

    protected override void OnCreate()
    {
        m_rectTransform = Object.Rect;
        if (m_keepNotShorterParrent)
            FitSize();
        m_scrollRect.OnValueChanged.Add(_ => Place());
        m_objectParallax.Pivot = new Vector2(0, 1);
    }

    protected override void OnStart() => Place();

    /// <summary>Keeps the aspect: wider than the view by a margin when narrower, then at least as tall.</summary>
    void FitSize()
    {
        var (w, h) = (m_objectParallax.SizeDelta.X, m_objectParallax.SizeDelta.Y);
        float aspect = w / h;
        if (w < m_rectTransform.Width)
        {
            w = m_rectTransform.Width + ExtraWidth;
            h = w / aspect;
        }
        if (h < m_rectTransform.Height)
        {
            h = m_rectTransform.Height;
            w = aspect * h;
        }
        m_objectParallax.SizeDelta = new Vector2(w, h);
    }

    void Place()
    {
        m_endPos = new Vector2(m_rectTransform.Width - m_objectParallax.Width, m_objectParallax.Height - m_rectTransform.Height);
        m_targetPos = new Vector2(
            m_endPos.X * Math.Clamp(m_scrollRect.HorizontalNormalizedPosition, 0, 1),
            m_endPos.Y * Math.Clamp(1 - m_scrollRect.VerticalNormalizedPosition, 0, 1));
        m_objectParallax.AnchoredPosition = m_targetPos;
    }
}
