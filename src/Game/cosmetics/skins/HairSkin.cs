namespace Game.Cosmetics.Skins;

/// <summary>A mesh skin of its own class; the slot it fills is its <see cref="Skin.type"/>.</summary>
public class HairSkin : MeshSkin
{
}
