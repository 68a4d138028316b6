using Engine;
using Vantor;

namespace Game.Scripts.Sounds;

/// <summary>Scene music at full level that stays quiet in the scenes of its blacklist.</summary>
public class PlayMusic : SceneMusicPlayer
{
    public List<Scenes> _sceneBlackList = new();
    public List<string> _bgMusic = new();

    protected override float TargetVolume => 1f;

    protected override IList<string> Tracks => _bgMusic;

    public override void Play(Scenes from, Scenes to)
    {
        Log.Info("Play");
        if (_sceneBlackList.Contains(to)) return;
        base.Play(from, to);
    }
}
