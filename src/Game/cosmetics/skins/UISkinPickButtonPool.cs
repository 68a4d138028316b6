using BrantelFramework;

namespace Game.Cosmetics.Skins;

/// <summary>The skins grid's cells, reused on every visit of a type.</summary>
public class UISkinPickButtonPool : TemplateComponentPool<UISkinPickButton>
{
}
