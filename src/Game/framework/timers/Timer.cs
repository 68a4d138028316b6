using Engine;

namespace BrantelFramework;

/// <summary>A framework timer asset, saved in the timer file under its name.</summary>
public class Timer : ConfigAsset
{
}
