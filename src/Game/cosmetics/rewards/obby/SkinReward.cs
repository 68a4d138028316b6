using Engine.UI;
using Game.Cosmetics.Skins;

namespace Game.Cosmetics.Rewards.Obby;

/// <summary>One obby skin; granting an unlocked one unlocks it again.</summary>
public class SkinReward : Reward
{
    public Skin skin;

    public override Sprite GetIcon() => skin.icon;

    public override void GiveReward() => skin.Unlock();
}
