/*
 * Registers builders for three service objects: one carrying the focus provider component, and two
 * audio sources made by the shared Source method, looping for music and one-shot for UI sounds.
 */
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>The objects the pause, music and UI-sound services are built on.</summary>
public static class AudioTemplates
{
    public const string PauseService = "PauseService";
    public const string BackgroundMusic = "BackgroundMusic";
    public const string UISound = "UISound";

    public static void Register()
    {
        Templates.Register(PauseService, () =>
        {
            var root = new SceneObject(PauseService);
            root.AddComponent<FocusProviderMonoComponent>();
            return root;
        });
        Templates.Register(BackgroundMusic, () => Source(BackgroundMusic, loop: true));
        Templates.Register(UISound, () => Source(UISound, loop: false));
    }

    private static SceneObject Source(string name, bool loop)
    {
        var root = new SceneObject(name);
        var source = root.AddComponent<AudioSource>();
        // Keeps the source silent until code plays it; no clip is assigned here, so the user of
        // the template has to supply one.
        source.PlayOnAwake = false;
        source.Loop = loop;
        return root;
    }
}
