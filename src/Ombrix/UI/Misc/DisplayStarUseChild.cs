using Engine;

namespace Ombrix.UI;

/// <summary>Shows a star count on a fixed row of star images, by giving each the sprite of its level.</summary>
public sealed class DisplayStarUseChild : SceneComponent
{
    public bool m_displayPreviousLevel = true;

    /// <summary>Index 0 is the empty star; index k the star of level k.</summary>
    public Sprite?[] m_spriteLevels = [];
    public Image[] m_listStarImage = [];
    int m_numberStar;

    public int NumberStarCurrent => m_numberStar;

    public void SetStar(int numberStar)
    {
        m_numberStar = numberStar;
        int n = Math.Max(0, numberStar);
        int level = StarLevels.LevelOf(n, m_listStarImage.Length);
        int shown = n - level * m_listStarImage.Length;
        for (int i = 0; i < m_listStarImage.Length; i++)
        {
            var image = m_listStarImage[i];
            bool filled = i < shown;
            image.Object.SetActive(filled || m_displayPreviousLevel);
            image.Sprite = m_spriteLevels[filled ? level + 1 : level];
        }
    }
}
