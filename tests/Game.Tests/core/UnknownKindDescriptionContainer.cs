/*
 * Gives UnknownKindDescription the asset wrapper that a library's description list holds.
 */
using Game.Core;

namespace Game.Tests.Core;

internal sealed class UnknownKindDescriptionContainer : DescriptionContainer<UnknownKindDescription>
{
}
