using Engine.Storage;

namespace Game.Scripts.Cameras;

/// <summary>The player's camera sensitivity, kept in the preferences store and announced when it changes.</summary>
public static class GameBuffer
{
    public const string CameraSensitivityKey = "CameraSensitivity";

    public static event Action<float> OnChangeCameraSensitivity;

    public static float CameraSensitivity
    {
        get => Prefs.GetFloat(CameraSensitivityKey, 1f);
        set => Prefs.SetFloat(CameraSensitivityKey, value);
    }

    public static void ChangeCameraSensitivity(float value)
    {
        CameraSensitivity = value;
        OnChangeCameraSensitivity?.Invoke(value);
    }

    internal static void ResetStatics() => OnChangeCameraSensitivity = null;
}
