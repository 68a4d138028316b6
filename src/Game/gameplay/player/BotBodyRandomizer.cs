using Engine;
using Game.Core;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;

namespace Game.Gameplay.Player;

/// <summary>
/// Dresses a bot at spawn: a random kind of the mode for its body, a head, and in the collect modes a few
/// random parts, so that a level is full of half-built characters whose parts can be knocked off and taken.
/// </summary>
public sealed class BotBodyRandomizer : SceneComponent
{
    /// <summary>An integer draw from 0 to 100 at or below this fills a slot (31 chances in 101).</summary>
    public const int PartChance = 30;

    public Body botBody;
    public HeadApplier headApplier;
    public BodyColorStaticData bodyColorStaticData;
    public BodyTypesPerLevelStaticData bodyTypesPerLevelStaticData;

    private int _countBodyParts;
    private List<BodyType> _types;
    private List<BodyType> _optional;

    public int CountBodyParts => _countBodyParts;

    public void Init(bool isTutorial)
    {
        var scene = CurrentScene();
        _types = bodyTypesPerLevelStaticData.GetTypesForLevel(scene);
        _optional = bodyTypesPerLevelStaticData.GetOptionalForLevel(scene);
        botBody.Construct(Factory(), bodyColorStaticData, RandomBodyType());
        if (scene == SceneId.RedGreenLight)
        {
            TurnOnRandomHead();
            return;
        }
        if (isTutorial)
        {
            headApplier.TurnOnHead(BodyType.Frog);
            TryAddBodyPart();
            return;
        }
        TurnOnRandomHead();
        RandomizeBody();
    }

    public BodyType RandomBodyType()
    {
        float r = GameRandom.Value;
        if (r >= 0.5f && _optional.Count > 0)
            return _optional[GameRandom.Range(0, _optional.Count)];
        return _types[GameRandom.Range(0, _types.Count)];
    }

    public void TurnOnRandomHead()
    {
        // Heads in turn need the optional kinds; a mode without any gets random heads instead.
        bool random = CurrentScene() == SceneId.BabyPhase || BaseBotConfing.IsUseRandomHead || _optional.Count == 0;
        headApplier.TurnOnHead(random ? RandomBodyType() : SetBodyTypeByIndex());
    }

    public void TryAddBodyPart()
    {
        if (_countBodyParts != 0) return;
        botBody.AttachBotBodyPart(new BodyPart(PartType.Body, BodyType.White), true);
    }

    public void RandomizeBody()
    {
        for (var type = PartType.LeftHand; type <= PartType.RightLeg; type++)
        {
            if (GameRandom.Range(0, 101) > PartChance) continue;
            _countBodyParts++;
            botBody.AttachPlayerBodyPart(new BodyPart(type, RandomBodyType()), false);
        }
    }

    /// <summary>The optional kinds dealt in spawn order, starting over after the last.</summary>
    public BodyType SetBodyTypeByIndex()
    {
        var spawner = ServiceLocator.Get<BotsSpawnersController>();
        if (spawner == null) return _optional[0];
        int index = spawner.GetCurrentIndex();
        if (index >= _optional.Count)
        {
            spawner.ResetIndex();
            index = spawner.GetCurrentIndex();
        }
        return _optional[index];
    }

    private static SceneId CurrentScene()
    {
        var modes = ServiceLocator.Get<GameModeInfoService>();
        return modes == null ? SceneId.Phase1 : modes.SceneId;
    }

    private static GameFactory Factory()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null) return factory;
        // Without the game's factory the parts still show; only a knocked-off part leaves nothing behind.
        return new GameFactory();
    }
}
