using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// Distance culling of what a main-mode level holds many of: far bots stop animating and far decorations
/// stop drawing. A bot keeps drawing: its body slots switch their own renderers with the parts worn, and
/// culling would switch an empty slot's renderer back on. An episode's level is 64 units across, so only what lies past
/// most of its diagonal (the far corner, seen across the fog) is switched off.
/// </summary>
public static class LevelCulling
{
    public const float BotDistance = 60f;
    public const float DecorDistance = 70f;

    /// <summary>Culls every renderer under <paramref name="root"/>.</summary>
    public static ObjectCulling Add(SceneObject root, float distance)
    {
        var culling = root.AddComponent<ObjectCulling>();
        culling.CullDistance = distance;
        culling.renderers.AddRange(root.GetComponentsInChildren<Renderer>(includeInactive: true));
        return culling;
    }

    /// <summary>Culls a character's animator and the poser that drives its shapes from it.</summary>
    public static ObjectCulling AddPosing(SceneObject character)
    {
        var culling = character.AddComponent<ObjectCulling>();
        culling.CullDistance = BotDistance;
        var animator = character.GetComponent<Animator>();
        if (animator != null)
            culling.components.Add(animator);
        var poser = character.GetComponent<CharacterPoser>();
        if (poser != null)
            culling.components.Add(poser);
        return culling;
    }
}
