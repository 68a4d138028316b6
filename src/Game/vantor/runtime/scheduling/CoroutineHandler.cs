/*
 * Gives static code a way to start and stop routines without owning a component. Start picks the
 * host by bindOnScene: the shared agent, or a ForThisScene component created on demand and held in
 * coroutinesOnScene. The overload with a callback wraps its instruction in a Wait first.
 */
using System.Collections;
using Engine;

namespace Vantor
{
    /// <summary>
    /// Runs routines on the persistent service host (they survive scene loads) or on a per-scene host
    /// ("CoroutineOnScene") that ends them with its scene.
    /// </summary>
    public sealed partial class CoroutineHandler : AgentObject<CoroutineHandler>
    {
        const string SceneHostName = "CoroutineOnScene";

        /// <summary>
        /// Null until the first scene-bound start, and null again once that host is destroyed, so
        /// the next start builds a new one.
        /// </summary>
        static ForThisScene coroutinesOnScene;

        public static Routine Start(IEnumerator routine, bool bindOnScene)
        {
            if (bindOnScene)
            {
                if (coroutinesOnScene == null)
                {
                    coroutinesOnScene = new SceneObject(SceneHostName).AddComponent<ForThisScene>();
                }
                return coroutinesOnScene.StartRoutine(routine);
            }
            // Must come before agent is used, so that the persistent host exists.
            CheckAgent();
            return agent.StartRoutine(routine);
        }

        public static Routine Start(object instruction, Action callback, bool bindOnScene, bool repeating) =>
            Start(new Wait(instruction, callback, repeating), bindOnScene);

        public static Routine StartOnScene(IEnumerator routine) => Start(routine, true);

        public static void Stop(Routine handle)
        {
            if (handle == null) return;
            // A handle does not tell which host runs it, so both are asked.
            if (agent != null) agent.StopRoutine(handle);
            if (coroutinesOnScene != null) coroutinesOnScene.StopRoutine(handle);
        }

        public static void StopAllOnScene()
        {
            if (coroutinesOnScene != null) coroutinesOnScene.StopAllRoutines();
        }

        public static Wait InstructionCallback(object instruction, Action callback, bool repeating) =>
            new Wait(instruction, callback, repeating);

        /// <summary>The per-scene routine host; not kept across scene loads.</summary>
        public sealed class ForThisScene : SceneComponent
        {
            protected override void OnDestroy()
            {
                // The comparison keeps a host that is destroyed late from clearing the reference
                // to its successor.
                if (coroutinesOnScene == this) coroutinesOnScene = null;
            }
        }
    }
}
