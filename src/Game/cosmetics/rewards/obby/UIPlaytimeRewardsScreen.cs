using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Rewards.Obby;

/// <summary>The list of the playtime rewards, one frame each in chain order, made once for the life of the screen.</summary>
public class UIPlaytimeRewardsScreen : UIScreen
{
    public PlaytimeRewardsData rewardsData;
    public Template frameTemplate;
    public Transform frameGrid;

    private readonly List<UIPlaytimeRewardFrame> frames = new();

    public IReadOnlyList<UIPlaytimeRewardFrame> Frames => frames;

    protected override void Awake()
    {
        foreach (var reward in rewardsData.Rewards)
        {
            var frame = Instantiate<UIPlaytimeRewardFrame>(frameTemplate, frameGrid);
            // Named after its reward, so each claim button can be told apart.
            frame.SceneObject.Name = reward.Name;
            frame.Init(reward);
            frames.Add(frame);
        }
    }
}
