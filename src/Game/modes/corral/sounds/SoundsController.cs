using Engine;
using Engine.Storage;
using Vantor;

namespace Game.Scripts.Sounds;

/// <summary>
/// The corral world's sounds by name over the game's sound engine. Every sound played here is tracked until
/// it completes; voices are rate-limited in real time and the background music is one looping track.
/// </summary>
public static class SoundsController
{
    private static readonly StreamGroup[] Groups = { StreamGroup.FX, StreamGroup.VOICE, StreamGroup.MUSIC };

    private static readonly List<Sound> _playingSounds = new();
    private static Sound _backgroundMusic;
    private static Sound _anySound;
    // No voice accepted yet: the first one always plays, however early in the run it comes.
    private static float _lastVoicePlayTime = float.NegativeInfinity;
    private const float _voiceCooldown = 5f;
    private static bool _debug;

    /// <summary>Mutes each group whose preference (named after it) is non-zero, else unmutes it; nothing is saved.</summary>
    public static void Init()
    {
        foreach (var group in Groups)
            MuteStreamGroup(group, Prefs.GetInt(group.ToString()) != 0);
    }

    public static void MuteStreamGroup(StreamGroup group, bool mute) => AudioController.MuteStreams(group, mute, false);

    public static void SetDebugEnabled(bool enabled) => _debug = enabled;

    public static bool DebugEnabled => _debug;

    public static Sound PlaySound(string name)
    {
        DebugLog(name, "as default");
        return PlaySoundInStreamGroup(name, StreamGroup.FX);
    }

    /// <summary>Cuts the last rate-limited voice short, not an earlier plain voice.</summary>
    public static Sound PlayVoice(string name)
    {
        if (_anySound != null) _anySound.Release(0f);
        DebugLog(name, "as voice");
        return PlaySoundInStreamGroup(name, StreamGroup.VOICE);
    }

    /// <summary>A voice unless one was accepted less than the cooldown ago (real time; 0 or less means 5 s).</summary>
    public static Sound PlayAnyVoice(string name, float cooldown)
    {
        float limit = cooldown > 0f ? cooldown : _voiceCooldown;
        float now = Time.RealtimeSinceStartup;
        if (now - _lastVoicePlayTime < limit) return null;
        _lastVoicePlayTime = now;
        DebugLog(name, "as any voice");
        _anySound = PlaySoundInStreamGroup(name, StreamGroup.VOICE);
        return _anySound;
    }

    public static Sound PlayBgMusic(string name)
    {
        if (_backgroundMusic != null) _backgroundMusic.Release(0f);
        DebugLog(name, "as BG");
        _backgroundMusic = PlaySoundInStreamGroup(name, StreamGroup.MUSIC).Loop(false, 0.5f);
        return _backgroundMusic;
    }

    public static Sound BackgroundMusic => _backgroundMusic;

    public static Sound PlaySoundInStreamGroup(string name, StreamGroup group) => CreateNewSound(name).Play(group);

    public static Sound PlaySoundWithDelay(string name, float delay, StreamGroup group) => CreateNewSound(name).PlayWithDelay(delay, group);

    public static Sound PlayRandomSound(IList<string> names) => PlaySound(names[GameRandom.Range(0, names.Count)]);

    public static void ReleaseSound(Sound sound, float time) => sound.Release(time);

    public static void ReleaseSounds(string name)
    {
        foreach (var sound in _playingSounds.ToArray())
            if (sound.Name == name) sound.Release(0f);
    }

    public static void ReleaseAllSound(float time)
    {
        foreach (var sound in _playingSounds.ToArray())
            sound.Release(time);
    }

    public static List<Sound> GetAllSound(StreamGroup group)
    {
        var sounds = new List<Sound>();
        foreach (var sound in _playingSounds)
            if (sound.Group == group) sounds.Add(sound);
        return sounds;
    }

    private static Sound CreateNewSound(string name)
    {
        var sound = new Sound(name);
        _playingSounds.Add(sound);
        sound.OnComplete(() => _playingSounds.Remove(sound));
        return sound;
    }

    private static void DebugLog(string name, string kind)
    {
        if (_debug) Log.Info("Played sound " + name + " " + kind);
    }

    internal static void ResetStatics()
    {
        _playingSounds.Clear();
        _backgroundMusic = null;
        _anySound = null;
        _lastVoicePlayTime = float.NegativeInfinity;
        _debug = false;
        BasicDictor.ResetStatics();
        MonobehSignals.ResetStatics();
    }
}
