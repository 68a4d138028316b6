using System.Globalization;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Modes.ColorTower;

/// <summary>
/// A whole number of a race on a label (the seconds left, the place, the racers): an int variable, or a
/// float variable shown truncated. The texts of small numbers are made once, so a count that ticks every
/// second costs nothing.
/// </summary>
public class UIRaceNumber : SceneComponent
{
    private static readonly string[] Texts = MakeTexts(1000);

    public IntVariable intVariable;
    public FloatVariable floatVariable;
    public Label textMesh;

    private Action refresh;

    protected override void OnEnable()
    {
        refresh ??= Refresh;
        if (intVariable != null)
            intVariable.OnValueChanged += refresh;
        if (floatVariable != null)
            floatVariable.OnValueChanged += refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (intVariable != null)
            intVariable.OnValueChanged -= refresh;
        if (floatVariable != null)
            floatVariable.OnValueChanged -= refresh;
    }

    public static string Text(int value)
        => value >= 0 && value < Texts.Length ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private void Refresh()
    {
        int value = intVariable != null ? intVariable.Value : floatVariable != null ? (int)floatVariable.Value : 0;
        textMesh.Text = Text(value);
    }

    private static string[] MakeTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++)
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
