using Engine;
using Quenlit;

namespace Game.Core.Widgets;

/// <summary>A slider that shows the stored music or effects volume whenever it is shown.</summary>
public sealed class SliderAudio : Component
{
    public Slider? slider;
    public bool isMusic;

    protected override void OnEnable()
    {
        slider ??= GetComponent<Slider>();
        if (slider != null && AudioManager.TryGetInstance() is { } audio)
        {
            slider.SetValueWithoutNotify(isMusic ? audio.musicVolume : audio.sfxVolume);
        }
    }
}
