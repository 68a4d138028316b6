using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>A character that shows one skin at a time, as the received-skin screen presents it.</summary>
public class RandomObbySkinPreview : SceneComponent
{
    public SkinApplicator applicator;
    public SkinsData skinsData;
    public Animator animator;
    public BotSkinHandler botSkinHandler;
    public Dictionary<SkinType, Renderer> targetRenderersMap = new();

    public void SetRuntimeAnimatorController(AnimatorController controller)
    {
        if (animator != null)
            animator.RuntimeAnimatorController = controller;
    }

    public void SetSkin(Skin skin)
    {
        botSkinHandler.TakeOffAllSkins();
        botSkinHandler.SetSkin(skin.type, skin);
    }
}
