using Game.Core;

namespace Game.Tests.Core;

/// <summary>A description of no library kind, which the library must skip silently.</summary>
[Serializable]
internal sealed class UnknownKindDescription : IDescription
{
    public int Id => 42;
}
