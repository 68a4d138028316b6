using System.Globalization;
using Engine.UI;

namespace BrantelFramework;

/// <summary>What the integer counters share: the value shown in plain decimal, whatever the culture.</summary>
internal static class IntCounterBinding
{
    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The label to write to: the one set, else the one on the counter's own object.</summary>
    public static Label Resolve(Label set, Engine.SceneComponent owner) => set != null ? set : owner.GetComponent<Label>();
}
