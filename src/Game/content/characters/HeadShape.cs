using System.Numerics;
using Engine;

namespace Game.Content;

/// <summary>One primitive of a head design: its shape, place, size, turn (Euler degrees) and colour.</summary>
public readonly record struct HeadShape(PrimitiveType Type, Vector3 Position, Vector3 Scale, Vector3 Euler, Color Color);
