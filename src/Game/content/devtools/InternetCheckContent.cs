using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>The connectivity checks' probe: a plain-HTTP public page that answers without a body.</summary>
public static class InternetCheckContent
{
    public static void Register()
        => Resources.Register(InternetCheckSettings.ResourcePath, () => new InternetCheckSettings
        {
            Name = "InternetCheckSettings",
            probeAddress = "http://connectivitycheck.gstatic.com/generate_204",
            timeoutSeconds = 5f,
        });
}
