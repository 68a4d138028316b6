/*
 * Each overload packs its arguments into a small struct and hands it to Walk, which keeps the
 * subscriptions, or to WalkAndClear, which drops them. The struct's Call then invokes each handler
 * with its real delegate type. Since both walks are generic over a struct constraint, the call
 * object is neither boxed nor captured in a closure.
 */
namespace Vantor
{
    /// <summary>
    /// Allocation-free raising of <see cref="SafeEvent{T}"/> over the <c>Action</c> family. Raising an event
    /// that nobody created yet (a null field) does nothing.
    /// </summary>
    public static class SafeEventExtensions
    {
        /// <summary>
        /// As an extension method it can be called on a null reference, so callers need no null
        /// check of their own.
        /// </summary>
        public static void Invoke(this SafeEvent<Action> e)
        {
            if (e != null) e.Walk(new Call0());
        }

        public static void Invoke<A>(this SafeEvent<Action<A>> e, A a)
        {
            if (e != null) e.Walk(new Call1<A>(a));
        }

        public static void Invoke<A, B>(this SafeEvent<Action<A, B>> e, A a, B b)
        {
            if (e != null) e.Walk(new Call2<A, B>(a, b));
        }

        public static void Invoke<A, B, C>(this SafeEvent<Action<A, B, C>> e, A a, B b, C c)
        {
            if (e != null) e.Walk(new Call3<A, B, C>(a, b, c));
        }

        /// <summary>
        /// WalkAndClear swaps in a fresh list before the first handler runs, so a handler that
        /// raises the event again does not reach the old handlers twice.
        /// </summary>
        public static void InvokeAndClear(this SafeEvent<Action> e)
        {
            if (e != null) e.WalkAndClear(new Call0());
        }

        public static void InvokeAndClear<A>(this SafeEvent<Action<A>> e, A a)
        {
            if (e != null) e.WalkAndClear(new Call1<A>(a));
        }

        public static void InvokeAndClear<A, B>(this SafeEvent<Action<A, B>> e, A a, B b)
        {
            if (e != null) e.WalkAndClear(new Call2<A, B>(a, b));
        }

        readonly struct Call0 : SafeEvent<Action>.ICall
        {
            public void Call(Action handler) => handler();
        }

        /// <summary>
        /// The handler is called directly, so its exception reaches the walk's catch without a
        /// reflection wrapper.
        /// </summary>
        readonly struct Call1<A> : SafeEvent<Action<A>>.ICall
        {
            readonly A a;
            public Call1(A a) => this.a = a;
            public void Call(Action<A> handler) => handler(a);
        }

        readonly struct Call2<A, B> : SafeEvent<Action<A, B>>.ICall
        {
            readonly A a;
            readonly B b;
            public Call2(A a, B b) { this.a = a; this.b = b; }
            public void Call(Action<A, B> handler) => handler(a, b);
        }

        /// <summary>
        /// The fields are readonly, so a handler that reassigns its parameter cannot change what
        /// the next one receives.
        /// </summary>
        readonly struct Call3<A, B, C> : SafeEvent<Action<A, B, C>>.ICall
        {
            readonly A a;
            readonly B b;
            readonly C c;
            public Call3(A a, B b, C c) { this.a = a; this.b = b; this.c = c; }
            public void Call(Action<A, B, C> handler) => handler(a, b, c);
        }
    }
}
