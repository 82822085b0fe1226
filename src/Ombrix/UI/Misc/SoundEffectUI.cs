using Engine;
using Ombrix.AudioSystem;

namespace Ombrix.UI;

/// <summary>Plays a UI sound when the element is pressed and when it is clicked, each when switched on.</summary>
public sealed class SoundEffectUI : SceneComponent, IPointerDown, IPointerClick
{
    [Serializable]
    public sealed class ModuleData
    {
        public bool m_turnOn;
        public AudioAsset? audioAsset;

        public void Play()
        {
            if (m_turnOn)
                AudioManager.Play(audioAsset);
        }
    }

    public ModuleData m_onPointerDown = new();
    public ModuleData m_onClick = new();

    public void OnPointerDown(PointerData pointer) => m_onPointerDown.Play();

    public void OnPointerClick(PointerData pointer) => m_onClick.Play();
}
