using Engine;

namespace BrantelFramework;

/// <summary>A shared scene transform; never saved, starts from its default.</summary>
public class TransformVariable : ScriptableVariable<Transform>
{
}
