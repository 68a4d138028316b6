namespace Game.Core;

/// <summary>Whether one group of objects takes the custom colour.</summary>
[Serializable]
public class ColorSE
{
    public ColorUserType colorUserType;
    public string colorUserType_Debug = string.Empty;
    public bool useCustomeColor;
    public string customJsonParam = string.Empty;
}
