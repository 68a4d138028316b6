using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>Tuning of the grappling hook; makes its one effect object on the first call.</summary>
public class CatGrabEffectSetup : GameEffect
{
    internal GameEffectIdentifier identifierContainer;
    internal Sprite icon;
    internal string eventName = "cat_grab";
    internal float effectDuration = 3f;
    internal float pullingDuration = 1f;
    internal float hookFlightDuration = 0.3f;
    /// <summary>Progress of the pull over normalised time; linear when not set.</summary>
    internal Func<float, float> pullingCurve;
    internal float pullingAmplitude = 2.5f;
    internal float hitOffset = 0.5f;
    internal int hitLayers = ~0;
    internal float distance = 300f;

    private CatGrabEffect instance;

    public Sprite Icon => icon;

    public string EventName => eventName;

    public override IGameEffect GetEffect()
    {
        if (instance == null)
            instance = new CatGrabEffect(this);
        return instance;
    }
}
