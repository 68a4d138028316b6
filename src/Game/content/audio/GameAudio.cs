/*
 * Registers the click sound and four music tunes as resources, and lists which tune goes with
 * which scene. Each tune is a lazy sample array rendered by MusicSynth; Music wraps it in a clip
 * when the resource is built, and MusicByMode loads those clips by path. Register must therefore
 * run before MusicByMode.
 */
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The game's sounds, all synthesised: the UI click and one looping tune per family of modes. The tunes
/// are rendered once per process and shared by the clips of every engine world (clips never write them).
/// </summary>
public static class GameAudio
{
    public const string ClickPath = "Audio/UIClick";
    public const string MusicFolder = "Audio/Music";
    public const string EpisodeOneMusic = MusicFolder + "/EpisodeOne";
    public const string EpisodeTwoMusic = MusicFolder + "/EpisodeTwo";
    public const string RedGreenLightMusic = MusicFolder + "/RedGreenLight";
    public const string BabyPhaseMusic = MusicFolder + "/BabyPhase";

    /// <summary>
    /// A short alias keeps the note rows readable. Rest is int.MinValue, so it cannot be mistaken
    /// for a semitone offset, where 0 is a real note.
    /// </summary>
    private const int R = MusicSynth.Rest;

    /// <summary>
    /// Notes are semitones above the root, with the lead an octave up and the bass an octave down:
    /// from 220 Hz, a 0 gives 440 Hz and 110 Hz. The 32 lead steps last 30 / 112 s each, about 8.6
    /// s in all. A bass note spans four steps, so 8 of them fill the loop; keep that 4 to 1 ratio
    /// when editing.
    /// </summary>
    private static readonly Lazy<float[]> EpisodeOne = new(() => MusicSynth.Render(112f, 220f,
        new[] { 0, 4, 7, 4, 9, 7, 4, R, 2, 5, 9, 5, 11, 9, 7, R, 0, 4, 7, 12, 11, 7, 4, 2, 0, R, 7, R, 4, 2, 0, R },
        new[] { 0, 0, 5, 7, 0, 0, 7, 0 }));

    private static readonly Lazy<float[]> EpisodeTwo = new(() => MusicSynth.Render(128f, 196f,
        new[] { 0, 3, 7, 3, 10, 7, 3, 0, 5, 8, 12, 8, 7, R, 3, R, 0, 3, 7, 10, 12, 10, 7, 3, 2, 5, 7, R, 3, 2, 0, R },
        new[] { 0, 0, 5, 5, 3, 3, 7, 7 }));

    /// <summary>
    /// The four closing rests leave only the bass for 4 * 30 / 96 = 1.25 s before the loop repeats.
    /// </summary>
    private static readonly Lazy<float[]> RedGreenLight = new(() => MusicSynth.Render(96f, 246.94f,
        new[] { 7, R, 7, 4, 9, R, 7, R, 7, R, 7, 4, 9, 7, 4, R, 0, 2, 4, 7, 4, 2, 0, R, 2, 4, 2, 0, R, R, R, R },
        new[] { 0, 0, 0, 0, 5, 5, 7, 7 }));

    private static readonly Lazy<float[]> BabyPhase = new(() => MusicSynth.Render(90f, 261.63f,
        new[] { 12, 7, 4, 7, 12, 7, 4, 7, 14, 9, 5, 9, 14, 9, 5, 9, 11, 7, 2, 7, 11, 7, 2, 7, 12, 7, 4, 7, 12, R, R, R },
        new[] { 0, 0, 5, 5, 7, 7, 0, 0 }));

    public static void Register()
    {
        // The click falls from 1500 to 700 Hz. It has no lazy cache, so its samples are made anew
        // each time the builder runs.
        Resources.Register(ClickPath, () => AudioSynth.Tone("UIClick", 1500f, 0.05f, 0.5f, AudioWaveform.Square, endHz: 700f));
        Music(EpisodeOneMusic, EpisodeOne);
        Music(EpisodeTwoMusic, EpisodeTwo);
        Music(RedGreenLightMusic, RedGreenLight);
        Music(BabyPhaseMusic, BabyPhase);
    }

    /// <summary>The music of each mode; the menu plays the first episode's.</summary>
    public static List<SceneMusicEntry> MusicByMode() => new()
    {
        Entry(SceneId.Phase1, EpisodeOneMusic),
        Entry(SceneId.Phase2, EpisodeTwoMusic),
        Entry(SceneId.RedGreenLight, RedGreenLightMusic),
        Entry(SceneId.BabyPhase, BabyPhaseMusic),
        Entry(SceneId.MountainBalls, EpisodeTwoMusic),
        Entry(SceneId.Prison, RedGreenLightMusic),
        Entry(SceneId.Room, BabyPhaseMusic),
    };

    /// <summary>
    /// Loads the clip straight away, which can trigger the first rendering of its tune.
    /// </summary>
    private static SceneMusicEntry Entry(SceneId sceneId, string path)
        => new() { SceneId = sceneId, Clip = Resources.Load<AudioClip>(path) };

    /// <summary>
    /// Value is read inside the lambda, so registering renders nothing; the first build renders and
    /// later ones reuse the array. The clip is named after the text past the last slash:
    /// "Audio/Music/EpisodeOne" gives "EpisodeOne".
    /// </summary>
    private static void Music(string path, Lazy<float[]> samples)
        => Resources.Register(path, () => AudioClip.Create(path[(path.LastIndexOf('/') + 1)..], samples.Value, 1, AudioSynth.SampleRate));
}
