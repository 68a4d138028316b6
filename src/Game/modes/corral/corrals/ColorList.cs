/*
 * Pairs a creature grade with the colour ZubbinModificatorColorConfig returns for it.
 */
using Engine;
using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

public class ColorList
{
    public ZubbinModificator Modificator;
    public Color Color;
}
