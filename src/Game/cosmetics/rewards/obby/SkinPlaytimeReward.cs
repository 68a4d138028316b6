using Engine.UI;
using Game.Cosmetics.Skins;

namespace Game.Cosmetics.Rewards.Obby;

/// <summary>A playtime reward of one obby skin.</summary>
public class SkinPlaytimeReward : PlaytimeReward
{
    public Skin skin;

    public override Sprite GetPlaytimeRewardIcon() => skin.icon;

    public override void GivePlaytimeReward() => skin.Unlock();
}
