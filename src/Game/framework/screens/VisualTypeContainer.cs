using Engine.UI;
using Game.Core;

namespace BrantelFramework;

/// <summary>The look of one kind of info pop-up.</summary>
public struct VisualTypeContainer
{
    public VisualTypeIdentifier Type;
    public Engine.Color BackgroundColor;
    public Sprite Icon;
    public Sprite ButtonSprite;
}
