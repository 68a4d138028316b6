/*
 * Holds the spawn and grade chances ZubbinDropService draws from.
 */
using Engine;

namespace Game.Scripts.Configs;

public class ZubbinDropConfig : ConfigAsset
{
    public List<ModelChange> ModelChanges = new();
}
