using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>
/// The character of the received-skin screen: it wears what its applicator wears, with the received skin
/// in its slot (and no hat under received hair, or the reverse), and plays the animation the screen gives it.
/// </summary>
public class RandomSkinCharacterPreview : SceneComponent
{
    public FunnySkinApplicator applicator;
    public FunnySkinsData skinsData;
    public Animator animator;
    public Dictionary<FunnySkinType, MeshRenderer> targetRenderersMap = new();

    public void SetRuntimeAnimatorController(AnimatorController controller)
    {
        if (animator != null)
            animator.RuntimeAnimatorController = controller;
    }

    public void SetSkin(FunnySkin skin)
    {
        foreach (var pair in targetRenderersMap)
        {
            var worn = applicator.GetSkin(pair.Key);
            FunnySkinMesh.Show(pair.Value, worn == null || worn.mesh == null ? null : worn.mesh.Asset);
        }
        if (targetRenderersMap.TryGetValue(skin.type, out var renderer))
            FunnySkinMesh.Show(renderer, skin.mesh == null ? null : skin.mesh.Asset);
        // Shown bare on the preview only: the player's chosen look changes when the skin is equipped, not
        // when it is announced.
        if (HairHatRule.TryGetOther(skin.type, out var other) && targetRenderersMap.TryGetValue(other, out var otherRenderer))
            FunnySkinMesh.Show(otherRenderer, null);
    }
}
