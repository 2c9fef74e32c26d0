using Engine;
using Quenlit;

namespace Game.Core.Widgets;

/// <summary>A click sound on the button of its object, and a toggle there that shows the stored audio setting.</summary>
public sealed class ButtonSound : Component
{
    public Toggle? toggle;
    public bool isMusic;
    public bool isAll;
    public bool isVibrate;

    protected override void Awake()
    {
        toggle ??= GetComponent<Toggle>();
        GetComponent<Button>()?.onClick.AddListener(static () => AudioManager.TryGetInstance()?.Shot("Click"));
    }

    protected override void OnEnable()
    {
        if (toggle == null || isVibrate || AudioManager.TryGetInstance() is not { } audio)
        {
            return;
        }

        var off = isMusic ? audio.musicVolume == 0f : audio.sfxVolume == 0f;
        toggle.SetIsOnWithoutNotify(isAll ? audio.IsMute : off);
    }

    public void VibrateOn(bool isOn)
    {
    }
}
