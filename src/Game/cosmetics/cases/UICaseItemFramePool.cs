using BrantelFramework;

namespace Game.Cosmetics.Cases;

/// <summary>The item frames of the case screens, shared by the preview and the opening screen.</summary>
public class UICaseItemFramePool : TemplateComponentPool<UICaseItemFrame>
{
}
