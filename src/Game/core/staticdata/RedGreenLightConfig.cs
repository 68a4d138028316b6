using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>The Red-Green-Light mode's placement and tuning: the lights' spans, the shooting and the bots' wander and reactions.</summary>
public class RedGreenLightConfig : ConfigAsset
{
    public Vector3 PlayerSpawnPosition;
    public List<Vector3> BodyPartsSpawnPositions = new();
    public float MinRedLightDuration = 2f;
    public float MaxRedLightDuration = 4f;
    public float MinGreenLightDuration = 3f;
    public float MaxGreenLightDuration = 6f;
    public float TimeForKill = 0.3f;
    public int MaxFakeShots = 2;
    public float FakeShotChance = 0.3f;
    public float FakeShotRollInterval = 0.7f;
    public List<Vector3> BotMovePoints = new();
    public float MinBotDelay = 0.1f;
    public float MaxBotDelay = 0.6f;
}
