/*
 * Keeps one sound object alive across scenes, with a child player per channel made in Awake and
 * master volume taken from the value holder in Start. Main and temporary music share a single
 * player, while pBGM remembers only the main clip, which is how RetrieveBGM can bring it back
 * after a temporary one. A fade is just a state: FadeBGM sets it, Update lowers the volume frame
 * by frame, and starting any music cancels it.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// All of the game's sound on three channels: looping music (the main BGM or a temporary sub-BGM),
/// one jingle at a time, and overlapping effects. Follows the main camera so sound is heard there.
/// </summary>
public class CS_SoundMachine : Component
{
    public const string NOTHING = "NOTHING";
    public const string FADEOUT = "FADEOUT";

    public Template? Pf_AudioSource_box;
    /// <summary>
    /// Either NOTHING or FADEOUT, and null until first set; only FADEOUT is acted on, so null
    /// behaves like NOTHING.
    /// </summary>
    public string? pState;
    public AudioClip? pBGM;
    public GameObject? pAudioSourceBox_BGM;
    public GameObject? pAudioSourceBox_Jingle;
    public GameObject? pAudioSourceBox_SE;
    public CS_ValueHolder? gValueHolder;

    AudioSource? bgm;
    AudioSource? jingle;
    AudioSource? se;
    /// <summary>
    /// True while the camera's absence has already been logged; finding a camera clears it.
    /// </summary>
    bool cameraMissing;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        pAudioSourceBox_BGM = MakePlayer("BGM", true, out bgm);
        pAudioSourceBox_Jingle = MakePlayer("Jingle", false, out jingle);
        pAudioSourceBox_SE = MakePlayer("SE", false, out se);
    }

    /// <summary>
    /// Without a template both results are null; a template lacking an AudioSource still yields its
    /// box, but a null source. The play methods therefore check their channel before using it.
    /// </summary>
    GameObject? MakePlayer(string channel, bool looping, out AudioSource? source)
    {
        source = null;
        if (Pf_AudioSource_box == null) return null;
        var box = Instantiate(Pf_AudioSource_box, Vector3.Zero, Quaternion.Identity);
        box.name = $"{box.name}_{channel}";
        box.transform.SetParent(transform, true);
        source = box.GetComponent<AudioSource>();
        if (source == null) return box;
        source.playOnAwake = false;
        source.dopplerLevel = 0f;
        source.loop = looping;
        source.Stop();
        return box;
    }

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        if (gValueHolder == null)
        {
            Log.Warn("SoundMachine:バリューホルダが見つからないよ！");
            return;
        }
        app.audio.volume = gValueHolder.toggleSound ? gValueHolder.soundVolume : 0f;
    }

    public void PlayBGM(AudioClip? theBGM)
    {
        if (theBGM == null)
        {
            Log.Warn("サウンドマシーン：nullのＢＧＭを鳴らそうとしてますよー");
            return;
        }
        // Asking again for the main clip while the channel plays leaves it running instead of
        // restarting it. During a fade the request goes through, which restarts the music at full
        // volume.
        if (pBGM != null && ReferenceEquals(theBGM, pBGM))
        {
            if (bgm != null && bgm.isPlaying && pState != FADEOUT) return;
        }
        else pBGM = theBGM;
        pState = NOTHING;
        jingle?.Stop();
        StartOnBgmChannel(pBGM);
    }

    /// <summary>
    /// Forgets the main clip too, so RetrieveBGM has nothing to restart afterwards; StopSubBGM
    /// keeps it.
    /// </summary>
    public void StopBGM()
    {
        if (bgm != null)
        {
            bgm.Stop();
            bgm.clip = null;
        }
        pBGM = null;
    }

    public void PauseBGM() => bgm?.Pause();

    /// <summary>
    /// Starts the remembered clip again through Stop and Play rather than resuming a paused one.
    /// </summary>
    public void RetrieveBGM()
    {
        if (pBGM == null)
        {
            Log.Info("リトリーブできない。pBGMは");
            return;
        }
        pState = NOTHING;
        StartOnBgmChannel(pBGM);
    }

    public void FadeBGM() => pState = FADEOUT;

    public void PlaySubBGM(AudioClip? theBGM)
    {
        if (theBGM == null) return;
        pState = NOTHING;
        jingle?.Stop();
        StartOnBgmChannel(theBGM);
    }

    public void StopSubBGM()
    {
        if (bgm == null) return;
        bgm.Stop();
        bgm.clip = null;
    }

    public void PlayJingle(AudioClip? theAudioClip)
    {
        if (jingle == null) return;
        jingle.Stop();
        jingle.clip = theAudioClip;
        jingle.Play();
    }

    public void StopJingle() => jingle?.Stop();

    public void PlaySE(AudioClip? theAudioClip) => se?.PlayOneShot(theAudioClip);

    /// <summary>
    /// Applies the holder's current toggleSound without flipping it, so the caller must change the
    /// setting first.
    /// </summary>
    public void ToggleMute()
    {
        if (gValueHolder == null) return;
        app.audio.pause = !gValueHolder.toggleSound;
        app.audio.volume = gValueHolder.toggleSound ? gValueHolder.soundVolume : 0f;
    }

    /// <summary>
    /// Volume goes back to 1 because an earlier fade may have left it lower.
    /// </summary>
    void StartOnBgmChannel(AudioClip clip)
    {
        if (bgm == null) return;
        bgm.Stop();
        bgm.clip = clip;
        bgm.loop = true;
        bgm.volume = 1f;
        bgm.Play();
    }

    protected override void Update()
    {
        if (pState != FADEOUT || bgm == null) return;
        // Half the full volume per second, so a fade from 1 takes two seconds whatever the frame
        // rate.
        bgm.volume -= 0.5f * Time.deltaTime;
        if (bgm.volume <= 0f)
        {
            // StopBGM leaves pState alone, so it is reset here to end the fade.
            StopBGM();
            pState = NOTHING;
        }
    }

    protected override void LateUpdate()
    {
        var cam = Find("Main Camera");
        if (cam == null)
        {
            // Once per absence, not every frame: the loading scene would flood the console.
            if (!cameraMissing) Log.Warn("SoundMachine:Main Cameraがいない！");
            cameraMissing = true;
            return;
        }
        cameraMissing = false;
        transform.position = cam.transform.position;
        transform.rotation = cam.transform.rotation;
    }
}
