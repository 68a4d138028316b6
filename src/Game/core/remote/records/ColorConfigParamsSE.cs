namespace Game.Core;

/// <summary>Record of the remote key Color.</summary>
[Serializable]
public class ColorConfigParamsSE
{
    public string version = string.Empty;
    public string appName = string.Empty;
    public ColorSE[] settings = Array.Empty<ColorSE>();

    /// <summary>The switch of the first entry for All; false without one, whatever other entries say.</summary>
    public bool AllUseCustomeCollor()
    {
        foreach (var setting in settings)
        {
            if (setting.colorUserType == ColorUserType.All)
                return setting.useCustomeColor;
        }
        return false;
    }
}
