using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>The Red-Green-Light mode's placement: where the player starts and where its ground parts lie.</summary>
public class RedGreenLightConfig : ConfigAsset
{
    public Vector3 PlayerSpawnPosition;
    public List<Vector3> BodyPartsSpawnPositions = new();
}
