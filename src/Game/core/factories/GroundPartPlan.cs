using System.Numerics;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>One ground part to be made: where, which part, and whether it counts as the player's own.</summary>
public readonly record struct GroundPartPlan(Vector3 Position, BodyPart Part, bool IsPlayerPart);
