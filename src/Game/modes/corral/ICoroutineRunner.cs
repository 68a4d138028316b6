using System.Collections;
using Engine;

namespace Game.Modes.Corral;

/// <summary>The creature world's routine host: whatever runs routines on its own object.</summary>
public interface ICoroutineRunner
{
    Routine StartCoroutine(IEnumerator routine);

    void StopCoroutine(Routine routine);
}
