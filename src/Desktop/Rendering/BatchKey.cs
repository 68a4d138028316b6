namespace Desktop.Rendering;

/// <summary>What instances must share to go into one instanced draw; <c>Coarse</c>: the low-detail mesh of a round shape seen small; <c>Character</c>: the material, for those the character shader draws (each has its own pictures and colour).</summary>
internal readonly record struct BatchKey(Engine.PrimitiveType Mesh, Engine.Texture Texture, bool Lit, bool Transparent, float Saturation, int Queue, bool Coarse = false, Engine.Material Character = null);
