using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;

namespace Game.Content;

/// <summary>
/// The bot level's stand-in for the game factory's ground parts: a part knocked off a body lands a short
/// way off in a random direction as a small tinted block that bots can take.
/// </summary>
public sealed class BotLevelGameFactory : GameFactory
{
    public const float DropRange = 1.8f;
    public const float PartSize = 0.35f;

    public override BodyPartOnGround CreateBodyPartInRandomDir(BodyPart bodyPart, Vector3 posCenter, bool isPlayerPart)
    {
        float angle = GameRandom.Range(0f, MathF.PI * 2f);
        var at = new Vector3(posCenter.X + MathF.Cos(angle) * DropRange, PartSize * 0.5f, posCenter.Z + MathF.Sin(angle) * DropRange);
        return CreatePart(bodyPart, at);
    }

    public override BodyPartOnGround CreateTutorialBodyPart(Vector3 worldPos)
        => CreatePart(new BodyPart(PartType.Body, BodyType.White), new Vector3(worldPos.X, PartSize * 0.5f, worldPos.Z + DropRange));

    /// <summary>A part lying at <paramref name="at"/>.</summary>
    public static BodyPartOnGround CreatePart(BodyPart bodyPart, Vector3 at)
    {
        var o = PrimitiveObject.Create(PrimitiveType.Cube, "Part " + bodyPart.PartType + " " + bodyPart.BodyType, null, BodyColorAssets.ColorOf(bodyPart.BodyType));
        o.Layer = PartLayers.GroundPart;
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(PartSize, PartSize, PartSize);
        o.AddComponent<BoxCollider>().IsTrigger = true;
        var part = o.AddComponent<BodyPartOnGround>();
        part.BodyPart = bodyPart;
        return part;
    }
}
