using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// Thick fog over the level for a while. Ending it gives back the fog the level had when it began (our
/// modes light their levels with a distance fog of their own); <see cref="_fogDefaultSetup"/> only serves
/// when nothing was taken.
/// </summary>
public class FogEffect : TimedGameEffectAsset
{
    internal FogSetup _fogDefaultSetup;
    internal FogSetup _fogEffectSetup;

    private bool _taken;
    private bool _fogWas;
    private Color _colorWas;
    private float _densityWas;
    private float _startWas;
    private float _endWas;

    public override void Activate(IEffectProperties properties)
    {
        Log.Info("Activate Fog");
        Begin();
        _taken = true;
        _fogWas = RenderSettings.Fog;
        _colorWas = RenderSettings.FogColor;
        _densityWas = RenderSettings.FogDensity;
        _startWas = RenderSettings.FogStartDistance;
        _endWas = RenderSettings.FogEndDistance;
        if (_fogEffectSetup == null)
            return;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = _fogEffectSetup.FogColor;
        RenderSettings.FogDensity = _fogEffectSetup.FogDensity;
        RenderSettings.FogStartDistance = _fogEffectSetup.FogStartDistance;
        RenderSettings.FogEndDistance = _fogEffectSetup.FogEndDistance;
    }

    public override void Deactivate()
    {
        if (_taken)
        {
            RenderSettings.Fog = _fogWas;
            RenderSettings.FogColor = _colorWas;
            RenderSettings.FogDensity = _densityWas;
            RenderSettings.FogStartDistance = _startWas;
            RenderSettings.FogEndDistance = _endWas;
            _taken = false;
        }
        else if (_fogDefaultSetup != null)
        {
            RenderSettings.Fog = false;
            RenderSettings.FogColor = _fogDefaultSetup.FogColor;
            RenderSettings.FogDensity = _fogDefaultSetup.FogDensity;
            RenderSettings.FogStartDistance = _fogDefaultSetup.FogStartDistance;
            RenderSettings.FogEndDistance = _fogDefaultSetup.FogEndDistance;
        }
        End();
    }
}
