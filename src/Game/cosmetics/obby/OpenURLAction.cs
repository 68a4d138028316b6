using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>Opens its link in the system browser; the platform refuses (and logs) anything but http(s).</summary>
public class OpenURLAction : StringScriptableAction
{
    public override void Invoke() => Application.OpenURL(value);
}
