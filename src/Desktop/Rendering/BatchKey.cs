namespace Desktop.Rendering;

/// <summary>What instances must share to go into one instanced draw.</summary>
internal readonly record struct BatchKey(Engine.PrimitiveType Mesh, Engine.Texture Texture, bool Lit, bool Transparent, float Saturation, int Queue);
