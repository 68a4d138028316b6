using Engine;

namespace Game.Gameplay.World;

/// <summary>A signal post at the finish: its red or its green lamp glows with the round's light, both dark before the first.</summary>
public sealed class LightSignal : SceneComponent
{
    // Set by the level template.
    public RedGreenLightGame game;
    public SceneObject redLamp;
    public SceneObject greenLamp;

    private Action<Light> _onLightChanged;

    protected override void Awake()
    {
        _onLightChanged = Show;
        Set(false, false);
    }

    protected override void OnEnable()
    {
        if (game != null)
            game.OnLightChanged += _onLightChanged;
    }

    protected override void OnDisable()
    {
        if (game != null)
            game.OnLightChanged -= _onLightChanged;
    }

    private void Show(Light light) => Set(light == Light.Red, light == Light.Green);

    private void Set(bool red, bool green)
    {
        if (redLamp != null) redLamp.SetActive(red);
        if (greenLamp != null) greenLamp.SetActive(green);
    }
}
