using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// A bot that only sits: the bare character body with the bots' random dressing and a pose switch, and
/// nothing that walks, fights or takes parts, so that a seat it fills stays filled for the round.
/// </summary>
public static class SittingBotTemplate
{
    public const string Name = "SittingBot";

    public static Template Get()
    {
        if (!Templates.Exists(Name))
            Templates.Register(Name, Build);
        return Templates.Get(Name);
    }

    private static SceneObject Build()
    {
        var root = EngineObject.Instantiate(Templates.Get(CharacterTemplates.Character));
        root.Name = Name;
        var body = root.GetComponent<Body>();
        var randomizer = root.AddComponent<BotBodyRandomizer>();
        randomizer.botBody = body;
        randomizer.headApplier = root.GetComponent<HeadApplier>();
        randomizer.bodyColorStaticData = Resources.Load<BodyColorStaticData>(BodyColorAssets.Path);
        randomizer.bodyTypesPerLevelStaticData = Resources.Load<BodyTypesPerLevelStaticData>(ConfigService.BodyTypesPerLevelPath);
        root.AddComponent<PlayerAnimator>().animator = body.animator;
        return root;
    }
}
