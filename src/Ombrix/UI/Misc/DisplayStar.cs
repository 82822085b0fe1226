using System.Numerics;
using Engine;

namespace Ombrix.UI;

/// <summary>
/// Shows a star count as rows of star objects: each level of stars has its own look, and a level's unfilled
/// places show the previous level's star, or an empty star on the first level.
/// </summary>
public sealed class DisplayStar : SceneComponent
{
    public int m_numberStarPerLevel = 5;
    public bool m_displayStarPreviousLevel = true;
    public bool m_resizeStar;
    public Vector2 m_sizeStar = Vector2.One;
    public SceneObject? m_starEmptyPrefab;
    public SceneObject[] m_starLevelPrefabs = [];
    int m_numberStar;

    public int NumberStarCurrent => m_numberStar;

    public void SetStar(int numberStar)
    {
        int n = Math.Max(0, numberStar);
        m_numberStar = n;
        ClearChild();
        int perLevel = m_numberStarPerLevel;
        int levels = m_starLevelPrefabs.Length;
        int level = StarLevels.LevelOf(n, perLevel);
        if (level >= levels)
        {
            Log.Error("Không có star prefab cho mức: " + levels, Object);
            level = levels - 1;
            n = levels * perLevel;
        }
        int shown = n - level * perLevel;
        Spawn(m_starLevelPrefabs[level], shown);
        if (m_displayStarPreviousLevel)
            Spawn(level > 0 ? m_starLevelPrefabs[level - 1] : m_starEmptyPrefab, perLevel - shown);
        if (m_resizeStar)
            foreach (var child in Transform.Children)
                child.Object.Rect.SizeDelta = m_sizeStar;
    }

    /// <summary>Destroys every active rectangle below this object, at any depth.</summary>
    public void ClearChild()
    {
        foreach (var rect in Object.GetComponentsInChildren<UiRect>().Skip(1))
            SceneObject.Destroy(rect.Object);
    }

    void Spawn(SceneObject? template, int count)
    {
        if (template == null)
            return;
        for (int i = 0; i < count; i++)
            SceneObject.Copy(template, Transform);
    }
}
