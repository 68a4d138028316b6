using BrantelFramework;

namespace Game.Cosmetics.Funny;

/// <summary>The funny skins grid's cells, reused on every visit of a slot.</summary>
public class UIFunnySkinPickButtonPool : TemplateComponentPool<UIFunnySkinPickButton>
{
}
