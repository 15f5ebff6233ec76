using Engine;

namespace Game.framework;

/// <summary>
/// Plays the background track and the one-shot sounds, loaded by name from "Music/BK/" and
/// "Music/Sound/". The player's three switches (music, combat sounds, other sounds) and the
/// battle scene's black-screen power saver decide what may play.
/// </summary>
public sealed class MusicMgr : BaseManager<MusicMgr>
{
    public const string BK_Url = "Music/BK/";
    public const string Sound_Url = "Music/Sound/";

    public AudioSource? bkMusic;
    public float bkValue = 1;
    public GameObject? soundObj;
    public readonly List<AudioSource> soundList = new();
    public float soundValue = 1;

    /// <summary>
    /// The player record's `MusicSetInfo` ([0] music, [1] combat sounds, [2] other sounds), or
    /// null while there is no record yet (the loading scene). The player subsystem sets it.
    /// </summary>
    public Func<IReadOnlyList<bool>?> MusicSetInfoSource { get; set; } = static () => null;

    /// <summary>
    /// The battle-scene director's `isheiping` (the power saver is shown), or null while there is
    /// no director yet. The battle subsystem sets it.
    /// </summary>
    public Func<bool?> IsHeiPingSource { get; set; } = static () => null;

    public MusicMgr() => MonoMgr.GetInstance().AddUpdateListener(ClearFinishedSounds);

    /// <summary>Plays a track whatever the switches say (the loading screen, before any record).</summary>
    public void PlaySceneMusic(string name) => StartBk(name);

    public void PlayBkMusic(string name)
    {
        if (!Allowed(0))
            return;
        StartBk(name);
    }

    public void StopBKMusic()
    {
        if (EngineObject.Exists(bkMusic))
            bkMusic!.Stop();
    }

    public void PauseBKMusic()
    {
        if (EngineObject.Exists(bkMusic))
            bkMusic!.Pause();
    }

    public void ChangeBKValue(float v)
    {
        bkValue = v;
        if (EngineObject.Exists(bkMusic))
            bkMusic!.volume = v;
    }

    public void ChangeSoundValue(float v)
    {
        soundValue = v;
        foreach (var s in soundList)
            if (EngineObject.Exists(s))
                s.volume = v;
    }

    /// <summary>A combat sound (a skill of the combat kind).</summary>
    public void PlayAtkSound(string name, bool isLoop, Action<AudioSource>? callBack)
    {
        if (!Allowed(1))
            return;
        EnsureSoundObj();
        if (soundClips.TryGetValue(name, out var known))
        {
            StartSound(known, isLoop, callBack);
            return;
        }
        if (missingSounds.Contains(name))
            return;
        LoadAtkSound(name, isLoop, callBack);
    }

    // The loading paths apart from the play methods so that a known sound makes no closure.
    void LoadAtkSound(string name, bool isLoop, Action<AudioSource>? callBack) =>
        LoadSound(name, clip => StartSound(clip, isLoop, callBack));

    void LoadOtherSound(string name, bool isLoop, Action<AudioSource>? callBack) =>
        LoadSound(name, clip =>
        {
            EnsureSoundObj();
            StartSound(clip, isLoop, callBack);
        });

    /// <summary>Any other sound: buttons, gains, level-up, victory and defeat.</summary>
    public void PlayOtherSound(string name, bool isLoop, Action<AudioSource>? callBack)
    {
        if (!Allowed(2))
            return;
        if (soundClips.TryGetValue(name, out var known))
        {
            EnsureSoundObj();
            StartSound(known, isLoop, callBack);
            return;
        }
        if (missingSounds.Contains(name))
            return;
        LoadOtherSound(name, isLoop, callBack);
    }

    /// <summary>Sounds loaded once, by name: a skill's sound on every cast is not loaded again.</summary>
    readonly Dictionary<string, SoundClip> soundClips = new(StringComparer.Ordinal);

    /// <summary>Sounds found missing, by name: a cast without a sound file does not look for it again.</summary>
    readonly HashSet<string> missingSounds = new(StringComparer.Ordinal);

    void LoadSound(string name, Action<SoundClip> play) =>
        ResMgr.GetInstance().LoadAsync<SoundClip>(Sound_Url + name, clip =>
        {
            if (clip == null)
            {
                missingSounds.Add(name);
                return;
            }
            soundClips[name] = clip;
            play(clip);
        });

    public void StopSound(AudioSource source)
    {
        if (!soundList.Contains(source))
            return;
        source.Stop();
        soundList.Remove(source);
        GameObject.Destroy(source);
    }

    /// <summary>A switch of the player record, and no power saver; false until both exist.</summary>
    bool Allowed(int switchIndex)
    {
        var set = MusicSetInfoSource();
        var heiping = IsHeiPingSource();
        if (set == null || heiping == null)
            return false;
        return switchIndex < set.Count && set[switchIndex] && heiping == false;
    }

    void StartBk(string name)
    {
        if (!EngineObject.Exists(bkMusic))
        {
            var go = new GameObject("BkMusic");
            bkMusic = go.AddComponent<AudioSource>();
        }
        Load(BK_Url + name, clip =>
        {
            // The scene may have changed while the track loaded.
            if (!EngineObject.Exists(bkMusic))
                return;
            bkMusic!.clip = clip;
            bkMusic.loop = true;
            bkMusic.volume = bkValue;
            bkMusic.Play();
        });
    }

    void EnsureSoundObj()
    {
        if (!EngineObject.Exists(soundObj))
            soundObj = new GameObject("Sound");
    }

    void StartSound(SoundClip clip, bool isLoop, Action<AudioSource>? callBack)
    {
        if (!EngineObject.Exists(soundObj))
            EnsureSoundObj();
        var source = soundObj!.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = isLoop;
        source.volume = soundValue;
        source.Play();
        soundList.Add(source);
        callBack?.Invoke(source);
    }

    /// <summary>
    /// Every frame: finished sounds are destroyed and dropped, newest first. Sources gone with
    /// their scene are dropped too, so the list does not keep dead entries.
    /// </summary>
    void ClearFinishedSounds()
    {
        for (var i = soundList.Count - 1; i >= 0; i--)
        {
            var s = soundList[i];
            if (!EngineObject.Exists(s))
            {
                soundList.RemoveAt(i);
                continue;
            }
            if (!s.isPlaying)
            {
                GameObject.Destroy(s);
                soundList.RemoveAt(i);
            }
        }
    }

    /// <summary>A missing sound plays nothing: the play step runs only for a clip that arrived.</summary>
    static void Load(string path, Action<SoundClip> play) =>
        ResMgr.GetInstance().LoadAsync<SoundClip>(path, clip =>
        {
            if (clip != null)
                play(clip);
        });
}
