using Engine;
using Vantor;

namespace Game.Tests.Vantor.Dialogs
{
    /// <summary>An ordered view that records what the registry told it, and can run a step from its callback.</summary>
    sealed class ViewProbe : IOrderedView
    {
        public readonly string Name;
        public readonly List<bool> Calls = new();
        public Action<bool> During;
        public bool Throws;

        public ViewProbe(string name) => Name = name;

        public bool? Last => Calls.Count == 0 ? null : Calls[^1];

        public void OnVisibilityChanged(bool visible)
        {
            Calls.Add(visible);
            if (Throws) throw new InvalidOperationException("view " + Name + " broke");
            During?.Invoke(visible);
        }

        public override string ToString() => Name;
    }

    /// <summary>An ordered view that is a scene component, so destroying it makes it a lost view.</summary>
    sealed class ComponentViewProbe : SceneComponent, IOrderedView
    {
        public readonly List<bool> Calls = new();

        public void OnVisibilityChanged(bool visible) => Calls.Add(visible);
    }
}
