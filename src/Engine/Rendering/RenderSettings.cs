namespace Engine;

/// <summary>Scene lighting: ambient colour, fog and the sky, per world.</summary>
public static class RenderSettings
{
    private static RenderEnvironment E => RenderWorld.Current.Environment;

    public static Color AmbientLight { get => E.AmbientLight; set => E.AmbientLight = value; }

    public static AmbientMode AmbientMode { get => E.AmbientMode; set => E.AmbientMode = value; }

    public static Color SubtractiveShadowColor { get => E.SubtractiveShadowColor; set => E.SubtractiveShadowColor = value; }

    public static bool Fog { get => E.Fog; set => E.Fog = value; }

    public static Color FogColor { get => E.FogColor; set => E.FogColor = value; }

    public static FogMode FogMode { get => E.FogMode; set => E.FogMode = value; }

    public static float FogDensity { get => E.FogDensity; set => E.FogDensity = value; }

    public static float FogStartDistance { get => E.FogStartDistance; set => E.FogStartDistance = value; }

    public static float FogEndDistance { get => E.FogEndDistance; set => E.FogEndDistance = value; }

    /// <summary>Sky material; when set, its colour is the sky colour.</summary>
    public static Material Skybox { get => E.Skybox; set => E.Skybox = value; }

    /// <summary>Colour behind everything for cameras that clear to the sky.</summary>
    public static Color SkyColor
    {
        get
        {
            var sky = E.Skybox;
            return sky ? sky.Color : E.SkyColor;
        }
        set => E.SkyColor = value;
    }

    /// <summary>Asks for the environment lighting to be recomputed; the flat model applies changes at once.</summary>
    public static void UpdateEnvironment() => E.EnvironmentUpdates++;
}
