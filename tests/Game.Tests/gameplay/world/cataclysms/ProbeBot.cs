/*
 * Implements the tornado flee call by bumping a public counter; the tornado passed in is ignored.
 */
using Engine;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>A bot's flee reaction, counted.</summary>
internal sealed class ProbeBot : SceneComponent, ITornadoEscaper
{
    public int RunOuts;

    public void RunOutTornado(Transform tornado) => RunOuts++;
}
