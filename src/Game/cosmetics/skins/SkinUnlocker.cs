using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>Unlocks its skin when a scene event calls it.</summary>
public class SkinUnlocker : SceneComponent
{
    public Skin skin;

    public void Unlock() => skin.Unlock();
}
