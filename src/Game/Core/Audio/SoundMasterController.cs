/*
 * Keeps one controller reachable through the static Instance and plays clips for its callers as
 * coroutines. Awake settles which copy holds Instance, then Start loads the stored switches and
 * volume and pushes the volume to the assigned sources. PlayClip reads the loaded soundOn, so a
 * change to the stored key alone does not reach it.
 */
using System.Collections;
using Game.Core;

namespace Pathmere;

/// <summary>
/// The older level-map screen's sound controller. Its three switches are stored; only the click is played.
/// </summary>
public sealed class SoundMasterController : Component
{
    public static SoundMasterController? Instance;

    public bool soundOn = true;

    public bool musicOn = true;

    public float volume = 1f;

    public AudioSource? aSclick;

    public AudioSource? aSbkg;

    public AudioSource? aSloop;

    public string menuClick = string.Empty;

    public string menuPopup = string.Empty;

    public string menuCheck = string.Empty;

    public string screenChange = string.Empty;

    public string bkgMusicMap = string.Empty;

    public string bkgMusicGame = string.Empty;

    public string winCoins = string.Empty;

    public string winLevel = string.Empty;

    public string looseLevel = string.Empty;

    public string makeBomb = string.Empty;

    public string getStar = string.Empty;

    public string buy = string.Empty;

    public string leftMoves5 = string.Empty;

    public string leftSeconds10 = string.Empty;

    public string good = string.Empty;

    public string dropItem = string.Empty;

    /// <summary>Most temporary positional sources alive at once.</summary>
    public int audioSoucesMaxCount = 10;

    /// <summary>
    /// Drops the reference on a static reset, so a new run does not start with the previous run's
    /// controller.
    /// </summary>
    static SoundMasterController() => StaticState.Register(() => Instance = null);

    protected override void Awake()
    {
        // A destroyed controller compares equal to null here, so a later one can take its place; a
        // second live one destroys its own object.
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
    }

    protected override void Start()
    {
        // The fields seed the stored switches only while the keys are missing; afterwards the
        // stored values overwrite the fields.
        if (!Preferences.HasKey("mk_soundon"))
        {
            Preferences.SetInt("mk_soundon", soundOn ? 1 : 0);
        }

        if (!Preferences.HasKey("mk_musicon"))
        {
            Preferences.SetInt("mk_musicon", musicOn ? 1 : 0);
        }

        if (!Preferences.HasKey("mk_volume"))
        {
            Preferences.SetFloat("mk_volume", 1f);
        }

        soundOn = Preferences.GetInt("mk_soundon") > 0;
        musicOn = Preferences.GetInt("mk_musicon") > 0;
        volume = Preferences.GetFloat("mk_volume", 1f);
        foreach (var source in new[] { aSclick, aSbkg, aSloop })
        {
            if (source != null)
            {
                source.volume = volume;
            }
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed from Awake must not clear the reference to the controller that
        // stays.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Plays <paramref name="aC"/> on the click source after <paramref name="playDelay"/> game seconds, then calls back once it has sounded.</summary>
    public IEnumerator PlayClip(float playDelay, string? aC, Action? callBack)
    {
        // Checked once, before the delay; when sound is off, callBack is not invoked.
        if (!soundOn)
        {
            yield break;
        }

        var source = aSclick != null ? aSclick : GetComponent<AudioSource>();
        var waited = 0f;
        // Counts whole frames: a 0.05 delay at 0.02 per frame waits three frames (0.02, 0.04,
        // 0.06). Zero or less plays without yielding.
        while (waited < playDelay)
        {
            yield return WaitForEndOfFrame.Instance;
            waited += Time.DeltaTime;
        }

        // Without a source or clip name nothing plays, yet callBack still runs after the delay.
        if (source != null && !string.IsNullOrEmpty(aC))
        {
            source.clip = aC;
            source.loop = false;
            source.Play();
            // A one-shot has no voice to watch; its length stands in for "until it stops".
            var length = GameObject.Host.Sounds.TryGetSound(aC, out var sound) ? sound.Synth?.Duration ?? 0f : 0f;
            // An unregistered clip, or one without a synth, has length 0 and calls back at once.
            // This wait uses real time, unlike the delay.
            if (length > 0f)
            {
                yield return new WaitForSecondsRealtime(length);
            }
        }

        callBack?.Invoke();
    }

    public void SoundPlayClick(float playDelay, Action? callBack) => StartCoroutine(PlayClip(playDelay, menuClick, callBack));
}
