/*
 * ShapeCast picks its exact test by this; Box takes the default branch.
 */
namespace Engine;

internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}
