/*
 * Keeps the static queue of loadables that the next load phase works through. AddLoadable appends
 * to it, the RemoveLoadable overloads dispose and drop entries by identifier, and
 * LoadResourcesAction creates the routine only if IsResourcesAreWaiting finds unfinished work.
 * Finished entries stay queued until that check finds nothing left to do and empties the list.
 */
namespace Vantor
{
    public partial class SceneLoaderBase
    {
        /// <summary>Loadables waiting for the next load phase, in order of addition.</summary>
        static readonly LinkedList<ILoadable> loaddable_list = new LinkedList<ILoadable>();

        internal static LinkedList<ILoadable> Loadables => loaddable_list;

        public static void AddLoadable(ILoadable loadable)
        {
            // Nothing checks for duplicates, so a loadable added twice is queued twice.
            if (loadable == null || loadable.isDone) return;
            loaddable_list.AddLast(loadable);
        }

        public static void RemoveLoadable(ILoadable loadable)
        {
            if (loadable == null || loadable.isDone) return;
            // Removal goes by identifier, so other queued loadables that share it are disposed and
            // removed too.
            RemoveLoadable(loadable.identifier);
        }

        /// <summary>Disposes and removes every queued loadable with the identifier.</summary>
        public static void RemoveLoadable(string identifier)
        {
            if (string.IsNullOrEmpty(identifier)) return;
            var node = loaddable_list.First;
            while (node != null)
            {
                // Read before the removal below, because a node taken out of a LinkedList loses
                // its link to the next one.
                var next = node.Next;
                if (node.Value != null && node.Value.identifier == identifier)
                {
                    try
                    {
                        node.Value.Dispose();
                    }
                    catch (Exception e)
                    {
                        VantorDebug.SceneLoader.Exception("Loadable", e);
                    }
                    // Reached even when Dispose threw, so a failing loadable still leaves the
                    // queue.
                    loaddable_list.Remove(node);
                }
                node = next;
            }
        }

        public static T FindLoadable<T>() where T : class, ILoadable
        {
            for (var node = loaddable_list.First; node != null; node = node.Next)
            {
                if (node.Value is T found) return found;
            }
            return null;
        }

        /// <summary>Whether a queued loadable still has work; a queue with none left is cleared.</summary>
        public static bool IsResourcesAreWaiting()
        {
            for (var node = loaddable_list.First; node != null; node = node.Next)
            {
                if (node.Value != null && !node.Value.isDone) return true;
            }
            // Clears without calling Dispose. A queue of one finished and one waiting loadable
            // returns true above and keeps both.
            if (loaddable_list.Count > 0) loaddable_list.Clear();
            return false;
        }

        /// <summary>The routine that runs the waiting loadables, or null when nothing waits.</summary>
        public static LoadResources LoadResourcesAction()
        {
            if (!IsResourcesAreWaiting())
            {
                VantorDebug.SceneLoader.Log("Not found waiting respurces for target scene");
                return null;
            }
            return new LoadResources();
        }

        static void ResetLoadables() => loaddable_list.Clear();
    }
}
