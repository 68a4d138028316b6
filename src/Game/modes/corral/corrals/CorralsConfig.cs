/*
 * Lists the corral rows that CorralDataService searches by id.
 */
using Engine;

namespace Game.Scripts.Configs;

public class CorralsConfig : ConfigAsset
{
    public List<Corral> Corrals = new();
}
