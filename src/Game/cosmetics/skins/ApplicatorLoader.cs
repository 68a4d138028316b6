using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>Restores an applicator's saved look when its scene starts.</summary>
public class ApplicatorLoader : SceneComponent
{
    public SkinApplicator applicator;

    protected override void Awake() => applicator.Load();
}
