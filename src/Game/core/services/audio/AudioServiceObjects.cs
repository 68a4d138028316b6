using Engine;

namespace Game.Core;

/// <summary>Makes the sound object of an audio service: from its template, kept for the whole run.</summary>
internal static class AudioServiceObjects
{
    /// <summary>
    /// The audio source of a new instance of <paramref name="template"/>; without a template (or a source in
    /// it) one of its own named <paramref name="fallbackName"/>, so the service still sounds.
    /// </summary>
    public static AudioSource CreateSource(Template template, string fallbackName)
    {
        SceneObject made;
        if (template != null)
        {
            made = EngineObject.Instantiate(template);
        }
        else
        {
            Log.Warning("[Audio] " + fallbackName + " has no template; it plays on an object of its own");
            made = new SceneObject(fallbackName);
        }
        // The services outlive every scene, so their sources must too.
        EngineObject.DontDestroyOnLoad(made);
        var source = made.GetComponentInChildren<AudioSource>(includeInactive: true);
        if (source == null)
        {
            source = made.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
        }
        return source;
    }
}
