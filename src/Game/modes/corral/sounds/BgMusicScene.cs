namespace Game.Scripts.Sounds;

/// <summary>The corral world's music: a random track of four, faded in to 0.3 on every scene the world loads.</summary>
public class BgMusicScene : SceneMusicPlayer
{
    public const float MusicVolume = 0.3f;

    public static readonly string[] DefaultTracks = { "Kid_melody_3_out", "Kid_lounge_1_out", "Kid_melody_9_out", "song_out_5" };

    public List<string> _bgMusic = new(DefaultTracks);

    protected override float TargetVolume => MusicVolume;

    protected override IList<string> Tracks => _bgMusic;
}
