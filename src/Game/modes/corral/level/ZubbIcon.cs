/*
 * Pairs a creature model with the sprite ZubbinIconConfig returns for it.
 */
using Engine.UI;
using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

public class ZubbIcon
{
    public ZubbinModels ZubbinModels;
    public Sprite Icon;
}
