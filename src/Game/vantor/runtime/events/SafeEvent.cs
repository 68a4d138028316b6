using System.Reflection;

namespace Vantor
{
    /// <summary>
    /// Multicast event whose handlers cannot hurt each other: a handler that throws is logged and dropped,
    /// the rest still run. Subscribe with <c>+=</c> and <c>-=</c> on a possibly null field; the first
    /// subscription creates the event.
    /// </summary>
    public sealed class SafeEvent<T> where T : Delegate
    {
        const string LogPrefix = "SafeEvent";

        LinkedList<T> invocationList = new LinkedList<T>();

        // One slot per walk in progress (walks nest when a handler raises the same event). Each holds the
        // node the walk visits next, so removing that node mid-walk moves the slot on instead of ending the walk.
        LinkedListNode<T>[] cursors = new LinkedListNode<T>[2];
        int depth;

        public SafeEvent() { }

        public SafeEvent(T call)
        {
            if (call != null) invocationList.AddLast(call);
        }

        public int Count => invocationList.Count;

        public static SafeEvent<T> operator +(SafeEvent<T> handler, T call)
        {
            if (call == null) return handler;
            handler ??= new SafeEvent<T>();
            handler.Add(call);
            return handler;
        }

        public static SafeEvent<T> operator -(SafeEvent<T> handler, T call)
        {
            if (handler == null) return null;
            handler.Remove(call);
            return handler;
        }

        public static implicit operator SafeEvent<T>(T call) => new SafeEvent<T>(call);

        public static implicit operator bool(SafeEvent<T> handler) => handler != null && handler.invocationList.Count > 0;

        public void Clear()
        {
            for (int i = 0; i < depth; i++) cursors[i] = null;
            invocationList.Clear();
        }

        public List<T> CopyToList() => new List<T>(invocationList);

        public T[] GetInvocationList()
        {
            var result = new T[invocationList.Count];
            invocationList.CopyTo(result, 0);
            return result;
        }

        /// <summary>Calls every handler with the arguments, matched by position. Events of <c>Action</c> types
        /// are raised through the typed overloads of <see cref="SafeEventExtensions"/>, which do not allocate.</summary>
        public void Invoke(object[] arguments) => Walk(new DynamicCall(arguments));

        /// <summary>Calls every handler once and leaves the event empty; handlers subscribed meanwhile stay for the next time.</summary>
        public void InvokeAndClear(object[] arguments) => WalkAndClear(new DynamicCall(arguments));

        internal void Walk<TCall>(TCall call) where TCall : struct, ICall
        {
            if (invocationList.Count == 0) return;
            int slot = PushCursor();
            try
            {
                var node = invocationList.First;
                while (node != null)
                {
                    cursors[slot] = node.Next;
                    T handler = node.Value;
                    if (handler == null)
                    {
                        Unlink(node);
                    }
                    else
                    {
                        try
                        {
                            call.Call(handler);
                        }
                        catch (Exception e)
                        {
                            Utils.LogException(Unwrap(e), LogPrefix);
                            if (node.List == invocationList) Unlink(node);
                        }
                    }
                    node = cursors[slot];
                }
            }
            finally
            {
                cursors[slot] = null;
                depth--;
            }
        }

        internal void WalkAndClear<TCall>(TCall call) where TCall : struct, ICall
        {
            if (invocationList.Count == 0) return;
            var old = invocationList;
            invocationList = new LinkedList<T>();
            for (int i = 0; i < depth; i++) cursors[i] = null;
            for (var node = old.First; node != null; node = node.Next)
            {
                if (node.Value == null) continue;
                try
                {
                    call.Call(node.Value);
                }
                catch (Exception e)
                {
                    Utils.LogException(Unwrap(e), LogPrefix);
                }
            }
            old.Clear();
        }

        void Add(T call)
        {
            for (var node = invocationList.First; node != null; node = node.Next)
            {
                if (Equals(node.Value, call)) return;
            }
            invocationList.AddLast(call);
        }

        void Remove(T call)
        {
            if (call == null) return;
            for (var node = invocationList.First; node != null; node = node.Next)
            {
                if (Equals(node.Value, call))
                {
                    Unlink(node);
                    return;
                }
            }
        }

        void Unlink(LinkedListNode<T> node)
        {
            for (int i = 0; i < depth; i++)
            {
                if (cursors[i] == node) cursors[i] = node.Next;
            }
            invocationList.Remove(node);
        }

        int PushCursor()
        {
            if (depth == cursors.Length) Array.Resize(ref cursors, depth * 2);
            return depth++;
        }

        static Exception Unwrap(Exception e) =>
            e is TargetInvocationException tie && tie.InnerException != null ? tie.InnerException : e;

        internal interface ICall
        {
            void Call(T handler);
        }

        readonly struct DynamicCall : ICall
        {
            readonly object[] arguments;

            public DynamicCall(object[] arguments) => this.arguments = arguments;

            public void Call(T handler) => handler.DynamicInvoke(arguments);
        }
    }
}
